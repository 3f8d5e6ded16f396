using System.Numerics;
using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.Rendering;

/// <summary>The one directional light and the ambient floor of the lit shading.</summary>
public sealed class RenderSettings
{
    private Vector3 _sunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));

    /// <summary>The way sunlight travels (from the sun towards the ground), normalised.</summary>
    public Vector3 SunDirection
    {
        get => _sunDirection;
        set
        {
            if (value.LengthSquared() > 1e-10f && float.IsFinite(value.X + value.Y + value.Z)) _sunDirection = Vector3.Normalize(value);
        }
    }

    public Color SunColor { get; set; } = new(1f, 0.97f, 0.9f);

    /// <summary>Light that reaches faces turned away from the sun.</summary>
    public Color Ambient { get; set; } = new(0.38f, 0.4f, 0.45f);
}
