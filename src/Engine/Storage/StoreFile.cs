using System.Globalization;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Engine.Storage;

/// <summary>
/// One JSON file saved so that a crash never leaves half of it: write a temporary file beside it,
/// sync it to disk, then swap it in, keeping the previous file as .bak. Loading falls back to the
/// .bak, then to nothing; a file that cannot be read is kept under a new name for a person to look at.
/// </summary>
internal sealed class StoreFile
{
    private readonly Log _log;

    public StoreFile(string folder, string fileName, Log log)
    {
        _log = log;
        Folder = folder;
        Path = System.IO.Path.Combine(folder, fileName);
    }

    public string Folder { get; }

    public string Path { get; }

    public string TempPath => Path + ".tmp";

    public string BackupPath => Path + ".bak";

    /// <summary>A folder stands where the file belongs: saving is refused so that nothing is overwritten.</summary>
    public bool Blocked { get; private set; }

    /// <summary>Why the last save failed, or null when it worked.</summary>
    public string? LastError { get; private set; }

    public StoreData Load()
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e)
        {
            _log.Warning("Store: cannot use the folder '{0}' ({1}); starting from defaults, and saving will fail.", Folder, e.Message);
            return new StoreData();
        }
        if (Directory.Exists(Path))
        {
            // Something made a folder where the file belongs; leave it alone and never save over it.
            _log.Warning("Store: '{0}' is a folder, not a file; starting from defaults, and nothing is saved there.", Path);
            Blocked = true;
            return new StoreData();
        }
        DeleteOrphanedTemp();

        if (TryRead(Path, out var data, out var mainError)) return data;
        if (mainError != null)
        {
            _log.Warning("Store: '{0}' cannot be read ({1}).", Path, mainError);
            SetAside(Path);
        }
        if (TryRead(BackupPath, out data, out var backupError))
        {
            _log.Warning("Store: restored from the backup '{0}'.", BackupPath);
            return data;
        }
        if (backupError != null)
        {
            _log.Warning("Store: the backup '{0}' cannot be read either ({1}).", BackupPath, backupError);
            SetAside(BackupPath);
        }
        if (mainError != null || backupError != null) _log.Warning("Store: starting from defaults.");
        return new StoreData();
    }

    /// <summary>Saves the data; false when the disk refuses, with the reason in <see cref="LastError"/>. Never logs: the store says when saving starts and stops failing.</summary>
    public bool Save(StoreData data)
    {
        if (Blocked)
        {
            LastError = "a folder stands where the file belongs";
            return false;
        }
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                data.WriteTo(stream);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(Path)) File.Replace(TempPath, Path, BackupPath);
            else File.Move(TempPath, Path);
            LastError = null;
            return true;
        }
        catch (Exception e)
        {
            LastError = e.Message;
            if (File.Exists(TempPath)) TryDelete(TempPath);
            return false;
        }
    }

    private bool TryRead(string path, out StoreData data, out string? error)
    {
        data = null!;
        error = null;
        try
        {
            if (!File.Exists(path)) return false;
            var bytes = File.ReadAllBytes(path);
            // Editors often save with a byte order mark; the text after it is the store.
            if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) bytes = bytes[3..];
            var skipped = new List<string>();
            data = StoreData.Parse(bytes, skipped);
            if (skipped.Count > 0) _log.Warning("Store: skipped entries of the wrong kind in '{0}': {1}.", path, string.Join(", ", skipped));
            return true;
        }
        catch (Exception e)
        {
            error = e.Message;
            return false;
        }
    }

    private void SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var target = path + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(target) && n < 1000; n++) target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, target);
            _log.Warning("Store: the unreadable file is kept as '{0}'.", target);
        }
        catch (Exception e)
        {
            _log.Warning("Store: could not set '{0}' aside ({1}).", path, e.Message);
        }
    }

    private void DeleteOrphanedTemp()
    {
        if (!File.Exists(TempPath)) return;
        // Left by a save that never finished; the target or its backup is still whole.
        if (TryDelete(TempPath)) _log.Info("Store: removed the unfinished save '{0}'.", TempPath);
    }

    private bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e)
        {
            _log.Warning("Store: could not delete '{0}' ({1}).", path, e.Message);
            return false;
        }
    }
}
