/*
 * Covers what the platform layer reads and writes on disk: the settings file, the remote
 * configuration and the analytics journal. The readers do not throw on bad input; they add a
 * message to the caller's problem list and fall back to defaults, so most tests check the value
 * and the message together. The remote configuration SDK is tested through its fetch, which must
 * be awaited and then followed by a world step before values are read. Tests that write files use
 * their own temporary folder and delete it in a finally block, so a failed assertion leaves
 * nothing behind.
 */
using System.Text.Json;
using SkylineWarden.Platform.Analytics;
using SkylineWarden.Platform.Hosting;
using SkylineWarden.Platform.RemoteConfig;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Game.Tests.Platform;

public class SettingsFilesTests
{
    /// <summary>
    /// Points at the files that ship with the game, so editing those files can break the tests that
    /// use it.
    /// </summary>
    private static string Shipped(string file) => Path.Combine(PlatformPaths.ShippedSettingsFolder, file);

    [Fact]
    public void The_shipped_settings_parse_cleanly_and_hold_only_placeholder_keys()
    {
        var problems = new List<string>();
        var s = SettingsFile.Load(Shipped(GameSettings.FileName), null, problems);
        Assert.Empty(problems);
        Assert.Contains("PLACEHOLDER", s.MediationSdkKey);
        Assert.Contains("PLACEHOLDER", s.AttributionAppKey);
        Assert.Equal(0.9, s.StandIns.FillRate);
        // Two placements sharing a unit id would bring the distinct count below 7.
        Assert.Equal(7, new[] { s.BannerUnitId, s.BannerUnitId2, s.MRecUnitId, s.InterstitialUnitId, s.RewardedInterstitialUnitId, s.RewardedVideoUnitId, s.MediationAppOpenUnitId }.Distinct().Count());
    }

    [Fact]
    public void The_shipped_remote_configuration_holds_every_key_as_its_default_text()
    {
        var problems = new List<string>();
        var values = RemoteConfigFile.Read(Shipped(RemoteConfigFile.FileName), problems);
        Assert.Empty(problems);
        // The count is exact, so adding or removing a key in the shipped file means changing it
        // here too.
        Assert.Equal(29, values.Count);
        Assert.Equal("45", values["getAdBreakTimer"]);
        Assert.Equal("false", values["Scene_BikeSelection"]);
    }

    /// <summary>
    /// Covers words for non-finite numbers, a decimal comma, numbers too large or too small for a
    /// rate, and a value of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"0,5\"")]
    [InlineData("1.5")]
    [InlineData("-0.1")]
    [InlineData("true")]
    public void A_bad_tuning_number_keeps_the_default_and_says_why(string fillRate)
    {
        var problems = new List<string>();
        // The second field is valid and written as a quoted number. It must still arrive as 2.5,
        // which shows that quoted numbers are accepted and that one bad field does not discard its
        // neighbours.
        var s = SettingsFile.Parse($"{{ \"standIns\": {{ \"fillRate\": {fillRate}, \"loadLatencyMax\": \"2.5\" }} }}", "test", problems);
        Assert.Equal(new AdStandInTuning().FillRate, s.StandIns.FillRate);
        Assert.Equal(2.5f, s.StandIns.LoadLatencyMax);
        Assert.Contains(problems, p => p.Contains("fillRate"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_malformed_settings_file_gives_the_built_in_defaults(string json)
    {
        var problems = new List<string>();
        var s = SettingsFile.Parse(json, "test", problems);
        Assert.Equal(new GameSettings().InterstitialUnitId, s.InterstitialUnitId);
        // One message for the whole file, not one per setting that fell back.
        Assert.Single(problems);
    }

    [Fact]
    public void Remote_values_are_texts_and_numbers_or_booleans_keep_their_written_form()
    {
        var problems = new List<string>();
        var v = RemoteConfigFile.Parse("{ \"InterDelay\": 2.50, \"isFreeCar\": false, \"getAdBreakTimer\": \"30\", \"Nested\": { \"a\": 1 } }", "test", problems);
        // The trailing zero survives only if the number's source text is kept; parsing and
        // printing it again would give 2.5.
        Assert.Equal("2.50", v["InterDelay"]);
        Assert.Equal("false", v["isFreeCar"]);
        Assert.Equal("30", v["getAdBreakTimer"]);
        // An object has no text form here, so its key is left out and reported while the other
        // keys are kept.
        Assert.False(v.ContainsKey("Nested"));
        Assert.Single(problems);
    }

    /// <summary>
    /// The second case is valid JSON but not an object, so it yields no keys either.
    /// </summary>
    [Theory]
    [InlineData("{ \"InterDelay\": ")]
    [InlineData("\"just a text\"")]
    public void A_malformed_remote_file_means_no_values(string json)
    {
        var problems = new List<string>();
        Assert.Empty(RemoteConfigFile.Parse(json, "test", problems));
        Assert.Single(problems);
    }

    [Fact]
    public async Task The_users_copy_of_the_remote_configuration_wins_and_a_missing_file_reads_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("remote-").FullName;
        try
        {
            var shipped = Path.Combine(dir, "shipped.json");
            var user = Path.Combine(dir, "user.json");
            File.WriteAllText(shipped, "{ \"InterDelay\": \"5\" }");
            // The two files disagree on purpose: 11 can come only from the user's copy, since 5 is
            // both the shipped value and the default passed to GetValue.
            File.WriteAllText(user, "{ \"InterDelay\": \"11\" }");
            var world = new Support.AdsWorld();

            var sdk = new FileRemoteConfigSdk(world.Loop.MainThread, world.Loop.Log, shipped, user);
            sdk.Initialize();
            await sdk.PendingFetch!;
            // The SDK was given the loop's main thread, so the loop gets a frame to deliver the
            // finished fetch before values are read.
            world.Step();
            Assert.Equal("11", sdk.GetValue("InterDelay", "5"));
            Assert.Equal(user, sdk.SourcePath);

            var missing = new FileRemoteConfigSdk(world.Loop.MainThread, world.Loop.Log, Path.Combine(dir, "none.json"), null);
            missing.Initialize();
            await missing.PendingFetch!;
            world.Step();
            // A missing file still completes the fetch, so code waiting for it is not left
            // hanging; keys then read the caller's default.
            Assert.True(missing.HasFetched);
            Assert.Equal("5", missing.GetValue("InterDelay", "5"));
            Assert.True(world.Logs.ContainsPart("no file at"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_analytics_journal_writes_one_json_line_per_call_and_never_the_key()
    {
        var dir = Directory.CreateTempSubdirectory("journal-").FullName;
        try
        {
            var world = new Support.AdsWorld();
            var path = Path.Combine(dir, "analytics.jsonl");
            using (var journal = new AnalyticsJournal(path))
            {
                var attribution = new JournalAttributionSdk(journal, world.Loop.Log);
                attribution.PreInitialize("secret-app-key-42");
                attribution.Initialize("secret-app-key-42", new AttributionConfig(false, true, false));
                attribution.TrackAdClick(new AdClickRecord("Net", 3, "unit", "med", null, "123"));
                new JournalAppAnalyticsSdk(journal).LogEvent(
                    "ad_impression",
                    new[] { AnalyticsParameter.Of("value", 0.0025), AnalyticsParameter.Of("currency", "USD") });
                // Flush waits up to 10 s for the queued lines and returns whether they got out.
                // The file is read only after the using block has closed the journal.
                Assert.True(journal.Flush(TimeSpan.FromSeconds(10)));
            }

            var lines = File.ReadAllLines(path);
            // One line per call, in call order: pre-initialise, initialise, ad click, event. That
            // order is why the click is read at index 2 and the event at index 3.
            Assert.Equal(4, lines.Length);
            Assert.DoesNotContain(lines, l => l.Contains("secret-app-key-42"));
            // The key must stay out of the engine's log as well as the journal, as the attribution
            // SDK is given both.
            Assert.DoesNotContain(world.Logs.Entries, e => e.Message.Contains("secret-app-key-42"));
            using var click = JsonDocument.Parse(lines[2]);
            Assert.Equal("ad_click", click.RootElement.GetProperty("call").GetString());
            Assert.Equal(3, click.RootElement.GetProperty("ad_type").GetInt32());
            using var ev = JsonDocument.Parse(lines[3]);
            Assert.Equal(0.0025, ev.RootElement.GetProperty("parameters")[0].GetProperty("value").GetDouble());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public async Task A_folder_where_a_settings_or_remote_file_belongs_gives_one_warning_naming_it_and_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("folders-").FullName;
        try
        {
            var shipped = Path.Combine(dir, "shipped.json");
            var user = Path.Combine(dir, "user.json");
            File.WriteAllText(shipped, "{ \"InterDelay\": \"5\" }");
            // A folder stands at the path where the user's file is expected, so the path exists
            // but cannot be read as a file.
            Directory.CreateDirectory(user);

            var problems = new List<string>();
            var settings = SettingsFile.Load(Path.Combine(dir, "shipped-settings"), user, problems);
            Assert.Equal(new GameSettings().InterstitialUnitId, settings.InterstitialUnitId);
            // The shipped path does not exist in this call, so the check looks for the folder
            // message without limiting how many problems there are.
            Assert.Contains(problems, p => p.Contains(user) && p.Contains("is a folder"));

            Directory.CreateDirectory(Path.Combine(dir, "settings-as-folder"));
            problems.Clear();
            SettingsFile.Load(Path.Combine(dir, "settings-as-folder"), null, problems);
            Assert.Equal(new[] { $"Settings: '{Path.Combine(dir, "settings-as-folder")}' is a folder, not a file; the built-in defaults are used." }, problems);

            problems.Clear();
            Assert.Empty(RemoteConfigFile.Read(user, problems));
            Assert.Equal(new[] { $"Remote configuration: '{user}' is a folder, not a file; every key reads its default." }, problems);

            var world = new Support.AdsWorld();
            var sdk = new FileRemoteConfigSdk(world.Loop.MainThread, world.Loop.Log, shipped, user);
            sdk.Initialize();
            await sdk.PendingFetch!;
            world.Step();
            // The default asked for is 0, so 5 proves that the shipped file was used once the
            // user's path failed.
            Assert.Equal("5", sdk.GetValue("InterDelay", "0"));
            Assert.True(world.Logs.ContainsPart($"'{user}' is a folder"));
            // Reading must leave the folder in place, neither deleting nor replacing it.
            Assert.True(Directory.Exists(user));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_journal_on_a_full_disk_drops_its_lines_with_one_warning_and_closes_without_throwing()
    {
        // /dev/full refuses every write with "no space left on device".
        if (!File.Exists("/dev/full")) return;
        var problems = new List<string>();
        // The list is locked here and at the count below, so the warning may arrive on a thread
        // other than the test's.
        var journal = new AnalyticsJournal("/dev/full", p => { lock (problems) problems.Add(p); });
        for (var i = 0; i < 50; i++) journal.Append("{\"line\": " + i + ", \"pad\": \"" + new string('x', 200) + "\"}");
        // Flush reports success even though the lines were dropped: it means nothing is left
        // waiting, not that everything was stored.
        Assert.True(journal.Flush(TimeSpan.FromSeconds(10)));
        journal.Dispose();
        Assert.True(journal.LinesDropped > 0);
        // 50 lines fail but only one warning is given, so a full disk does not flood the log.
        lock (problems) Assert.Single(problems);
        Assert.Contains("dropped", problems[0]);
    }

    [Fact]
    public void The_journal_rotates_at_its_size_and_keeps_one_older_file()
    {
        var dir = Directory.CreateTempSubdirectory("rotate-").FullName;
        try
        {
            var path = Path.Combine(dir, AnalyticsJournal.FileName);
            using (var journal = new AnalyticsJournal(path, maxBytes: 1000))
            {
                // Each line is 101 characters plus its line ending, so nine fit in 1000 bytes and
                // a tenth would not. A hundred lines therefore force several rotations.
                for (var i = 0; i < 100; i++) journal.Append("{\"n\": " + i.ToString("D3") + ", \"pad\": \"" + new string('x', 80) + "\"}");
                Assert.True(journal.Flush(TimeSpan.FromSeconds(10)));
                // Counts lines ever written, including those in older files that later rotations
                // replaced.
                Assert.Equal(100, journal.LinesWritten);
            }
            Assert.Equal(new[] { path, path + ".1" }, Directory.GetFiles(dir).Order().ToArray());
            Assert.True(new FileInfo(path).Length <= 1000);
            Assert.True(new FileInfo(path + ".1").Length <= 1000);
            var newest = File.ReadAllLines(path);
            // Cuts the last line just before its padding, leaving the number to compare: the final
            // line, 099, must be in the current file.
            Assert.EndsWith("\"n\": 099, ", newest[^1][..(newest[^1].IndexOf("\"pad", StringComparison.Ordinal))]);
            var older = File.ReadAllLines(path + ".1");
            Assert.Contains("\"n\": " + (100 - newest.Length - 1).ToString("D3"), older[^1]);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
