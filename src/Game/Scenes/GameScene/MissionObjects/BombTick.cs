/*
 * Generates a one-second clip on the first use of Shared and gives that same clip to every later
 * caller.
 */
using SkylineWarden.Engine.Audio;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>The bomb's ticking: a short bright click twice a second, looped.</summary>
public static class BombTick
{
    private static readonly Lazy<AudioClip> Clip = new(Create);

    public static AudioClip Shared => Clip.Value;

    private static AudioClip Create() => AudioClip.Generate("BombTick", 1f, t =>
    {
        var local = t % 0.5f;
        if (local > 0.03f) return 0f;
        // Falls from 1 to 0 over the click: at 0.015 s it is 0.5, squared below to 0.25.
        var envelope = 1f - local / 0.03f;
        return 0.35f * envelope * envelope * MathF.Sin(2f * MathF.PI * 1800f * t);
    });
}
