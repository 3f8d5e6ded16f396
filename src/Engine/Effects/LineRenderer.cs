using System.Numerics;
using System.Runtime.InteropServices;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Effects;

/// <summary>A flat ribbon through a list of points (a laser beam, a guide arrow), drawn by the desktop. Colours are RGBA in 0..1.</summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> _points = new();

    public bool Visible = true;

    /// <summary>Points are world positions; otherwise they are local to the object's transform.</summary>
    public bool UseWorldSpace = true;

    public float Width = 0.1f;

    public float WidthMultiplier = 1f;

    public Vector4 Colour = Vector4.One;

    /// <summary>Name of a generated texture the desktop looks up; null draws flat colour.</summary>
    public string? Texture;

    public LineTextureMode TextureMode = LineTextureMode.Stretch;

    /// <summary>Offset of the texture coordinates; changing it each frame scrolls the texture along the line.</summary>
    public Vector2 MaterialOffset;

    public float EffectiveWidth => Width * WidthMultiplier;

    /// <summary>How many points the line has; growing it adds points at the origin.</summary>
    public int PointCount
    {
        get => _points.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < _points.Count) _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value) _points.Add(Vector3.Zero);
        }
    }

    public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(_points);

    public Vector3 GetPoint(int index) => _points[index];

    public void SetPoint(int index, Vector3 point) => _points[index] = point;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        PointCount = points.Length;
        for (var i = 0; i < points.Length; i++) _points[i] = points[i];
    }

    /// <summary>The point in world space, whichever space the line keeps its points in.</summary>
    public Vector3 GetWorldPoint(int index) => UseWorldSpace ? _points[index] : Transform.TransformPoint(_points[index]);

    internal override void Activated() => Loop.Effects.Add(this);

    internal override void Deactivated() => Loop.Effects.Remove(this);
}
