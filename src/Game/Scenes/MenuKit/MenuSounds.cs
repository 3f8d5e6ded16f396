using SkylineWarden.Engine.Audio;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>Sounds the menus share, made once in code.</summary>
public static class MenuSounds
{
    private const float TapSeconds = 0.07f;
    private const float TapPitch = 1320f;

    /// <summary>A short, bright click that fades in a few hundredths of a second; made once per process.</summary>
    public static AudioClip Tap { get; } = AudioClip.Generate("menu-tap", TapSeconds,
        t => 0.45f * MathF.Exp(-t * 70f) * MathF.Sin(2f * MathF.PI * TapPitch * t));
}
