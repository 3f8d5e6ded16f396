/*
 * Tests KeyValueStore against real files in a temporary folder. Open builds a store on that
 * folder, so calling it again plays the part of a restart: what the second store returns must have
 * come from disk. Tests place main, .bak or .tmp files by hand to force recovery, or block the
 * paths to make saves fail. The stores of one test log to the same sink, so warning counts add up
 * over repeated Open calls.
 */
using System.Text.Json;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Storage;

namespace SkylineWarden.Engine.Tests.Storage;

public class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the folder, log and sink are not
    /// shared between tests.
    /// </summary>
    private readonly TempFolder _dir = new();
    private readonly Log _log = new();
    private readonly CapturingLogSink _logs = new();

    public KeyValueStoreTests() => _log.AddSink(_logs);

    public void Dispose() => _dir.Dispose();

    private string StorePath => _dir.File(KeyValueStore.FileName);

    private KeyValueStore Open() => new(_dir.Path, _log);

    /// <summary>
    /// Json(4) gives {"ints": {"MissionNumber": 4}, "strings": {}}, the same layout that ReadInt
    /// looks into.
    /// </summary>
    private static string Json(int missionNumber) => "{\"ints\": {\"MissionNumber\": " + missionNumber + "}, \"strings\": {}}";

    [Fact]
    public void Values_survive_into_a_new_store_on_the_same_folder()
    {
        var a = Open();
        a.SetInt("MissionNumber", 7);
        a.SetInt("CharUnlock_3", 1);
        // Quotes and characters outside ASCII prove that escaping and encoding survive the trip
        // through the file.
        a.SetString("Name", "Élan \"quoted\" \u2603");
        a.SetInt("gone", 5);
        a.DeleteKey("gone");

        var b = Open();
        Assert.Equal(7, b.GetInt("MissionNumber"));
        Assert.Equal(1, b.GetInt("CharUnlock_3"));
        Assert.Equal("Élan \"quoted\" \u2603", b.GetString("Name"));
        Assert.False(b.HasKey("gone"));
        Assert.Equal(-1, b.GetInt("SelectedCharacter", -1));
        Assert.Equal(0, _logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_key_holds_one_kind_of_value_at_a_time()
    {
        var s = Open();
        s.SetString("k", "text");
        s.SetInt("k", 4);
        // Setting the integer dropped the text, and the number is not converted to a string, so
        // the caller's fallback comes back.
        Assert.Equal("fallback", s.GetString("k", "fallback"));
        Assert.Equal(4, Open().GetInt("k"));
        s.SetString("k", "again");
        Assert.Equal(9, s.GetInt("k", 9));
        Assert.True(s.HasKey("k"));
    }

    [Fact]
    public void Every_write_is_on_disk_at_once_with_no_temporary_file_left_and_the_previous_file_as_backup()
    {
        var s = Open();
        s.SetInt("MissionNumber", 1);
        Assert.Equal(1, ReadInt(StorePath, "MissionNumber"));
        s.SetInt("MissionNumber", 2);
        Assert.Equal(2, ReadInt(StorePath, "MissionNumber"));
        // The backup lags one write behind: after 1 and then 2, the main file holds 2 and the
        // backup 1.
        Assert.Equal(1, ReadInt(StorePath + ".bak", "MissionNumber"));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void A_leftover_temporary_file_is_ignored_and_removed()
    {
        File.WriteAllText(StorePath, Json(4));
        // The text is cut off and holds 99, so reading it would show up as a wrong number or a
        // warning.
        File.WriteAllText(StorePath + ".tmp", """{"ints": {"MissionNumber": 99""");
        var s = Open();
        Assert.Equal(4, s.GetInt("MissionNumber"));
        Assert.False(File.Exists(StorePath + ".tmp"));
        Assert.Equal(0, _logs.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("""{"ints": 5}""")]
    [InlineData("\u0000\u0001garbage")]
    public void A_corrupt_file_is_set_aside_with_a_warning_and_the_store_starts_from_defaults(string content)
    {
        // The cases fail as a whole file: broken syntax, no content, a root that is not an object,
        // a section that is not an object, and control characters. A single bad entry is treated
        // more mildly, as another test shows.
        File.WriteAllText(StorePath, content);
        var s = Open();
        Assert.Equal(0, s.GetInt("MissionNumber"));
        Assert.False(s.HasKey("MissionNumber"));
        Assert.True(_logs.Count(LogLevel.Warning) > 0);
        Assert.False(File.Exists(StorePath));
        // The bad file is renamed rather than deleted, so its exact content can still be inspected
        // under the new name.
        var aside = Directory.GetFiles(_dir.Path, KeyValueStore.FileName + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));

        s.SetInt("MissionNumber", 2);
        Assert.Equal(2, Open().GetInt("MissionNumber"));
    }

    [Fact]
    public void The_backup_is_used_when_the_main_file_is_corrupt_or_missing()
    {
        // The main file stops in the middle of a key, as after an interrupted write, so the 6 can
        // only come from the backup.
        File.WriteAllText(StorePath, "{\"ints\": {\"Mission");
        File.WriteAllText(StorePath + ".bak", Json(6));
        Assert.Equal(6, Open().GetInt("MissionNumber"));
        Assert.True(_logs.ContainsPart("backup"));

        // File.Delete does nothing when the file is absent, so this step holds whatever the first
        // Open left at that path.
        File.Delete(StorePath);
        Assert.Equal(6, Open().GetInt("MissionNumber"));
    }

    [Fact]
    public void Main_file_and_backup_both_corrupt_give_defaults_and_both_are_kept()
    {
        File.WriteAllText(StorePath, "{");
        File.WriteAllText(StorePath + ".bak", "}");
        var s = Open();
        Assert.False(s.HasKey("MissionNumber"));
        // The two patterns do not overlap, because the backup's name has .bak before .corrupt-, so
        // each must match exactly one file.
        Assert.Single(Directory.GetFiles(_dir.Path, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Single(Directory.GetFiles(_dir.Path, KeyValueStore.FileName + ".bak.corrupt-*"));
        Assert.True(_logs.ContainsPart("starting from defaults"));
    }

    [Fact]
    public void Entries_of_the_wrong_kind_are_skipped_and_the_rest_kept()
    {
        // Only a and s fit their sections: b is text, c has a fraction, d exceeds the int maximum
        // of 2147483647, and t is a number among strings.
        File.WriteAllText(StorePath, """{"ints": {"a": 1, "b": "two", "c": 3.5, "d": 99999999999}, "strings": {"s": "x", "t": 4}}""");
        var s = Open();
        Assert.Equal(1, s.GetInt("a"));
        Assert.False(s.HasKey("b"));
        Assert.False(s.HasKey("c"));
        Assert.False(s.HasKey("d"));
        Assert.Equal("x", s.GetString("s"));
        Assert.False(s.HasKey("t"));
        Assert.True(_logs.ContainsPart("b, c, d, t"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_an_in_memory_store_that_warns_once_however_many_saves_fail()
    {
        // A file sits where a parent folder is needed, so creating "data" beneath it fails
        // whatever rights the user has.
        var blocker = _dir.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var s = new KeyValueStore(Path.Combine(blocker, "data"), _log);
        var startWarnings = _logs.Count(LogLevel.Warning);
        Assert.True(startWarnings > 0);

        for (var i = 1; i <= 5; i++) s.SetInt("MissionNumber", i);
        s.Flush();
        Assert.Equal(5, s.GetInt("MissionNumber"));
        Assert.True(s.HasUnsavedChanges);
        // Five failed writes and a failed flush add one warning in total to those given at the
        // start.
        Assert.Equal(startWarnings + 1, _logs.Count(LogLevel.Warning));
        Assert.True(_logs.ContainsPart("kept in memory"));
    }

    [Fact]
    public void A_save_that_fails_later_warns_once_keeps_the_values_and_the_next_write_saves_everything_and_says_so()
    {
        var s = Open();
        s.SetInt("MissionNumber", 1);
        var folderAsFile = _dir.Path + ".moved";
        // Moving the folder away and putting a file at its path makes saves fail while the store
        // is already open and has saved once.
        Directory.Move(_dir.Path, folderAsFile);
        File.WriteAllText(_dir.Path, "the folder is gone");
        try
        {
            s.SetInt("MissionNumber", 2);
            s.SetInt("TutorialDone", 1);
            s.SetInt("session_count", 3);
            Assert.Equal(2, s.GetInt("MissionNumber"));
            Assert.True(s.HasUnsavedChanges);
            Assert.Equal(1, _logs.Count(LogLevel.Warning));
        }
        finally
        {
            // Runs even when an assertion fails, so that Dispose finds the folder again. The file
            // must go first, because Directory.Move needs a free target path.
            File.Delete(_dir.Path);
            Directory.Move(folderAsFile, _dir.Path);
        }
        // The store already holds 1 for this key. Because earlier changes are still unsaved, the
        // write must save anyway, and it carries MissionNumber 2 and session_count 3 to disk as
        // well.
        s.SetInt("TutorialDone", 1);
        Assert.False(s.HasUnsavedChanges);
        Assert.True(_logs.ContainsPart("works again"));
        Assert.Equal(1, _logs.Count(LogLevel.Warning));
        var reopened = Open();
        Assert.Equal(2, reopened.GetInt("MissionNumber"));
        Assert.Equal(1, reopened.GetInt("TutorialDone"));
        Assert.Equal(3, reopened.GetInt("session_count"));
    }

    [Fact]
    public void A_folder_that_refuses_the_temporary_file_keeps_values_in_memory_until_the_flush_at_exit_works()
    {
        var s = Open();
        s.SetInt("MissionNumber", 1);
        // A folder where the temporary file must go refuses every save, as a full disk does, even for root.
        Directory.CreateDirectory(StorePath + ".tmp");
        s.SetInt("MissionNumber", 2);
        s.SetInt("MissionNumber", 3);
        Assert.True(s.HasUnsavedChanges);
        // The failure comes before the main file is replaced, so the last good save remains
        // readable.
        Assert.Equal(1, ReadInt(StorePath, "MissionNumber"));
        Directory.Delete(StorePath + ".tmp");
        // No new value is set here: Flush alone retries the save and writes the latest value, 3.
        s.Flush();
        Assert.False(s.HasUnsavedChanges);
        Assert.Equal(3, ReadInt(StorePath, "MissionNumber"));
        Assert.Equal(1, _logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_or_null_sections_is_read_not_set_aside()
    {
        // The first three bytes are the UTF-8 byte order mark, which is not part of JSON and must
        // be skipped before parsing. A null section counts as empty.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("""{"ints": {"MissionNumber": 4}, "strings": null}""")]);
        var s = Open();
        Assert.Equal(4, s.GetInt("MissionNumber"));
        Assert.Equal(0, _logs.Count(LogLevel.Warning));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.corrupt-*"));

        File.WriteAllText(StorePath, """{"ints": null, "strings": {"Name": "x"}}""");
        Assert.Equal("x", Open().GetString("Name"));
        Assert.Equal(0, _logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_folder_named_like_the_store_gives_one_warning_naming_it_defaults_and_is_never_overwritten()
    {
        Directory.CreateDirectory(StorePath);
        File.WriteAllText(Path.Combine(StorePath, "inside.txt"), "keep me");
        var s = Open();
        Assert.Equal(1, _logs.Count(LogLevel.Warning));
        Assert.True(_logs.ContainsPart(StorePath));
        s.SetInt("MissionNumber", 2);
        // Neither the write nor the flush may replace this folder or move it to the backup name,
        // so the value lives in memory only.
        s.Flush();
        Assert.Equal(2, s.GetInt("MissionNumber"));
        Assert.True(Directory.Exists(StorePath));
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(StorePath, "inside.txt")));
        Assert.False(File.Exists(StorePath + ".bak"));
    }

    [Fact]
    public void Writing_the_same_value_again_does_not_touch_the_disk()
    {
        var s = Open();
        s.SetInt("session_count", 1);
        // With the file removed, a second save would bring it back, so its absence proves that an
        // unchanged value is not written.
        File.Delete(StorePath);
        s.SetInt("session_count", 1);
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void The_in_memory_store_keeps_values_and_writes_nothing()
    {
        var s = new KeyValueStore(_log);
        s.SetInt("a", 1);
        s.SetString("b", "x");
        s.Flush();
        Assert.Null(s.FilePath);
        Assert.Equal(1, s.GetInt("a"));
        Assert.Equal("x", s.GetString("b"));
        s.DeleteAll();
        Assert.False(s.HasKey("a"));
        Assert.Empty(Directory.GetFiles(_dir.Path));
    }

    /// <summary>
    /// Reads the file without going through KeyValueStore, so its memory or backup fallback cannot
    /// hide a missing save. GetProperty throws when the key is absent, which fails the test.
    /// </summary>
    private static int ReadInt(string path, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty("ints").GetProperty(key).GetInt32();
    }
}
