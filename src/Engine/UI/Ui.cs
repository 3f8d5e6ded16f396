using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// Short-hand for building interfaces in code. Each call creates one object (with its parts as
/// children) under <c>parent</c>, which may be any component of the parent object (its canvas, image,
/// rect transform...), places it and returns its main component.
/// <code>
/// var hud = Ui.Canvas(scene, "HUD");
/// var jump = Ui.Button(hud, "Jump", Placement.At(Alignment.BottomRight, 80, 80, 220, 220), "Jump", key: Key.Space);
/// jump.Clicked.AddSceneListener(hero, hero.Jump);
/// </code>
/// </summary>
public static class Ui
{
    public static readonly Color ButtonColor = new(0.18f, 0.2f, 0.26f, 0.9f);
    public static readonly Color FillColor = new(0.25f, 0.75f, 0.35f);

    /// <summary>A canvas object: the root of an interface tree, covering the window.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var obj = scene.Create(name);
        obj.Add<RectTransform>();
        var canvas = obj.Add<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A bare interface object with a placed rect transform, for grouping.</summary>
    public static RectTransform Create(Component parent, string name, Placement placement)
    {
        var obj = parent.Scene.Create(name, parent.Transform);
        var rt = obj.Add<RectTransform>();
        placement.ApplyTo(rt);
        return rt;
    }

    public static Panel Panel(Component parent, string name, Placement placement, Color color)
    {
        var panel = Create(parent, name, placement).Object.Add<Panel>();
        panel.Color = color;
        return panel;
    }

    public static Image Image(Component parent, string name, Placement placement, Color color, Sprite? sprite = null)
    {
        var image = Create(parent, name, placement).Object.Add<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>An image that shows only the part given by its fill amount (bars, radial timers).</summary>
    public static Image FillImage(Component parent, string name, Placement placement, Color color, FillMethod method,
        float amount = 1f, FillOrigin origin = FillOrigin.Default, Sprite? sprite = null)
    {
        var image = Image(parent, name, placement, color, sprite);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        return image;
    }

    public static Text Text(Component parent, string name, Placement placement, string value, float fontSize = 36f,
        Color? color = null, Alignment alignment = Alignment.Center)
    {
        var text = Create(parent, name, placement).Object.Add<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A button: a background image, the button, and a centred caption child named "Label".</summary>
    public static Button Button(Component parent, string name, Placement placement, string label, Color? color = null,
        Key key = Key.None, float fontSize = 36f, Color? labelColor = null)
    {
        var background = Image(parent, name, placement, color ?? ButtonColor);
        var button = background.Object.Add<Button>();
        button.TargetGraphic = background;
        button.BoundKey = key;
        button.Label = Text(background, "Label", Placement.Fill(8f), label, fontSize, labelColor ?? Color.White);
        return button;
    }

    /// <summary>A box with a check mark child named "Checkmark" and an optional caption to its right.</summary>
    public static Toggle Toggle(Component parent, string name, Placement placement, bool isOn, string label = "", float fontSize = 32f)
    {
        var box = Image(parent, name, placement, ButtonColor);
        var toggle = box.Object.Add<Toggle>();
        toggle.Checkmark = Image(box, "Checkmark", Placement.Fill(10f), FillColor);
        toggle.SetWithoutNotify(isOn);
        if (label.Length > 0)
        {
            var caption = Text(box, "Label", Placement.Span(new Vector2(1f, 0f), new Vector2(1f, 1f)), label, fontSize, alignment: Alignment.Left);
            caption.RectTransform.Pivot = new Vector2(0f, 0.5f);
            caption.RectTransform.SizeDelta = new Vector2(400f, 0f);
            caption.RectTransform.AnchoredPosition = new Vector2(16f, 0f);
        }
        return toggle;
    }

    /// <summary>A track with a horizontal fill child named "Fill".</summary>
    public static Slider Slider(Component parent, string name, Placement placement, float value, Color? fill = null)
    {
        var track = Image(parent, name, placement, ButtonColor);
        var slider = track.Object.Add<Slider>();
        slider.Fill = FillImage(track, "Fill", Placement.Fill(), fill ?? FillColor, FillMethod.Horizontal);
        slider.Fill.RaycastTarget = false;
        slider.SetWithoutNotify(value);
        return slider;
    }

    /// <summary>A round joystick with a child knob named "Handle" (40% of its size).</summary>
    public static Joystick Joystick(Component parent, string name, Placement placement, Color? background = null, Color? handle = null)
    {
        var circle = new Sprite("circle");
        var pad = Image(parent, name, placement, background ?? new Color(1f, 1f, 1f, 0.25f), circle);
        pad.PreserveAspect = true;
        var stick = pad.Object.Add<Joystick>();
        stick.Background = pad;
        var size = placement.SizeDelta * 0.4f;
        var knob = Image(pad, "Handle", Placement.Centered(size.X, size.Y), handle ?? new Color(1f, 1f, 1f, 0.7f), circle);
        knob.RaycastTarget = false;
        knob.PreserveAspect = true;
        stick.Handle = knob.RectTransform;
        stick.HandleRange = 0.6f;
        return stick;
    }

    /// <summary>
    /// A horizontal scroll view: a background, a clipping child "Viewport" and inside it "Content",
    /// whose children are laid out left to right (add rows under <c>view.Content</c>).
    /// </summary>
    public static ScrollView ScrollView(Component parent, string name, Placement placement, float spacing = 20f, float padding = 10f, Color? background = null)
    {
        var back = Image(parent, name, placement, background ?? new Color(0f, 0f, 0f, 0.3f));
        var view = back.Object.Add<ScrollView>();
        var viewport = Create(back, "Viewport", Placement.Fill());
        viewport.ClipsChildren = true;
        var content = Create(viewport, "Content", new Placement(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero));
        var layout = content.Object.Add<ListLayout>();
        layout.Axis = LayoutAxis.Horizontal;
        layout.Spacing = spacing;
        layout.Padding = padding;
        view.Viewport = viewport;
        view.Content = content;
        return view;
    }

    /// <summary>A transparent area that reports drags; with <paramref name="feedsLook"/> its drags turn the look axes.</summary>
    public static DragArea DragArea(Component parent, string name, Placement placement, bool feedsLook = false)
    {
        var area = Image(parent, name, placement, Color.Clear).Object.Add<DragArea>();
        area.FeedsLook = feedsLook;
        return area;
    }
}
