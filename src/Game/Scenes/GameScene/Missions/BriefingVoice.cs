using SkylineWarden.Engine.Audio;

namespace SkylineWarden.Game.Scenes.GameScene.Missions;

/// <summary>The soft babble that loops while a briefing is typed: short rounded blips at a few pitches, like a radio voice.</summary>
public static class BriefingVoice
{
    private const float Syllable = 0.09f;
    private static readonly float[] Pitches = { 392f, 440f, 349f, 466f, 415f, 370f, 440f, 330f, 392f, 494f, 349f, 415f };

    public static AudioClip Create()
    {
        var length = Syllable * Pitches.Length;
        return AudioClip.Generate("BriefingTalk", length, t =>
        {
            var index = Math.Min(Pitches.Length - 1, (int)(t / Syllable));
            var local = t - index * Syllable;
            var sound = Syllable * 0.7f;
            if (local > sound) return 0f;
            var envelope = MathF.Sin(MathF.PI * local / sound);
            var f = Pitches[index];
            var tone = MathF.Sin(2f * MathF.PI * f * t) + 0.3f * MathF.Sin(4f * MathF.PI * f * t);
            return 0.12f * envelope * envelope * tone;
        });
    }
}
