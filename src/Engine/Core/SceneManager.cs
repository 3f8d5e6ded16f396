namespace SkylineWarden.Engine.Core;

/// <summary>
/// The build list and scene loading. A load asked for during a frame happens at the end of that
/// frame; one asked for between frames happens at once. Names are compared exactly.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineLoop _loop;
    private readonly List<SceneEntry> _entries = new();
    private SceneEntry? _pending;

    internal SceneManager(EngineLoop loop) => _loop = loop;

    public SceneInfo Active { get; private set; } = new("", -1);

    public int Count => _entries.Count;

    public IReadOnlyList<SceneEntry> Entries => _entries;

    /// <summary>Raised after a scene was built and its objects loaded.</summary>
    public event Action<SceneInfo>? Loaded;

    public bool IsLoadPending => _pending != null;

    /// <summary>Adds a scene at the next build index.</summary>
    public SceneEntry Register(string name, Action<Scene> build)
    {
        var entry = new SceneEntry(name, _entries.Count, build);
        _entries.Add(entry);
        return entry;
    }

    public SceneEntry? Find(string name)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Name == name) return _entries[i];
        }
        return null;
    }

    public bool Load(string name)
    {
        var entry = Find(name);
        if (entry == null)
        {
            _loop.Log.Warning("Scene '{0}' is not in the build list; nothing loaded.", name);
            return false;
        }
        return Request(entry);
    }

    public bool Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _entries.Count)
        {
            _loop.Log.Warning("No scene at build index {0} (the build list has {1}); nothing loaded.", buildIndex, _entries.Count);
            return false;
        }
        return Request(_entries[buildIndex]);
    }

    private bool Request(SceneEntry entry)
    {
        _pending = entry;
        if (!_loop.InFrame) ApplyPending();
        return true;
    }

    internal void ApplyPending()
    {
        var entry = _pending;
        if (entry == null) return;
        _pending = null;
        _loop.Scene.UnloadForSceneChange();
        Active = new SceneInfo(entry.Name, entry.BuildIndex);
        _loop.Scene.Build(entry);
        _loop.Render.Interpolation.SnapAll();
        Loaded?.Invoke(Active);
    }
}
