using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Game.Tests.Scenes;

/// <summary>
/// A headless engine for gameplay tests: faults rethrow, log lines and sounds are recorded, and a
/// frame is one physics step (0.02 s) unless a test says otherwise. The statics of the hub and of
/// process-wide state are reset when the world is made and when it is disposed.
/// </summary>
public sealed class GameplayWorld : IDisposable
{
    public const float Step = 0.02f;

    public GameplayWorld(int seed = 1)
    {
        GameProcessState.Reset();
        Loop = new EngineLoop(seed) { RethrowExceptions = true };
        Loop.Log.AddSink(Logs);
        Audio = new RecordingAudioOutput(Loop.Time);
        Loop.Audio.Output = Audio;
    }

    public EngineLoop Loop { get; }

    public Scene Scene => Loop.Scene;

    public CapturingLogSink Logs { get; } = new();

    public RecordingAudioOutput Audio { get; }

    /// <summary>Registers a scene (once) and loads it at once.</summary>
    public GameplayWorld Load(string name, Action<Scene> build)
    {
        if (Loop.Scenes.Find(name) == null) Loop.Scenes.Register(name, build);
        Loop.Scenes.Load(name);
        return this;
    }

    public void Frames(int count = 1, float frame = Step) => Loop.RunFrames(count, frame);

    public void RunFor(float seconds, float frame = Step) => Loop.RunFor(seconds, frame);

    public void Dispose() => GameProcessState.Reset();
}
