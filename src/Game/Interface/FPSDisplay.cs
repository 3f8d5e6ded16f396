using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Interface;

/// <summary>
/// The frame-rate label: frames counted over <see cref="updateInterval"/> seconds of unscaled time,
/// shown as "FPS: {0}" rounded half to even. The text is rebuilt only when the number changes, and each
/// number's text is kept, so a steady frame allocates nothing.
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    public const int CachedRates = 1000;

    public float updateInterval = 0.5f;
    public Vector2 screenPosition = new(10f, 10f);
    public Text? FPSTimer;

    private float fps;
    private float timer;
    private int frameCount;

    private readonly string?[] _texts = new string?[CachedRates];
    private int _shown = -1;

    /// <summary>The last measured rate.</summary>
    public float Rate => fps;

    protected override void OnFrame()
    {
        frameCount += 1;
        timer += Time.RealDelta;
        if (timer >= updateInterval)
        {
            fps = frameCount / timer;
            timer = 0f;
            frameCount = 0;
        }
        if (!Exists(FPSTimer)) return;
        var rounded = MathX.RoundToInt(fps);
        if (rounded == _shown) return;
        _shown = rounded;
        FPSTimer!.Value = TextFor(rounded);
    }

    private string TextFor(int rate)
    {
        if (rate < 0 || rate >= CachedRates) return string.Format(System.Globalization.CultureInfo.InvariantCulture, "FPS: {0}", rate);
        return _texts[rate] ??= string.Format(System.Globalization.CultureInfo.InvariantCulture, "FPS: {0}", rate);
    }
}
