using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Platform.CompassMinimap;

/// <summary>
/// The HUD's compass and minimap data. It follows a player transform and the player's camera, both
/// reassigned at run time (the lobby, vehicle entry and exit), and places every switched-on
/// <see cref="CompassMarker"/> relative to them. It only holds numbers; the desktop draws them.
/// Headings are degrees clockwise from world +Z, seen from above.
/// </summary>
public sealed class CompassHud : Behaviour
{
    private readonly List<CompassMarker> _markers = new();

    /// <summary>The camera whose view sets the compass heading; without one the player's facing does.</summary>
    public Camera? PlayerCamera;

    /// <summary>The transform at the minimap's centre.</summary>
    public Transform? PlayerTransform;

    /// <summary>Metres from the minimap's centre to its edge.</summary>
    public float MinimapRange = 60f;

    /// <summary>Lines drawn on the minimap (streets, say), in world x and z, with their width in metres; scene data.</summary>
    public readonly List<MapLine> MapLines = new();

    /// <summary>Where the compass points: 0 looking along +Z, 90 along +X.</summary>
    public float Heading { get; private set; }

    /// <summary>The player's world position on the ground plane (x, z).</summary>
    public Vector2 PlayerPosition { get; private set; }

    /// <summary>True when a live player transform is followed.</summary>
    public bool HasPlayer => Exists(PlayerTransform);

    /// <summary>The switched-on markers, in the order they were switched on.</summary>
    public IReadOnlyList<CompassMarker> Markers => _markers;

    /// <summary>Points the HUD at a new camera and player, as the game does when the player changes body or place.</summary>
    public void SetPlayer(Camera? camera, Transform? player)
    {
        PlayerCamera = camera;
        PlayerTransform = player;
        Refresh();
    }

    protected override void OnCloned()
    {
        _markers.Clear();
    }

    protected override void OnLateFrame() => Refresh();

    /// <summary>Brings heading, position and every marker's reading up to date; the desktop may call it before drawing.</summary>
    public void Refresh()
    {
        var player = Exists(PlayerTransform) ? PlayerTransform : null;
        var camera = Exists(PlayerCamera) ? PlayerCamera.Transform : player;
        if (camera != null) Heading = HeadingOf(camera.Forward, Heading);
        if (player != null) PlayerPosition = new Vector2(player.Position.X, player.Position.Z);
        for (var i = 0; i < _markers.Count; i++) _markers[i].UpdateReading(PlayerPosition, Heading, MinimapRange);
    }

    /// <summary>A ground point (x, z) on the minimap, heading up, where ±1 is the edge of its range; not clamped.</summary>
    public Vector2 ToMinimap(Vector2 world)
    {
        var offset = world - PlayerPosition;
        var rad = Heading * (MathF.PI / 180f);
        var forward = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        var right = new Vector2(forward.Y, -forward.X);
        var range = MinimapRange > 0f ? MinimapRange : 1f;
        return new Vector2(Vector2.Dot(offset, right) / range, -Vector2.Dot(offset, forward) / range);
    }

    internal void Register(CompassMarker marker)
    {
        if (!_markers.Contains(marker)) _markers.Add(marker);
    }

    internal void Unregister(CompassMarker marker) => _markers.Remove(marker);

    /// <summary>The heading of a direction on the ground plane; straight up or down keeps the previous one.</summary>
    public static float HeadingOf(Vector3 direction, float previous = 0f)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-10f) return previous;
        var degrees = MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
