/*
 * Paints the interface with raylib, one graphic at a time in the order the engine gives. Draw sets
 * the scissor for a graphic, then sends it to DrawText or DrawImage, which choose between textured
 * quads, shapes, pies and runs of glyphs. The scissor in force is remembered in two fields, so
 * that neighbours with the same clip share it and a partly filled shape can narrow it for a moment
 * and put it back. Text layouts are kept between frames and rebuilt when their inputs change.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using Color = Raylib_cs.Color;
using EngineColor = SkylineWarden.Engine.Graphics.Color;
using Image = SkylineWarden.Engine.UI.Image;
using Rect = SkylineWarden.Engine.UI.Rect;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Draws the interface from the engine's draw order, back to front: images (flat, textured, named
/// shapes, partly filled: horizontal, vertical or radial), texts with their colour runs, the tint of
/// pressed, hovered or disabled buttons, and the key bound to a button in a badge on its corner.
/// </summary>
public sealed unsafe class CanvasPainter
{
    /// <summary>
    /// The widest angle one triangle of a pie may cover: a 90 degree sweep takes 18 triangles.
    /// </summary>
    private const float DegreesPerFanStep = 5f;

    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    /// <summary>
    /// Keyed weakly by the text object, so a cached layout does not keep a destroyed text in memory
    /// and needs no removal by hand.
    /// </summary>
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = new();
    /// <summary>
    /// True while a graphic's own scissor is in force; _clip has meaning only then. The narrower
    /// scissor of a partial fill is not recorded here.
    /// </summary>
    private bool _clipping;
    private Rect _clip;

    public CanvasPainter(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Draw(InterfaceSystem ui)
    {
        var order = ui.DrawOrder;
        if (order.Count == 0) return;
        // Vertices already batched must be drawn under the old culling state, so they are flushed
        // before it changes; the flush at the end does the same for the interface.
        Rlgl.DrawRenderBatchActive();
        // A pie's triangles wind one way for a positive sweep and the other way for a negative
        // one, so culling would drop one of the two.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < order.Count; i++)
        {
            var g = order[i];
            if (!g.IsShown) continue;
            SetClip(g);
            switch (g)
            {
                case Text text:
                    DrawText(text);
                    // The badge has to land on top of the button's label, so it waits for the
                    // label, which must sit directly under the button's object. A button without a
                    // label gets its badge right after its image instead.
                    if (text.Transform.Parent?.Object.Get<Button>() is { } owner && owner.Label == text) DrawKeyBadge(owner);
                    break;
                case Image image:
                    DrawImage(image);
                    if (image.Object.Get<Button>() is { } button && button.Label == null) DrawKeyBadge(button);
                    break;
            }
        }
        // A scissor left on would also cut whatever is drawn after the interface.
        EndClip();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(Graphic g)
    {
        var clipped = g.TryGetClipRect(out var clip);
        // Nothing to do when the clip state is unchanged. Each scissor switch makes raylib flush
        // its batch, so runs of graphics with one clip stay cheap.
        if (clipped == _clipping && (!clipped || clip == _clip)) return;
        EndClip();
        if (!clipped) return;
        _clipping = true;
        _clip = clip;
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    private void EndClip()
    {
        if (!_clipping) return;
        _clipping = false;
        Raylib.EndScissorMode();
    }

    private void DrawImage(Image image)
    {
        var colour = Tint(image);
        if (colour.A == 0) return;
        var rect = image.DrawRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var sprite = image.Sprite;
        var texture = sprite?.Texture;
        // The sprite's name picks a shape only when it has no texture; a textured sprite named
        // "circle" is drawn as a textured rectangle.
        var shape = texture == null ? ShapeOf(sprite) : SpriteShape.Rectangle;
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            image.GetRadialFill(out var start, out var sweep);
            if (MathF.Abs(sweep) < 0.01f) return;
            if (texture != null) Rlgl.SetTexture(_textures.Get(texture).Id);
            // Circles, rings and arrows all take the round outline here, so a radially filled ring
            // comes out as a solid pie.
            Fan(rect, start, sweep, shape == SpriteShape.Rectangle || shape == SpriteShape.Rounded ? false : true, colour, texture != null);
            if (texture != null) Rlgl.SetTexture(0);
            return;
        }
        var part = image.FilledRect;
        if (part.Width <= 0f || part.Height <= 0f) return;
        if (texture != null)
        {
            var gpu = _textures.Get(texture);
            // The source is cut in the same proportion as the target, so a fill uncovers the
            // picture instead of squeezing it: the left half of a 200 wide image with a 64 pixel
            // texture reads texels 0 to 32.
            var source = new Rectangle(
                (part.X - rect.X) / rect.Width * gpu.Width,
                (part.Y - rect.Y) / rect.Height * gpu.Height,
                part.Width / rect.Width * gpu.Width,
                part.Height / rect.Height * gpu.Height);
            Raylib.DrawTexturePro(gpu, source, ToRectangle(part), Vector2.Zero, 0f, colour);
            return;
        }
        switch (shape)
        {
            case SpriteShape.Circle:
                DrawShapePart(rect, part, colour, circle: true);
                break;
            case SpriteShape.Ring:
                // The half pixel of tolerance keeps rounding in the fill from starting a scissor
                // for a ring that is in fact full.
                if (part.Width < rect.Width - 0.5f || part.Height < rect.Height - 0.5f) BeginPartClip(part);
                var c = rect.Center;
                var outer = MathF.Min(rect.Width, rect.Height) * 0.5f;
                // The smaller side sets the radius, so the ring stays circular in an oblong
                // rectangle: 100 by 60 gives an outer radius of 30 and an inner one of 21.6.
                Raylib.DrawRing(c, outer * 0.72f, outer, 0f, 360f, 48, colour);
                EndPartClip();
                break;
            case SpriteShape.Rounded:
                // Here the filled part itself is rounded, without a scissor, so the moving end of
                // a bar has round corners too.
                Raylib.DrawRectangleRounded(ToRectangle(part), 0.35f, 8, colour);
                break;
            case SpriteShape.Arrow:
                DrawShapePart(rect, part, colour, circle: false);
                break;
            default:
                var angle = image.RectTransform.DrawAngle;
                if (angle != 0f) DrawTurned(image.RectTransform, part, angle, colour);
                else Raylib.DrawRectangleRec(ToRectangle(part), colour);
                break;
        }
    }

    // A needle: the rectangle turned about its pivot; the engine's angle is counter-clockwise, the drawing's clockwise.
    private static void DrawTurned(RectTransform rt, Rect part, float angle, Color colour)
    {
        var pivot = rt.ScreenPivot;
        // raylib puts the origin point of the rectangle at the given position and turns about it.
        // With the part's corner at (100, 50) and the pivot at (120, 60) the origin is (20, 10),
        // so at angle zero the corner is back at (100, 50).
        var origin = new Vector2(pivot.X - part.X, pivot.Y - part.Y);
        Raylib.DrawRectanglePro(new Rectangle(pivot.X, pivot.Y, part.Width, part.Height), origin, -angle, colour);
    }

    /// <summary>Circles and arrows cut by a horizontal or vertical fill: the whole shape, scissored to the filled part.</summary>
    private void DrawShapePart(Rect rect, Rect part, Color colour, bool circle)
    {
        var cut = part.Width < rect.Width - 0.5f || part.Height < rect.Height - 0.5f;
        if (cut) BeginPartClip(part);
        if (circle)
        {
            Raylib.DrawEllipse((int)rect.Center.X, (int)rect.Center.Y, rect.Width * 0.5f, rect.Height * 0.5f, colour);
        }
        else
        {
            var top = new Vector2(rect.Center.X, rect.Y);
            var left = new Vector2(rect.X, rect.Bottom);
            var right = new Vector2(rect.Right, rect.Bottom);
            Raylib.DrawTriangle(top, left, right, colour);
        }
        if (cut) EndPartClip();
    }

    private void BeginPartClip(Rect part)
    {
        // A new scissor replaces the current one rather than nesting in it, so the graphic's clip
        // must be intersected by hand or the shape would spill out of its panel.
        var r = _clipping ? part.Intersect(_clip) : part;
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private void EndPartClip()
    {
        Raylib.EndScissorMode();
        // Ending the scissor turns it off altogether; the graphic's own clip is set again because
        // _clipping still says that it is in force.
        if (_clipping) Raylib.BeginScissorMode((int)MathF.Floor(_clip.X), (int)MathF.Floor(_clip.Y), (int)MathF.Ceiling(_clip.Width), (int)MathF.Ceiling(_clip.Height));
    }

    /// <summary>
    /// A pie from the centre, clockwise on screen from <paramref name="start"/> degrees (0 up), cut at the
    /// rectangle's edge or, for round sprites, at the inscribed ellipse.
    /// </summary>
    private static void Fan(Rect rect, float start, float sweep, bool round, Color colour, bool textured)
    {
        var centre = rect.Center;
        var hw = rect.Width * 0.5f;
        var hh = rect.Height * 0.5f;
        // Rounded up, then shared evenly, so the last edge falls exactly on the end angle: a sweep
        // of 92 degrees makes 19 steps of about 4.8.
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / DegreesPerFanStep));
        var previous = Edge(start, centre, hw, hh, round);
        for (var s = 1; s <= steps; s++)
        {
            var next = Edge(start + sweep * s / steps, centre, hw, hh, round);
            // Must come before Begin: it flushes a full batch, which would otherwise split the
            // triangle.
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            FanVertex(centre, rect, textured);
            FanVertex(previous, rect, textured);
            FanVertex(next, rect, textured);
            Rlgl.End();
            previous = next;
        }
    }

    private static Vector2 Edge(float degrees, Vector2 centre, float hw, float hh, bool round)
    {
        var a = degrees * MathF.PI / 180f;
        // Screen Y grows downwards, hence the minus: 0 degrees points up and 90 points right.
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        if (round) return centre + new Vector2(dir.X * hw, dir.Y * hh);
        // Distances along the ray to the vertical and horizontal sides; the nearer one is the rim.
        // For half sizes 50 and 30 at 45 degrees they are 70.7 and 42.4, giving a point 30 right
        // and 30 up. A ray parallel to a side gets a huge distance, which avoids a division by
        // zero and lets the other side win.
        var tx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + dir * MathF.Min(tx, ty);
    }

    private static void FanVertex(Vector2 p, Rect rect, bool textured)
    {
        // The vertex's place within the whole rectangle is its texture coordinate, so the centre
        // reads (0.5, 0.5) whatever the sweep.
        if (textured) Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(Text text)
    {
        var plain = text.PlainText;
        var visible = text.VisibleLength;
        if (visible <= 0) return;
        var rect = text.RectTransform.ScreenRect;
        var size = text.FontSize * text.RectTransform.ScreenScale;
        if (size < 1f) return;
        var font = _fonts.Regular;
        var spacing = _fonts.IsTrueType ? 0f : size / 10f;
        var layout = _layouts.GetOrCreateValue(text);
        // The layout covers the whole text, not just the visible length, so lines neither rewrap
        // nor shift as more of it is revealed.
        if (!layout.Matches(plain, size, rect.Width, text.Wrap)) layout.Build(font, spacing, plain, size, rect.Width, text.Wrap);
        var lines = layout.Lines;
        var fraction = text.Alignment.ToFraction();
        var lineHeight = layout.LineHeight;
        // Spare height is shared out by the alignment, then the glyphs are centred in their line.
        // Two lines of 24 at size 20, centred in a height of 100, start 26 + 2 = 28 below the top.
        var top = rect.Y + (rect.Height - lines.Count * lineHeight) * fraction.Y + (lineHeight - size) * 0.5f;
        var runs = text.Runs;
        // The array is pinned because the native call reads the codepoints through a raw pointer.
        fixed (int* codepoints = layout.Codepoints)
        {
            for (var l = 0; l < lines.Count; l++)
            {
                var (start, length, width) = lines[l];
                var left = rect.X + (rect.Width - width) * fraction.X;
                var y = top + l * lineHeight;
                var end = Math.Min(start + length, visible);
                for (var r = 0; r < runs.Count && start < end; r++)
                {
                    var run = runs[r];
                    // Draws the overlap of run, line and visible text. A line over 0 to 8, a run
                    // over 3 to 10 and 6 visible codepoints leave 3, 4 and 5.
                    var a = Math.Max(run.Start, start);
                    var b = Math.Min(run.End, end);
                    if (b <= a) continue;
                    var c = ToRaylib(text.ColorOf(run));
                    if (c.A == 0) continue;
                    Raylib.DrawTextCodepoints(font, codepoints + a, b - a, new Vector2(MathF.Round(left + layout.X[a]), MathF.Round(y)), size, spacing, c);
                }
                if (end >= visible) break;
            }
        }
    }

    private void DrawKeyBadge(Button button)
    {
        // A button that cannot be pressed takes no key either: no label for one.
        if (button.BoundKey == Key.None || !button.CanClick) return;
        var label = KeyNames.Label(button.BoundKey);
        if (label.Length == 0) return;
        var rect = button.RectTransform.ScreenRect;
        // Follows the button's height between two limits, the lower one winning: at scale 1,
        // heights of 30, 50 and 200 give sizes 12, 14 and 30.
        var size = MathF.Max(12f, MathF.Min(rect.Height * 0.28f, 30f * button.RectTransform.ScreenScale));
        var font = _fonts.Regular;
        var measured = Raylib.MeasureTextEx(font, label, size, 0f);
        var pad = size * 0.3f;
        // Never narrower than it is high, so a single letter sits in a square.
        var w = MathF.Max(measured.X + pad * 2f, size + pad);
        var h = size + pad;
        var badge = new Rectangle(rect.Right - w - pad * 0.5f, rect.Y + pad * 0.5f, w, h);
        Raylib.DrawRectangleRounded(badge, 0.4f, 6, new Color(0, 0, 0, 170));
        Raylib.DrawTextEx(font, label, new Vector2(badge.X + (w - measured.X) * 0.5f, badge.Y + (h - measured.Y) * 0.5f), size, 0f, Color.White);
    }

    private static Color Tint(Image image)
    {
        var c = image.Color;
        // Only the button's target graphic shows its state, and disabled outranks pressed, which
        // outranks hovered. The added 0.05 lets even black brighten on hover, while the cap holds
        // channels at 1: 0.5 becomes 0.625.
        if (image.Object.Get<Button>() is { } b && b.TargetGraphic == image)
        {
            if (!b.Interactable) c = new EngineColor(c.R * 0.6f, c.G * 0.6f, c.B * 0.6f, c.A * 0.6f);
            else if (b.IsPressed) c = new EngineColor(c.R * 0.7f, c.G * 0.7f, c.B * 0.7f, c.A);
            else if (b.IsHovered) c = new EngineColor(MathF.Min(1f, c.R * 1.15f + 0.05f), MathF.Min(1f, c.G * 1.15f + 0.05f), MathF.Min(1f, c.B * 1.15f + 0.05f), c.A);
        }
        return ToRaylib(c);
    }

    /// <summary>
    /// The match is case-sensitive; a missing sprite or an unknown name falls back to the
    /// rectangle.
    /// </summary>
    private static SpriteShape ShapeOf(Sprite? sprite) => sprite?.Name switch
    {
        "circle" => SpriteShape.Circle,
        "ring" => SpriteShape.Ring,
        "rounded" => SpriteShape.Rounded,
        "arrow" => SpriteShape.Arrow,
        _ => SpriteShape.Rectangle,
    };

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Color ToRaylib(EngineColor c) => FrameRenderer.ToRaylib(c);
}
