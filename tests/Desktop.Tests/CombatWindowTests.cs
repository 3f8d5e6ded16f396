/*
 * Plays one fight from first steps to restart in the real window and checks it by log lines and by
 * counting coloured pixels in screenshots. A single script drives the hero and takes the shots,
 * and all checks follow once the program has quit. Shot loads each picture and fails with the
 * run's output if it is missing. The pixel regions are written for a 1280 by 720 window.
 */
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// Combat in the real window ("combat" fixture: straight into play beside a patrol enemy): the hero
/// walks among the patrolling enemies, a hit starts the chase, the enemy fires its homing missiles, the
/// hero's bar drops, the hero dies, the respawn panel comes up and its key restarts the scene.
/// </summary>
public class CombatWindowTests
{
    private static readonly (byte R, byte G, byte B) MissileOrange = (255, 115, 26);
    private static readonly (byte R, byte G, byte B) DownRed = (255, 92, 77);
    private static readonly (byte R, byte G, byte B) HeroBarRed = (219, 51, 51);

    [DisplayFact]
    public void The_chase_the_missiles_the_death_panel_and_the_restart_show_in_the_window()
    {
        var dir = DesktopProcess.NewFolder();
        var lines = new List<string>
        {
            "0.3 key W down",
            "0.8 screenshot walking",
            "0.9 key W up",
            "2.0 screenshot chase",
            "2.1 drag 260 0",
        };
        // A missile is in sight only briefly, so 25 shots are taken a tenth of a second apart,
        // from 2.5 to 4.9. The invariant culture keeps the decimal point; some cultures would
        // write "2,5".
        for (var i = 0; i < 25; i++) lines.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{2.5 + i * 0.1:0.0} screenshot missile-{i}"));
        lines.AddRange(new[]
        {
            "5.5 screenshot hurt",
            "14.0 screenshot dead",
            "14.3 key Enter down",
            "14.4 key Enter up",
            "15.5 screenshot restarted",
            "15.7 quit",
        });
        File.WriteAllLines(Path.Combine(dir, "combat.txt"), lines);
        var run = DesktopProcess.Run(new[] { "--fixture", "combat", "--script", "combat.txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "5" },
            workDir: dir);
        // A clean exit is not enough: a run that logged an unexpected error also fails, and the
        // two messages below prove the attack and the hit even if no picture caught them.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(LogLines.UnexpectedErrors(run.All));
        Assert.Contains("Enemy attacks player!", run.All);
        Assert.Contains("Hit Player Object: HomingMissile", run.All);

        var walking = Shot(dir, "walking", run);
        var hurt = Shot(dir, "hurt", run);
        var barBefore = walking.CountNear(400, 660, 880, 720, HeroBarRed, 40);
        var barAfter = hurt.CountNear(400, 660, 880, 720, HeroBarRed, 40);
        // The bar must lose over three quarters of its red: from 4000 pixels it has to fall below
        // 1000. If no bar was drawn at first, the limit is 0 and the check fails, as no count is
        // below 0.
        Assert.True(barAfter < barBefore / 4, $"the hero's bar shows {barAfter} red pixels after the hits, {barBefore} before");

        var missilePixels = 0;
        // The best of the 25 shots decides, so one picture with a missile in it is enough.
        for (var i = 0; i < 25; i++) missilePixels = Math.Max(missilePixels, Shot(dir, "missile-" + i, run).CountNear(0, 0, 1280, 720, MissileOrange, 40));
        Assert.True(missilePixels > 15, $"no missile in flight in any shot (at most {missilePixels} orange pixels)");

        var dead = Shot(dir, "dead", run);
        var restarted = Shot(dir, "restarted", run);
        // The wide gap between over 500 and under 50 tells the panel's title from stray reddish
        // pixels in the scene behind it.
        Assert.True(dead.CountNear(300, 200, 980, 420, DownRed, 40) > 500, "the respawn panel's title is not up");
        Assert.True(restarted.CountNear(300, 200, 980, 420, DownRed, 40) < 50, "the respawn panel is still up after the restart");
    }

    private static PngImage Shot(string dir, string name, DesktopRun run)
    {
        var path = Path.Combine(dir, "shots", name + ".png");
        Assert.True(File.Exists(path), "no screenshot " + name + "\n" + run);
        return PngImage.Load(path);
    }
}
