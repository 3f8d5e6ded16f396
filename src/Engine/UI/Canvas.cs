using System.Numerics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// The root of an interface tree. Layout is in canvas units against a reference resolution of
/// 1920x1080 that always fits the window: scale = min(window width / 1920, window height / 1080), so
/// the canvas is at least 1920x1080 units, wider on wide windows and higher on 4:3 or tall ones. Canvases are
/// drawn and hit in <see cref="SortOrder"/> (higher on top; ties by creation order). A switched-off
/// canvas is neither drawn nor hit. A canvas below another lays out inside its parent's rectangle but
/// draws in its own sort order.
/// </summary>
public sealed class Canvas : InterfaceElement
{
    public const float DefaultReferenceWidth = 1920f;
    public const float DefaultReferenceHeight = 1080f;

    public Vector2 ReferenceResolution { get; set; } = new(DefaultReferenceWidth, DefaultReferenceHeight);

    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => RectTransform.ScreenScale;

    /// <summary>Canvas size in canvas units.</summary>
    public Vector2 Size => RectTransform.CanvasRect.Size;

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / Scale;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * Scale;

    internal override void Activated()
    {
        base.Activated();
        Loop.Interface.Register(this);
    }

    internal override void Deactivated()
    {
        Loop.Interface.Unregister(this);
        base.Deactivated();
    }
}
