/*
 * Holds the help text as a single constant, written by hand and not generated from the parser, so
 * an option added, renamed or removed in OptionParser has to be changed here too.
 */
namespace SkylineWarden.Desktop.Options;

/// <summary>The --help text.</summary>
public static class Usage
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes from each line, so moving those
    /// quotes shifts the whole text. It is not interpolated, so "$XDG_DATA_HOME" is printed as it
    /// stands. Several figures repeat values set in code: the 1280x720 window and the screenshots
    /// folder come from LaunchOptions, the 1/60 s frame from HeadlessHost, and the warm-up count
    /// from BenchClock. Keep them in step. Some limits appear only in the parser's error messages,
    /// such as the 320x180 to 7680x4320 window range and the ban on combining --scene with
    /// --fixture.
    /// </summary>
    public const string Text = """
        Usage: SkylineWarden [options]

          --data-dir DIR          keep saves and logs in DIR (default: $XDG_DATA_HOME/SkylineWarden,
                                  else ~/.local/share/SkylineWarden)
          --headless              run the same loop without a window, at 1/60 s per frame; never
                                  touches the graphics or sound libraries
          --frames N              quit after N frames
          --screenshot-at T1,T2   save the screen after the frame that reaches each time, in seconds
                                  of the engine's unscaled clock (the sum of frame lengths, so it
                                  runs on while the game is paused); files are shot-T.png
          --screenshot-dir DIR    where screenshots go (default: ./screenshots)
          --script FILE           play timed input lines, same clock as --screenshot-at:
                                    1.5 key W down        1.6 key W up
                                    2.0 click 960 540     2.5 mousedown 100 100 [left|right|middle]
                                    2.6 mousemove 200 100 2.7 mouseup 200 100 [button]
                                    2.8 wheel -1          3.0 drag 100 0   (from the window centre)
                                    4.0 screenshot NAME   5.0 quit
                                  '#' starts a comment; a line that does not read is logged and skipped
          --fixed-frame SECONDS   give every frame this length, in the window too (e.g. 0.0166667);
                                  with --seed and --script a run ends with the same state hash,
                                  windowed or --headless
          --seed N                seed of the game's random numbers (default: from the clock, logged)
          --offline               start with the network reported as unreachable
          --no-static-batching    draw every static part on its own instead of merged
          --no-part-merging       draw every small moving part as an instance instead of merged
          --scene NAME            start in the scene of that name (default: build index 0)
          --fixture NAME          start in a test scene instead: empty, showcase, sides, effects,
                                  ads, ads-banners, primitives-200, primitives-2000
          --window WxH            open the window at that size in pixels (default 1280x720);
                                  F11 toggles full screen while playing
          --bench-frames N        run uncapped, time N frames after a warm-up and print ms/frame
          --bench-warmup N        with --bench-frames: run N frames before timing (default 60)
          --bench-capped          with --bench-frames: keep the 60 frames/s target
          -h, --help              show this text

        Exit codes: 0 done, 1 failed, 2 bad options or unknown scene, 3 no display.
        """;
}
