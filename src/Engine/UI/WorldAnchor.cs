using System.Numerics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// Keeps an interface element over a point of the world (a bar over a head): each late frame it moves
/// to where the main camera sees <see cref="Target"/> plus <see cref="Offset"/>, and hides its graphics
/// while that point is behind the camera, farther than <see cref="MaxDistance"/>, behind a collider on
/// <see cref="OcclusionLayers"/> (a bar does not show through a building) or its target hidden.
/// With <see cref="FullSizeDistance"/> set it shrinks with distance, as the thing it marks does, so a
/// crowd's bars do not run together. It belongs directly under a canvas. When the target is destroyed,
/// so is the element.
/// </summary>
public sealed class WorldAnchor : InterfaceElement
{
    public Core.Transform? Target;
    public Vector3 Offset;

    /// <summary>Beyond this distance from the camera the element hides; 0 for no limit.</summary>
    public float MaxDistance;

    /// <summary>Colliders on these layers between the camera and the point hide the element.</summary>
    public Physics.LayerMask OcclusionLayers;

    /// <summary>Frames between two looks for something in the way; in between the last answer stands.</summary>
    public int OcclusionInterval = 5;

    /// <summary>Farther than this the element shrinks in proportion to distance, down to <see cref="MinScale"/>; 0 keeps its size.</summary>
    public float FullSizeDistance;

    /// <summary>The smallest share of its size the element shrinks to.</summary>
    public float MinScale = 0.3f;

    private readonly List<Graphic> _graphics = new();
    private Vector2 _fullSize;
    private bool _occluded;
    private long _nextOcclusionCheck = -1;
    private bool _shown = true;

    /// <summary>Whether the element showed at the last late frame.</summary>
    public bool Showing => _shown;

    protected override void OnStart()
    {
        Object.GetAllInChildren(_graphics, includeInactive: true);
        var rt = RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        _fullSize = rt.SizeDelta;
    }

    protected override void OnLateFrame()
    {
        if (Target == null || !Target.Object.IsAlive)
        {
            Scene.Destroy(Object);
            return;
        }
        var camera = Loop.Render.MainCamera;
        var canvas = Canvas;
        var show = false;
        if (camera != null && canvas != null && Target.Object.ActiveInHierarchy)
        {
            var size = canvas.Size;
            var point = Target.Position + Offset;
            if (camera.WorldToScreen(point, size.X, size.Y, out var screen) && screen.Z > camera.Near
                && (MaxDistance <= 0f || screen.Z <= MaxDistance) && !Occluded(camera.Transform.Position, point))
            {
                RectTransform.AnchoredPosition = new Vector2(screen.X, screen.Y);
                if (FullSizeDistance > 0f) RectTransform.SizeDelta = _fullSize * Math.Clamp(FullSizeDistance / screen.Z, MinScale, 1f);
                show = true;
            }
        }
        if (show == _shown) return;
        _shown = show;
        for (var i = 0; i < _graphics.Count; i++)
        {
            if (_graphics[i].IsAlive) _graphics[i].Enabled = show;
        }
    }

    // A ray from the camera, cast every few frames; anchors start on different frames, so a crowd spreads its rays.
    private bool Occluded(Vector3 from, Vector3 to)
    {
        if (OcclusionLayers.IsEmpty) return false;
        var frame = Loop.Time.FrameCount;
        if (_nextOcclusionCheck >= 0 && frame < _nextOcclusionCheck) return _occluded;
        var interval = Math.Max(1, OcclusionInterval);
        _nextOcclusionCheck = _nextOcclusionCheck < 0 ? frame + 1 + (int)(Object.Serial % interval) : frame + interval;
        var d = to - from;
        var length = d.Length();
        _occluded = length > 1e-3f && Loop.Physics.RayCast(from, d / length, length, OcclusionLayers, false, out _);
        return _occluded;
    }
}
