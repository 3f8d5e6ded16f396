using System.Globalization;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Scenes.GameScene;

namespace SkylineWarden.Game.Bench;

/// <summary>
/// The character swap's figures: the whole "GameScene" in play (without an ad service, so each tablet pick
/// swaps at once), 50 swaps through the heroes tablet, then the bytes allocated per steady frame over
/// ten seconds of play afterwards, which must be 0.
/// </summary>
public static class SwapsRun
{
    public const float FrameLength = 1f / 60f;
    public const int Swaps = 50;

    public static int Run(TextWriter output)
    {
        GameProcessState.Reset();
        var loop = new EngineLoop(1);
        loop.Input.SetWindowSize(1280, 720);
        loop.Audio.Output = Engine.Audio.NullAudioOutput.Instance;
        GameSceneRefs? refs = null;
        // Straight into play, past the first briefing's typing (which builds its growing text).
        loop.Scenes.Register("GameScene", scene => refs = GameSceneBuilder.BuildAll(scene, (_, setup) => setup with { IsMultiplayer = false }).World);
        loop.Scenes.Load("GameScene");
        loop.RunFor(25f, FrameLength);
        var tablet = refs!.Tablets!.Characters;
        for (var i = 0; i < Swaps; i++)
        {
            tablet.SelectCharacterWithAd(i % CharacterRoster.Count);
            loop.RunFrames(1, FrameLength);
        }
        // The emotes come back, the old models' destruction settles, caches warm.
        loop.RunFor(3f, FrameLength);

        var frames = (int)(10f / FrameLength);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) loop.RunFrames(1, FrameLength);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "After {0} character swaps: {1} steady frames, {2} B allocated ({3:0.##} B per frame)", Swaps, frames, bytes, bytes / (double)frames));
        return bytes == 0 ? 0 : 1;
    }
}
