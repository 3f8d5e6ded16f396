using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// Fades a marker's beam of light out as the camera comes up to it, and hides it once the camera is
/// at it: seen from inside or from right beside it, the translucent column would wash over the view.
/// </summary>
public sealed class MarkerBeamFade : Behaviour
{
    public MeshRenderer? beam;

    /// <summary>Horizontal distance from the beam's axis at which the camera starts to fade it, metres.</summary>
    public float fadeFrom = 5f;

    /// <summary>Horizontal distance at which it is gone, metres.</summary>
    public float goneAt = 2f;

    private float _alpha = -1f;

    protected override void OnLateFrame()
    {
        if (!Exists(beam)) return;
        var material = beam.Material;
        if (_alpha < 0f) _alpha = material.Color.A;
        var camera = Loop.Render.MainCamera;
        var k = 1f;
        if (camera != null)
        {
            var d = camera.Transform.Position - beam.Transform.Position;
            var across = new Vector2(d.X, d.Z).Length();
            k = MathX.InverseLerp(goneAt, fadeFrom, across);
        }
        beam.Visible = k > 0f;
        var c = material.Color;
        if (c.A != _alpha * k) material.Color = new Color(c.R, c.G, c.B, _alpha * k);
    }
}
