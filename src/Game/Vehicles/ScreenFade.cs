using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Tweens;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Vehicles;

/// <summary>
/// Fades the alpha of the registry's black screen image over 1.5 s of game time, then runs one
/// callback. Without a screen the timeline still runs, so the switch happens on time, unseen.
/// </summary>
public sealed class ScreenFade
{
    public const float Duration = 1.5f;

    private readonly Action<float> _setAlpha;
    private Image? _image;

    public ScreenFade()
    {
        _setAlpha = SetAlpha;
    }

    public Tween To(EngineLoop loop, SceneObject? screen, float alpha, Action onComplete)
    {
        var alive = Objects.Exists(screen);
        _image = alive ? screen!.Get<Image>() : null;
        var from = _image != null ? _image.Color.A : 0f;
        return loop.Tweens.To(null, from, alpha, Duration, _setAlpha, onComplete: onComplete);
    }

    private void SetAlpha(float a)
    {
        if (Objects.Exists(_image)) _image.Color = _image.Color.WithAlpha(a);
    }
}
