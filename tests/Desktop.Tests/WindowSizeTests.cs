/*
 * Runs the program once with a script that presses F11 twice and takes a shot before, between and
 * after the presses. The window's size is read from the width and height of the saved pictures, so
 * each shot must come long enough after its key for the change to be done.
 */
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>The window's size from the command line, and F11 for full screen.</summary>
public class WindowSizeTests
{
    [DisplayFact]
    public void The_window_opens_at_the_size_asked_and_F11_fills_the_screen_and_gives_it_back()
    {
        var dir = DesktopProcess.NewFolder();
        File.WriteAllLines(Path.Combine(dir, "f11.txt"), new[]
        {
            "0.6 screenshot windowed",
            "0.8 key F11 down",
            "0.9 key F11 up",
            "1.6 screenshot full",
            "1.8 key F11 down",
            "1.9 key F11 up",
            "2.6 screenshot back",
            "2.8 quit",
        });
        // The full-screen size is known only on a virtual screen made at 1280x720; elsewhere the
        // test can ask only that the size differs from 800x600.
        var screen = DesktopProcess.HasVirtualScreens ? "1280x720" : null;
        var run = DesktopProcess.Run(new[] { "--window", "800x600", "--fixture", "showcase", "--script", "f11.txt", "--screenshot-dir", "shots", "--data-dir", "data" }, workDir: dir, screen: screen);
        Assert.True(run.ExitCode == 0, run.ToString());
        (int, int) Size(string name)
        {
            var image = PngImage.Load(Path.Combine(dir, "shots", name + ".png"));
            return (image.Width, image.Height);
        }
        Assert.Equal((800, 600), Size("windowed"));
        if (screen != null) Assert.Equal((1280, 720), Size("full"));
        else Assert.NotEqual((800, 600), Size("full"));
        Assert.Equal((800, 600), Size("back"));
    }
}
