using System.Text.Json;
using SkylineWarden.Desktop.Tests.Support;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// The character swap, the tablets, a reward spot and the ad break's countdown in the real window:
/// every character of the roster as the hero in play, the two tablets opened on their keys, and the
/// full-screen countdown of an ad break.
/// </summary>
public class TabletsWindowTests
{
    // Around the hero, who stands in the middle of the lower half.
    private const int X0 = 560, Y0 = 340, X1 = 720, Y1 = 560;
    private const int Characters = 6;

    private static string Folder(string store)
    {
        var dir = DesktopProcess.NewFolder();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "store.json"), store);
        return dir;
    }

    private static PngImage Shot(string dir, string name, DesktopRun run)
    {
        var path = Path.Combine(dir, "shots", name + ".png");
        Assert.True(File.Exists(path), "no screenshot " + name + "\n" + run);
        return PngImage.Load(path);
    }

    [DisplayFact]
    public void Every_character_of_the_roster_is_the_hero_in_play_and_each_looks_its_own()
    {
        var runs = new (string Dir, DesktopRun Run)[Characters];
        // Three windows at a time, to leave the machine to the other window tests.
        Parallel.For(0, Characters, new ParallelOptions { MaxDegreeOfParallelism = 3 }, i =>
        {
            var dir = Folder("{\"ints\": {\"SelectedCharacter\": " + i + ", \"TutorialDone\": 1}}");
            File.WriteAllLines(Path.Combine(dir, "hero.txt"), new[] { "5.0 screenshot hero", "5.2 quit" });
            runs[i] = (dir, DesktopProcess.Run(new[] { "--fixture", "mission-0", "--script", "hero.txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "3" }, workDir: dir));
        });
        var shots = new PngImage[Characters];
        for (var i = 0; i < Characters; i++)
        {
            Assert.True(runs[i].Run.ExitCode == 0, runs[i].Run.ToString());
            Assert.Empty(LogLines.UnexpectedErrors(runs[i].Run.All));
            Assert.Contains("The Value of Prefab in GP is " + i, runs[i].Run.All);
            shots[i] = Shot(runs[i].Dir, "hero", runs[i].Run);
        }
        for (var i = 0; i < Characters; i++)
        {
            for (var j = i + 1; j < Characters; j++)
            {
                var differ = Changed(shots[i], shots[j]);
                Assert.True(differ > 1500, $"characters {i} and {j} look alike in play: only {differ} pixels of the hero differ");
            }
        }
    }

    [DisplayFact]
    public void The_heroes_and_vehicles_tablets_open_on_their_keys_over_the_city_with_a_reward_spot_in_view()
    {
        var dir = Folder("""{"ints": {"TutorialDone": 1}}""");
        File.WriteAllLines(Path.Combine(dir, "tablets.txt"), new[]
        {
            "4.4 screenshot street",
            "4.5 key J down",
            "4.6 key J up",
            "5.0 screenshot heroes",
            "5.2 key Escape down",
            "5.3 key Escape up",
            "5.6 key K down",
            "5.7 key K up",
            "6.2 screenshot vehicles",
            "6.4 key Escape down",
            "6.5 key Escape up",
            "6.9 screenshot closed",
            "7.0 quit",
        });
        var run = DesktopProcess.Run(new[] { "--fixture", "mission-0", "--script", "tablets.txt", "--screenshot-dir", "shots", "--data-dir", "data", "--seed", "3" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(LogLines.UnexpectedErrors(run.All));

        var street = Shot(dir, "street", run);
        // The suit spot's violet beam rises on the left of the street.
        Assert.True(street.CountNear(150, 80, 450, 460, (204, 92, 255), 90) > 400, "no reward spot in view");
        var heroes = Shot(dir, "heroes", run);
        var vehicles = Shot(dir, "vehicles", run);
        var closed = Shot(dir, "closed", run);
        // The tablet's box darkens the middle of the screen; both tablets differ from each other and go on Esc.
        Assert.True(Changed(street, heroes, 200, 300, 1080, 440) > 20000, "the heroes tablet does not show");
        Assert.True(Changed(heroes, vehicles, 200, 300, 1080, 440) > 3000, "the vehicles tablet looks like the heroes tablet");
        Assert.True(Changed(street, closed, 200, 300, 1080, 440) < 15000, "a tablet stays up after Esc");
    }

    [DisplayFact]
    public void An_ad_break_counts_down_on_a_full_screen_panel_and_play_comes_back()
    {
        var dir = DesktopProcess.NewFolder();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // Straight from the menu to the city, no interstitial shown anywhere, a break every 6 s.
        var remote = new Dictionary<string, string>
        {
            ["ShowInterstitialInGame"] = "false", ["ShowingRectAD"] = "false", ["CanShowAppOpen"] = "false", ["AppOpenUponClosingInter"] = "false",
            ["CanShowFullAdPanel"] = "true", ["ShowingRemoveADSPopUpInGP"] = "true", ["getAdBreakTimer"] = "6", ["PlayButtonAD"] = "false",
            ["Scene_ModeSelection"] = "false", ["Scene_EnvSelection"] = "false", ["Scene_EnemySelection"] = "false", ["Scene_AnimalSelection"] = "false",
            ["Scene_CageSelection"] = "false", ["Scene_CharacterSelection"] = "false", ["Scene_MusicSelection"] = "false",
            ["Scene_AvatarSelection"] = "false", ["Scene_BikeSelection"] = "false",
        };
        File.WriteAllText(Path.Combine(data, "remote-config.json"), JsonSerializer.Serialize(remote));
        var times = new List<string> { "11.0 key Enter down", "11.1 key Enter up" };
        for (var t = 17; t <= 22; t++) times.Add($"{t}.5 screenshot at{t}");
        times.Add("24.0 screenshot after");
        times.Add("24.2 quit");
        File.WriteAllLines(Path.Combine(dir, "break.txt"), times);
        var run = DesktopProcess.Run(new[] { "--scene", "Menu", "--script", "break.txt", "--screenshot-dir", "shots", "--data-dir", data, "--seed", "3" }, workDir: dir);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Loading allowed scene: GameScene", run.All);

        // The shots within the 3 s of the countdown show the panel: dark over the city, the yellow countdown in the middle.
        var panels = 0;
        for (var t = 17; t <= 22; t++)
        {
            var shot = Shot(dir, "at" + t, run);
            var dark = shot.CountNear(0, 60, 380, 300, (8, 10, 20), 30);
            var yellow = shot.CountNear(380, 300, 900, 370, (250, 189, 51), 40);
            if (dark > 80000 && yellow > 1500) panels++;
        }
        Assert.InRange(panels, 2, 4);
        var after = Shot(dir, "after", run);
        Assert.True(after.CountNear(380, 300, 900, 370, (250, 189, 51), 40) < 500, "the countdown stays up after the break");
    }

    private static int Changed(PngImage a, PngImage b) => Changed(a, b, X0, Y0, X1, Y1);

    private static int Changed(PngImage a, PngImage b, int x0, int y0, int x1, int y1) => PngImage.ChangedPixels(a, b, x0, y0, x1, y1);
}
