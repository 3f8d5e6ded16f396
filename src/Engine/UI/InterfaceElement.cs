using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// Base of the interface components: a behaviour that lives on an object with a <see cref="UI.RectTransform"/>
/// (added on first use when missing). Switching one off hides it from drawing and hit tests.
/// </summary>
public abstract class InterfaceElement : Behaviour
{
    private RectTransform? _rect;
    private OriginRef _origin;

    protected InterfaceElement()
    {
        _origin = new OriginRef(this);
    }

    public RectTransform RectTransform
    {
        get
        {
            if (_rect != null && _rect.IsAlive && ReferenceEquals(_rect.Object, Object)) return _rect;
            _rect = Object.Get<RectTransform>() ?? Object.Add<RectTransform>();
            return _rect;
        }
    }

    /// <summary>The canvas this element was drawn under at the last interface pass (the nearest one above it).</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Active, enabled, and under an enabled canvas: drawn, hit and clicked.</summary>
    public bool IsShown =>
        IsActiveAndEnabled && Canvas != null && Canvas.IsActiveAndEnabled;

    protected override void OnCloned()
    {
        var template = _origin.Component;
        _origin = new OriginRef(this);
        Canvas = null;
        if (template != null && !ReferenceEquals(template, this)) CopyListeners(CloneMap.For(template, this));
    }

    /// <summary>A spawned copy gets its own listener lists, with owners inside the template pointed at their copies.</summary>
    internal virtual void CopyListeners(Func<Behaviour?, Behaviour?> mapOwner)
    {
    }
}
