using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// A coloured rectangle, optionally showing a <see cref="UI.Sprite"/> tinted by the colour, optionally
/// filled only in part (bars, radial timers).
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Default;

    /// <summary>Radial fills sweep clockwise (on screen) unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 to 1; values outside are clamped, NaN is refused with a log line.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning("'{0}': fill amount NaN ignored; it stays {1}.", Name, _fillAmount);
                return;
            }
            _fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Fits the sprite inside the rectangle keeping its shape, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The screen rectangle the picture covers: the whole rectangle, or the sprite's shape fitted in it.</summary>
    public Rect DrawRect
    {
        get
        {
            var r = RectTransform.ScreenRect;
            if (!PreserveAspect || Sprite == null || r.Width <= 0f || r.Height <= 0f) return r;
            var aspect = Sprite.Aspect;
            if (r.Width / r.Height > aspect)
            {
                var w = r.Height * aspect;
                return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
            }
            var h = r.Width / aspect;
            return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
        }
    }

    /// <summary>For horizontal and vertical fills: the part of <see cref="DrawRect"/> that shows.</summary>
    public Rect FilledRect
    {
        get
        {
            var r = DrawRect;
            if (Type != ImageType.Filled) return r;
            var f = _fillAmount;
            switch (FillMethod)
            {
                case FillMethod.Horizontal:
                    return FillOrigin == FillOrigin.Right
                        ? new Rect(r.Right - r.Width * f, r.Y, r.Width * f, r.Height)
                        : new Rect(r.X, r.Y, r.Width * f, r.Height);
                case FillMethod.Vertical:
                    return FillOrigin == FillOrigin.Top
                        ? new Rect(r.X, r.Y, r.Width, r.Height * f)
                        : new Rect(r.X, r.Bottom - r.Height * f, r.Width, r.Height * f);
                default:
                    return r;
            }
        }
    }

    /// <summary>
    /// For radial fills: the start angle and the signed sweep in degrees, measured clockwise on screen from
    /// straight up (0 top, 90 right, 180 bottom, 270 left). A negative sweep runs anticlockwise.
    /// </summary>
    public void GetRadialFill(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = FillOrigin switch
        {
            FillOrigin.Right => 90f,
            FillOrigin.Bottom => 180f,
            FillOrigin.Left => 270f,
            _ => 0f,
        };
        var sweep = 360f * (Type == ImageType.Filled ? _fillAmount : 1f);
        sweepDegrees = FillClockwise ? sweep : -sweep;
    }

    public override void HashState(ref StateHasher hasher)
    {
        base.HashState(ref hasher);
        hasher.Add(_fillAmount);
    }
}
