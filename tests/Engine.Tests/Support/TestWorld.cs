using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Engine.Tests.Support;

/// <summary>An engine loop for tests: faults rethrow, log lines are captured, and scenes are built from lambdas.</summary>
public sealed class TestWorld
{
    public const float Frame = 1f / 64f;

    public TestWorld(int seed = 1)
    {
        Loop = new EngineLoop(seed) { RethrowExceptions = true };
        Loop.Log.AddSink(Logs);
    }

    public EngineLoop Loop { get; }

    public CapturingLogSink Logs { get; } = new();

    public Scene Scene => Loop.Scene;

    /// <summary>Registers a scene and loads it at once.</summary>
    public TestWorld Load(string name, Action<Scene> build)
    {
        if (Loop.Scenes.Find(name) == null) Loop.Scenes.Register(name, build);
        Loop.Scenes.Load(name);
        return this;
    }

    /// <summary>An empty scene to create objects in during play.</summary>
    public TestWorld Empty() => Load("Empty", _ => { });

    public void Step(int frames = 1, float frame = Frame) => Loop.RunFrames(frames, frame);

    public void RunFor(float seconds, float frame = Frame) => Loop.RunFor(seconds, frame);
}
