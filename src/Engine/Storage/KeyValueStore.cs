using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Engine.Storage;

/// <summary>
/// Integers and strings under fixed keys. With a folder, every change is saved to <see cref="FileName"/>
/// at once and safely (see <see cref="StoreFile"/>); without one it lives in memory only, for tests.
/// A key holds one kind of value: setting an integer replaces a string under the same key and back.
/// Saving never throws: values stay in memory when the disk refuses, and the next write (or the flush
/// at exit) tries again. One warning says when saving starts failing, one line when it works again.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "store.json";

    private readonly Log _log;
    private readonly StoreFile? _file;
    private readonly StoreData _data;
    private bool _unsaved;

    /// <summary>A store in memory only.</summary>
    public KeyValueStore(Log? log = null)
    {
        _log = log ?? new Log();
        _data = new StoreData();
    }

    /// <summary>A store saved in <paramref name="folder"/>, loaded from it now.</summary>
    public KeyValueStore(string folder, Log log)
    {
        _log = log;
        _file = new StoreFile(folder, FileName, log);
        _data = _file.Load();
    }

    /// <summary>The file the store saves to, or null in memory.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>True when the last save failed and changes live only in memory.</summary>
    public bool HasUnsavedChanges => _unsaved;

    public bool HasKey(string key) => key != null && (_data.Ints.ContainsKey(key) || _data.Strings.ContainsKey(key));

    public int GetInt(string key, int defaultValue = 0) => key != null && _data.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => key != null && _data.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (!ValidKey(key)) return;
        var unchanged = _data.Ints.TryGetValue(key, out var old) && old == value;
        if (unchanged && !_unsaved) return;
        _data.Strings.Remove(key);
        _data.Ints[key] = value;
        Flush();
    }

    public void SetString(string key, string value)
    {
        if (!ValidKey(key)) return;
        value ??= "";
        var unchanged = _data.Strings.TryGetValue(key, out var old) && old == value;
        if (unchanged && !_unsaved) return;
        _data.Ints.Remove(key);
        _data.Strings[key] = value;
        Flush();
    }

    public void DeleteKey(string key)
    {
        if (key == null) return;
        var removed = _data.Ints.Remove(key) | _data.Strings.Remove(key);
        if (removed || _unsaved) Flush();
    }

    public void DeleteAll()
    {
        _data.Ints.Clear();
        _data.Strings.Clear();
        Flush();
    }

    /// <summary>Saves now. Changes save themselves; the host also calls this when quitting.</summary>
    public void Flush()
    {
        if (_file == null) return;
        var saved = _file.Save(_data);
        if (!saved && !_unsaved) _log.Warning("Store: saving '{0}' failed ({1}); the values are kept in memory and saved again with the next change.", _file.Path, _file.LastError);
        else if (saved && _unsaved) _log.Info("Store: saving '{0}' works again; every value is on disk.", _file.Path);
        _unsaved = !saved;
    }

    private bool ValidKey(string key)
    {
        if (key != null) return true;
        _log.Warning("Store: a value without a key was ignored.");
        return false;
    }
}
