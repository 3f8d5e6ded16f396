/*
 * Checks that command-line arguments are either read into launch options or refused with a reason.
 * One test passes a single long command line that mixes "--name value" with "--name=value" and
 * compares the resulting properties. The other feeds in one bad command line at a time and looks
 * for a fragment of the error text, so the rest of the message may change freely.
 */
using SkylineWarden.Desktop.Options;

namespace SkylineWarden.Desktop.Tests;

public class OptionParserTests
{
    [Fact]
    public void Every_option_is_read_in_either_form()
    {
        var ok = OptionParser.TryParse(new[]
        {
            "--data-dir", "/tmp/d", "--headless", "--frames=120", "--screenshot-at", "2,0.5,1.25", "--screenshot-dir=/tmp/s",
            "--script", "in.txt", "--seed", "-3", "--offline", "--scene", "Menu", "--bench-frames", "300", "--bench-capped", "--window", "800x600",
            "--fixed-frame=0.02", "--bench-warmup", "2400",
        }, out var o, out var error);
        Assert.True(ok, error);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.True(o.Headless);
        Assert.Equal(120, o.Frames);
        // Times come out sorted, not as typed: 2,0.5,1.25 becomes 0.5, 1.25, 2, so index 1 below
        // is the picture at 1.25 s.
        Assert.Equal(new[] { 0.5, 1.25, 2.0 }, o.ScreenshotAt.Select(s => s.Seconds));
        Assert.Equal("shot-1.25.png", o.ScreenshotAt[1].FileName);
        Assert.Equal("/tmp/s", o.ScreenshotDir);
        Assert.Equal("in.txt", o.ScriptPath);
        // A word starting with a dash can still be a value when it is a number.
        Assert.Equal(-3, o.Seed);
        Assert.True(o.Offline);
        Assert.Equal("Menu", o.Scene);
        Assert.Equal(300, o.BenchFrames);
        Assert.True(o.BenchCapped);
        Assert.Equal(0.02f, o.FixedFrame);
        Assert.Equal(2400, o.BenchWarmup);
        Assert.Equal((800, 600), (o.WindowWidth, o.WindowHeight));
        // Fresh options show the size used when --window is absent, and that 800x600 above was
        // read rather than a default.
        Assert.Equal((1280, 720), (new LaunchOptions().WindowWidth, new LaunchOptions().WindowHeight));
    }

    /// <summary>
    /// The reason comes first so that params can take a command line of any length. "--frames
    /// --headless" lacks a value because the next word is an option, while "--frames -1" has one
    /// that is out of range. NaN needs its own cases, since comparing it with a limit is false
    /// either way, and 100x100 is refused although its form is right.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--headless")]
    [InlineData("--frames wants a whole number above 0", "--frames", "-1")]
    [InlineData("--frames wants a whole number above 0", "--frames", "2.5")]
    [InlineData("--seed wants a whole number", "--seed", "lucky")]
    [InlineData("--screenshot-at wants times", "--screenshot-at", "1,,2")]
    [InlineData("--screenshot-at wants times", "--screenshot-at", "-1")]
    [InlineData("--screenshot-at wants times", "--screenshot-at", "NaN")]
    [InlineData("--data-dir needs a value", "--data-dir=")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "800")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "100x100")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "-800x600")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "800x600x2")]
    [InlineData("--fixed-frame wants seconds above 0 and at most 0.1", "--fixed-frame", "0")]
    [InlineData("--fixed-frame wants seconds above 0 and at most 0.1", "--fixed-frame", "0.5")]
    [InlineData("--fixed-frame wants seconds above 0 and at most 0.1", "--fixed-frame", "NaN")]
    [InlineData("--fixed-frame wants seconds above 0 and at most 0.1", "--fixed-frame", "1/60")]
    [InlineData("--bench-warmup wants a whole number above 0", "--bench-warmup", "0")]
    [InlineData("cannot be used together", "--scene", "Menu", "--fixture", "sides")]
    public void Bad_command_lines_are_refused_with_a_reason(string reason, params string[] args)
    {
        Assert.False(OptionParser.TryParse(args, out _, out var error));
        Assert.Contains(reason, error);
    }
}
