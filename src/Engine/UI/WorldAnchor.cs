using System.Numerics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// Keeps an interface element over a point of the world (a bar over a head): each late frame it moves
/// to where the main camera sees <see cref="Target"/> plus <see cref="Offset"/>, and hides its graphics
/// while that point is behind the camera, farther than <see cref="MaxDistance"/> or its target hidden.
/// It belongs directly under a canvas. When the target is destroyed, so is the element.
/// </summary>
public sealed class WorldAnchor : InterfaceElement
{
    public Core.Transform? Target;
    public Vector3 Offset;

    /// <summary>Beyond this distance from the camera the element hides; 0 for no limit.</summary>
    public float MaxDistance;

    private readonly List<Graphic> _graphics = new();
    private bool _shown = true;

    /// <summary>Whether the element showed at the last late frame.</summary>
    public bool Showing => _shown;

    protected override void OnStart()
    {
        Object.GetAllInChildren(_graphics, includeInactive: true);
        var rt = RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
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
            if (camera.WorldToScreen(Target.Position + Offset, size.X, size.Y, out var screen) && screen.Z > camera.Near
                && (MaxDistance <= 0f || screen.Z <= MaxDistance))
            {
                RectTransform.AnchoredPosition = new Vector2(screen.X, screen.Y);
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
}
