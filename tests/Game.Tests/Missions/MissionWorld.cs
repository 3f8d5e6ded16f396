using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.Tests.Missions;

/// <summary>
/// A headless engine for the mission and lobby tests: faults rethrow, log lines are captured, frames
/// are 1/64 s (exact in binary, so 0.5 s is 32 frames), and the game's process-wide state starts as at process start.
/// </summary>
public sealed class MissionWorld
{
    public const float Frame = 1f / 64f;

    public MissionWorld(int seed = 1)
    {
        GameProcessState.Reset();
        Loop = new EngineLoop(seed) { RethrowExceptions = true };
        Loop.Log.AddSink(Logs);
    }

    public EngineLoop Loop { get; }

    public CapturingLogSink Logs { get; } = new();

    public Scene Scene => Loop.Scene;

    public float Now => Loop.Time.Now;

    /// <summary>Registers a scene under the name and loads it now.</summary>
    public MissionWorld Load(Action<Scene> build, string name = "Test")
    {
        if (Loop.Scenes.Find(name) == null) Loop.Scenes.Register(name, build);
        Loop.Scenes.Load(name);
        return this;
    }

    public void Step(int frames = 1, float frame = Frame) => Loop.RunFrames(frames, frame);

    public void RunFor(float seconds, float frame = Frame) => Loop.RunFor(seconds, frame);

    /// <summary>Runs frames until the condition holds (false after the limit in game seconds).</summary>
    public bool RunUntil(Func<bool> condition, float limitSeconds, float frame = Frame)
    {
        var end = Loop.Time.NowPrecise + limitSeconds;
        while (!condition())
        {
            if (Loop.Time.NowPrecise >= end) return false;
            Loop.RunFrame(frame);
        }
        return true;
    }

    public bool Logged(string line) => Logs.Contains(line);

    public int CountLogged(string line)
    {
        var n = 0;
        foreach (var e in Logs.Entries)
        {
            if (e.Message == line) n++;
        }
        return n;
    }
}
