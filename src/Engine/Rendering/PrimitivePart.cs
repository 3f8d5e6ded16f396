using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.Rendering;

/// <summary>The building block of figures, props and fixtures made in code: one plain-coloured primitive.</summary>
public static class PrimitivePart
{
    /// <summary>A new object under <paramref name="parent"/> (or at the root) drawing the shape in the colour, placed and sized in the parent's space.</summary>
    public static MeshRenderer Create(Scene scene, string name, Transform? parent, PrimitiveShape shape, Vector3 localPosition, Vector3 localScale, Color color)
    {
        var o = scene.Create(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalScale = localScale;
        var r = o.Add<MeshRenderer>();
        r.Shape = shape;
        r.Material = new Material(color);
        return r;
    }
}
