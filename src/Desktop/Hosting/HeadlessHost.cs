using SkylineWarden.Desktop.Options;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>
/// The frame loop without a window: fixed 1/60 s frames (or --fixed-frame), as fast as the machine allows. Nothing here
/// touches the window, graphics or sound libraries. Screenshots are logged as skipped.
/// </summary>
public static class HeadlessHost
{
    public const float FrameLength = 1f / 60f;

    public static int Run(GameSession session, LaunchOptions options, QuitSignal signal)
    {
        var due = new List<string>();
        var bench = options.BenchFrames is int n ? new BenchClock(n, (options.Fixture ?? options.Scene ?? "game") + " headless", options.BenchWarmup ?? BenchClock.DefaultWarmupFrames) : null;
        var frames = 0;
        var warned = false;
        while (!session.QuitRequested && !signal.Raised)
        {
            session.RunFrame(options.FixedFrame ?? FrameLength);
            frames++;
            due.Clear();
            session.Screenshots.CollectDue(session.Clock, due);
            for (var i = 0; i < session.ScriptOutcome.Screenshots.Count; i++) due.Add(session.ScriptOutcome.Screenshots[i]);
            if (due.Count > 0 && !warned)
            {
                warned = true;
                session.Log.Warning("Screenshots need a window; skipped in --headless ({0}).", due[0]);
            }
            if (bench != null && bench.FrameDone()) break;
            if (options.Frames is int max && frames >= max) break;
        }
        return ExitCodes.Ok;
    }
}
