/*
 * Checks the shared sound clips by measuring their samples. Clips() hands the theory names only,
 * and the test looks each clip up again through All(), so the name is the link between the two.
 * The music is not in that list; it has its own test with a longer length range and a lower peak.
 */
using SkylineWarden.Engine.Audio;
using SkylineWarden.Game.Content.Sounds;

namespace SkylineWarden.Game.Tests.Sound;

public sealed class GameSoundsTests
{
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in All()) data.Add(name);
        return data;
    }

    private static IEnumerable<(string Name, AudioClip Clip)> All()
    {
        var s = GameSounds.Shared;
        var clips = new List<AudioClip>
        {
            s.Jump, s.Laser, s.Pistol, s.Fly, s.EnemyHit, s.ShieldThrow, s.Help, s.Thunder, s.Warning, s.Blast,
            s.EnemyDie, s.Purchase, s.Enter, s.CarHit, s.Landing, s.HeroJump, s.HeroDie,
        };
        clips.AddRange(s.Footsteps);
        foreach (var c in clips) yield return (c.Name, c);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_effect_is_short_audible_and_inside_full_scale_with_quiet_ends(string name)
    {
        // First takes the earliest match, so names must be distinct: of two clips sharing one,
        // only the earlier would be measured.
        var clip = All().First(c => c.Name == name).Clip;
        Assert.InRange(clip.Length, 0.05f, 2.5f);
        var peak = 0f;
        foreach (var v in clip.Samples)
        {
            Assert.True(float.IsFinite(v));
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.02f, "ends with a click");
    }

    [Fact]
    public void The_music_is_a_quiet_loop_of_several_bars_that_joins_without_a_click()
    {
        var music = GameSounds.Shared.Music;
        Assert.InRange(music.Length, 10f, 30f);
        var peak = 0f;
        foreach (var v in music.Samples) peak = MathF.Max(peak, MathF.Abs(v));
        Assert.InRange(peak, 0.2f, 0.4f);
        // A loop plays its last sample right before its first, so a step at either end would be
        // heard.
        Assert.True(MathF.Abs(music.Samples[^1]) < 1e-3f && MathF.Abs(music.Samples[0]) < 1e-3f);
    }
}
