using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.Scenes.GameScene.World;
using SkylineWarden.Game.Seats;

namespace SkylineWarden.Game.Scenes.GameScene.Seats;

/// <summary>
/// Benches and beds from <see cref="SeatLayout"/>, in the city and beside the home base: a solid body to stand on, a trigger volume in front
/// of the seat (over the bed) holding the seat behaviour, and the point the hero is put at. A bench's
/// sit point is where the seated hero's feet go, so the sitting clip lowers the hips onto the seat; a
/// bed's lies on the mattress.
/// </summary>
public static class SeatsBuilder
{
    public const float SeatHeight = 0.45f;
    public const float BedHeight = 0.5f;

    private static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    private static readonly Color Iron = new(0.16f, 0.17f, 0.2f);
    private static readonly Color Sheet = new(0.9f, 0.92f, 0.95f);
    private static readonly Color Blanket = new(0.2f, 0.42f, 0.7f);

    /// <summary>The city's seats, then the home base's.</summary>
    public static List<ChairSit> Build(Scene scene)
    {
        var built = new List<ChairSit>();
        Build(scene, SeatLayout.City, new Vector3(0f, CityLayout.CurbHeight, 0f), built);
        var home = OpenWorldLayout.HomeBase;
        Build(scene, SeatLayout.HomeBase, new Vector3(home.X, CityLayout.CurbHeight, home.Z), built);
        return built;
    }

    public static void Build(Scene scene, (float X, float Z, float Yaw, bool Bed)[] seats, Vector3 origin, List<ChairSit> built)
    {
        foreach (var (x, z, yaw, bed) in seats)
        {
            var at = origin + new Vector3(x, 0f, z);
            built.Add(bed ? Bed(scene, at, yaw) : Bench(scene, at, yaw));
        }
    }

    /// <summary>A bench whose seated hero faces <paramref name="yaw"/>; the seat's front edge is at <paramref name="at"/>.</summary>
    public static ChairSit Bench(Scene scene, Vector3 at, float yaw)
    {
        var root = scene.Create("Bench");
        root.Transform.SetPositionAndRotation(at, MathX.Euler(0f, yaw, 0f));
        var t = root.Transform;
        // The hips sit back from the feet by the clip's offset; the seat is centred under them.
        var seatZ = RestClips.SeatOffset.Z;
        Part(scene, t, "Seat", new Vector3(0f, SeatHeight - 0.04f, seatZ), new Vector3(1.7f, 0.08f, 0.5f), Wood);
        Part(scene, t, "Back", new Vector3(0f, SeatHeight + 0.35f, seatZ - 0.24f), new Vector3(1.7f, 0.4f, 0.06f), Wood);
        Part(scene, t, "LegL", new Vector3(-0.75f, SeatHeight * 0.5f, seatZ), new Vector3(0.08f, SeatHeight, 0.45f), Iron);
        Part(scene, t, "LegR", new Vector3(0.75f, SeatHeight * 0.5f, seatZ), new Vector3(0.08f, SeatHeight, 0.45f), Iron);
        // Solid behind the front edge only, so the hero put at the sit point never starts inside it.
        Solid(t, new Vector3(0f, 0.45f, seatZ - 0.1f), new Vector3(1.7f, 0.9f, 0.3f), scene);
        return Seat(scene, root, sitLocal: Vector3.Zero, triggerCentre: new Vector3(0f, 0.7f, 0.35f), triggerSize: new Vector3(1.6f, 1.4f, 0.7f), bed: false);
    }

    /// <summary>A bed lying along <paramref name="yaw"/>, its mattress centred at <paramref name="at"/>; the hero lies with the feet that way.</summary>
    public static ChairSit Bed(Scene scene, Vector3 at, float yaw)
    {
        var root = scene.Create("Bed");
        root.Transform.SetPositionAndRotation(at, MathX.Euler(0f, yaw, 0f));
        var t = root.Transform;
        Part(scene, t, "Frame", new Vector3(0f, 0.15f, 0f), new Vector3(1.1f, 0.3f, 2.2f), Wood);
        Part(scene, t, "Mattress", new Vector3(0f, BedHeight - 0.1f, 0f), new Vector3(1f, 0.2f, 2.1f), Sheet);
        Part(scene, t, "Blanket", new Vector3(0f, BedHeight + 0.005f, 0.45f), new Vector3(1.04f, 0.02f, 1.1f), Blanket);
        Part(scene, t, "Pillow", new Vector3(0f, BedHeight + 0.06f, -0.82f), new Vector3(0.6f, 0.12f, 0.35f), Sheet);
        Part(scene, t, "Headboard", new Vector3(0f, 0.5f, -1.08f), new Vector3(1.1f, 1f, 0.06f), Wood);
        Solid(t, new Vector3(0f, BedHeight * 0.5f, 0f), new Vector3(1.1f, BedHeight, 2.2f), scene);
        // The hero's feet go on the mattress just ahead of the middle, so the lying body fills the bed.
        return Seat(scene, root, sitLocal: new Vector3(0f, BedHeight, 0.05f), triggerCentre: new Vector3(0f, 0.8f, 0f), triggerSize: new Vector3(1.9f, 1.6f, 3f), bed: true);
    }

    private static ChairSit Seat(Scene scene, SceneObject root, Vector3 sitLocal, Vector3 triggerCentre, Vector3 triggerSize, bool bed)
    {
        var point = scene.Create("SitPoint", root.Transform);
        point.Transform.LocalPosition = sitLocal;
        var trigger = root.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = triggerCentre;
        trigger.Size = triggerSize;
        var seat = root.Add<ChairSit>();
        seat.sitPoint = point.Transform;
        seat.bed = bed;
        return seat;
    }

    private static MeshRenderer Part(Scene scene, Transform parent, string name, Vector3 centre, Vector3 size, Color color) =>
        PrimitivePart.Create(scene, name, parent, PrimitiveShape.Box, centre, size, color);

    private static void Solid(Transform parent, Vector3 centre, Vector3 size, Scene scene)
    {
        var solid = scene.Create("Body", parent);
        solid.Layer = GameLayers.Buildings;
        solid.Transform.LocalPosition = centre;
        solid.Add<BoxCollider>().Size = size;
    }
}
