/*
 * Opens a raylib window, builds audio and renderer on top of it, then repeats one fixed sequence
 * per frame until a quit, a frame limit or the end of a benchmark. Device input goes into the
 * session first, the session runs its frame, and the result is drawn with any screenshots that
 * frame made due. Resources that depend on the window are released before it closes, also when a
 * frame throws.
 */
using Raylib_cs;
using SkylineWarden.Desktop.Application;
using SkylineWarden.Desktop.Audio;
using SkylineWarden.Desktop.Input;
using SkylineWarden.Desktop.Options;
using SkylineWarden.Desktop.Rendering;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>The frame loop in a window: read devices, run a frame at the real frame time (or the fixed one asked for), draw, take screenshots.</summary>
public static class WindowHost
{
    public static int Run(GameSession session, LaunchOptions options, QuitSignal signal)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Config flags are read when the window is created, so this has to come before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(session.WindowWidth, session.WindowHeight, GameSession.Title);
        if (!Raylib.IsWindowReady())
        {
            // Returning here is early enough that no audio, renderer or wake object exists yet to
            // clean up.
            session.Log.Error("The window could not be opened.");
            return ExitCodes.Failed;
        }
        // Raylib closes the window on Escape by default; clearing the exit key leaves Escape to
        // the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        var bench = options.BenchFrames is int n ? new BenchClock(n, options.Fixture ?? options.Scene ?? "game", options.BenchWarmup ?? BenchClock.DefaultWarmupFrames) : null;
        // A target of 0 removes the frame cap, so a benchmark measures the work and not the wait;
        // --bench-capped keeps 60.
        Raylib.SetTargetFPS(bench != null && !options.BenchCapped ? 0 : 60);
        using var audio = RaylibAudio.Open(session.Loop, session.Log);
        using var renderer = new FrameRenderer(session.Loop)
        {
            BakeStatic = !options.NoStaticBatching,
            MergeParts = !options.NoPartMerging,
            RenderScale = session.Platform?.Services.Settings.RenderScale ?? 1f,
        };
        if (session.Platform != null)
        {
            session.Platform.Painter.Fonts = renderer.Fonts;
            renderer.Overlays.Add(session.Platform.Painter);
        }
        if (!renderer.ShaderCompiled) session.Log.Warning("The lighting shader did not compile; drawing with raylib's default shader.");
        var reader = new RaylibInputReader();
        using var wake = new ScreenWake(session.Log);
        var due = new List<string>();
        var frames = 0;
        var fullScreenKeyHeld = false;
        try
        {
            while (!Raylib.WindowShouldClose() && !session.QuitRequested && !signal.Raised)
            {
                var width = Raylib.GetScreenWidth();
                var height = Raylib.GetScreenHeight();
                // Size and input go in before RunFrame so that this frame already sees them.
                session.Feed.WindowSize(width, height);
                session.Platform?.WindowState(Raylib.IsWindowMinimized());
                reader.Read(session.Input);
                session.RunFrame(options.FixedFrame ?? Raylib.GetFrameTime());
                // F11 from the keyboard or a script, on the press only: borderless full screen and back.
                var f11 = session.Loop.Input.GetKey(Key.F11);
                if (f11 && !fullScreenKeyHeld) Raylib.ToggleBorderlessWindowed();
                fullScreenKeyHeld = f11;
                // Wake and audio get the measured frame time even under --fixed-frame, because
                // they follow real time and not the game's clock.
                wake.Tick(session.Platform?.Services.Application.ScreenNeverSleeps == true, Raylib.GetFrameTime());
                audio.Update(Raylib.GetFrameTime());
                frames++;
                due.Clear();
                // Collected after RunFrame, so the clock already includes this frame and the
                // picture shows the state that reached the time.
                session.Screenshots.CollectDue(session.Clock, due);
                for (var i = 0; i < session.ScriptOutcome.Screenshots.Count; i++) due.Add(session.Screenshots.PathFor(session.ScriptOutcome.Screenshots[i]));
                renderer.Render(width, height, due, session.Log);
                // Both limits are tested after drawing, so the last counted frame is rendered and
                // its screenshots are handled.
                if (bench != null && bench.FrameDone()) break;
                if (options.Frames is int max && frames >= max) break;
            }
        }
        finally
        {
            // The renderer goes while the window's graphics context still exists. The using
            // declarations dispose renderer and audio again on leaving the method, so both must
            // tolerate a second Dispose.
            renderer.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }
        return ExitCodes.Ok;
    }
}
