using System.Numerics;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Game.Content.City;

/// <summary>
/// A building's box mesh whose texture coordinates count floors and bays, so a facade texture repeats
/// once per bay across each wall and once per floor up it. The roof maps to a plain corner of the wall.
/// The box stands on its origin: from y = 0 up to its height.
/// </summary>
public static class BuildingMesh
{
    public const float FloorHeight = 3.5f;
    public const float BayWidth = 3f;

    public static Mesh Make(Vector3 size)
    {
        var b = new MeshBuilder();
        var hx = size.X * 0.5f;
        var hz = size.Z * 0.5f;
        var h = size.Y;
        Wall(b, new Vector3(-hx, 0f, hz), new Vector3(hx, 0f, hz), h, Vector3.UnitZ);
        Wall(b, new Vector3(hx, 0f, -hz), new Vector3(-hx, 0f, -hz), h, -Vector3.UnitZ);
        Wall(b, new Vector3(hx, 0f, hz), new Vector3(hx, 0f, -hz), h, Vector3.UnitX);
        Wall(b, new Vector3(-hx, 0f, -hz), new Vector3(-hx, 0f, hz), h, -Vector3.UnitX);
        var plain = new Vector2(0.05f, 0.05f);
        var r0 = b.AddVertex(new Vector3(-hx, h, -hz), Vector3.UnitY, plain);
        var r1 = b.AddVertex(new Vector3(hx, h, -hz), Vector3.UnitY, plain);
        var r2 = b.AddVertex(new Vector3(hx, h, hz), Vector3.UnitY, plain);
        var r3 = b.AddVertex(new Vector3(-hx, h, hz), Vector3.UnitY, plain);
        b.AddQuad(r0, r3, r2, r1);
        return b.Build();
    }

    // One wall seen from outside: from its left foot to its right foot.
    private static void Wall(MeshBuilder b, Vector3 left, Vector3 right, float height, Vector3 normal)
    {
        var width = Vector3.Distance(left, right);
        var bays = MathF.Max(1f, MathF.Round(width / BayWidth));
        var floors = height / FloorHeight;
        var up = new Vector3(0f, height, 0f);
        var i0 = b.AddVertex(left + up, normal, new Vector2(0f, 0f));
        var i1 = b.AddVertex(right + up, normal, new Vector2(bays, 0f));
        var i2 = b.AddVertex(right, normal, new Vector2(bays, floors));
        var i3 = b.AddVertex(left, normal, new Vector2(0f, floors));
        b.AddQuad(i0, i1, i2, i3);
    }
}
