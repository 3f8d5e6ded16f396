using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Platform.CompassMinimap;

/// <summary>
/// A point of interest on the compass and minimap. It shows while switched on and active; switching
/// it off (<c>Enabled = false</c>) takes it off the HUD. Its reading is refreshed by the navigator.
/// </summary>
public sealed class CompassMarker : Behaviour
{
    /// <summary>The HUD this marker shows on; when empty, the first one in the scene.</summary>
    public CompassHud? Navigator;

    public string Label = "";

    public Color Colour = new(1f, 0.85f, 0.2f);

    public bool ShowOnCompass = true;

    public bool ShowOnMinimap = true;

    /// <summary>Degrees from the heading to the marker, -180 to 180, positive to the right.</summary>
    public float Bearing { get; private set; }

    /// <summary>Ground distance from the player in metres.</summary>
    public float Distance { get; private set; }

    /// <summary>Where the marker sits on the minimap, -1 to 1 on both axes with the heading up (y negative is ahead), clamped to the edge.</summary>
    public Vector2 MinimapPoint { get; private set; }

    /// <summary>The marker lies beyond the minimap's range and is pinned to its edge.</summary>
    public bool OnMinimapEdge { get; private set; }

    private CompassHud? _registeredWith;

    protected override void OnEnabled()
    {
        var navigator = Exists(Navigator) ? Navigator : Scene.FindFirst<CompassHud>(includeInactive: true);
        if (navigator == null) return;
        _registeredWith = navigator;
        navigator.Register(this);
        navigator.Refresh();
    }

    protected override void OnDisabled()
    {
        _registeredWith?.Unregister(this);
        _registeredWith = null;
    }

    protected override void OnCloned()
    {
        _registeredWith = null;
    }

    internal void UpdateReading(Vector2 player, float heading, float range)
    {
        var p = Transform.Position;
        var offset = new Vector2(p.X - player.X, p.Z - player.Y);
        Distance = offset.Length();
        var bearing = CompassHud.HeadingOf(new Vector3(offset.X, 0f, offset.Y), heading) - heading;
        if (bearing > 180f) bearing -= 360f;
        else if (bearing < -180f) bearing += 360f;
        Bearing = bearing;
        var r = range > 0f ? Distance / range : 0f;
        OnMinimapEdge = r > 1f;
        if (r > 1f) r = 1f;
        var rad = bearing * (MathF.PI / 180f);
        MinimapPoint = new Vector2(MathF.Sin(rad) * r, -MathF.Cos(rad) * r);
    }
}
