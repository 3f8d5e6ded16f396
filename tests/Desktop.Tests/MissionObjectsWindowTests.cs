using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// Mission steps in the real window, started at the step with the hero a few metres from its object:
/// a player walks up to the bomb and holds X until it is defused; another walks to the injured civilian,
/// picks them up with C and carries them. Each run leaves screenshots of the moment.
/// </summary>
public class MissionObjectsWindowTests
{
    [DisplayFact]
    public void A_player_walks_to_the_bomb_and_holds_X_until_it_is_defused()
    {
        var run = Play("mission-5", "bomb", new[]
        {
            "11.0 key W down",
            "13.4 key W up",
            "13.6 key X down",
            "14.8 screenshot defusing",
            "16.0 key X up",
            "16.3 screenshot defused",
            "16.5 quit",
        });
        Assert.Contains("Player in bomb range", run.All);
        Assert.Contains("Bomb defused!", run.All);
        Assert.Contains("Completed Mission Index: 5", run.All);
        AssertShots(run, "defusing", "defused");
    }

    [DisplayFact]
    public void A_player_picks_up_the_injured_civilian_with_C_and_carries_them()
    {
        var run = Play("mission-2", "carry", new[]
        {
            "11.0 key W down",
            "14.0 key W up",
            "14.2 key C down",
            "14.3 key C up",
            "14.5 key W down",
            "15.5 key W up",
            "15.7 screenshot carrying",
            "15.9 quit",
        });
        Assert.Contains("Civilian attached to: CarryPoint", run.All);
        Assert.Contains("Completed Mission Index: 2", run.All);
        AssertShots(run, "carrying");
    }

    private static DesktopRun Play(string fixture, string name, string[] script)
    {
        var dir = DesktopProcess.NewFolder();
        File.WriteAllLines(Path.Combine(dir, name + ".txt"), script);
        var run = DesktopProcess.Run(new[] { "--fixture", fixture, "--script", name + ".txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "5" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(LogLines.UnexpectedErrors(run.All));
        return run;
    }

    private static void AssertShots(DesktopRun run, params string[] shots)
    {
        foreach (var shot in shots)
        {
            var path = Path.Combine(run.WorkDir, "shots", shot + ".png");
            Assert.True(File.Exists(path), "no screenshot " + shot + "\n" + run);
            var image = PngImage.Load(path);
            Assert.True(image.Width > 0 && image.Height > 0);
        }
    }
}
