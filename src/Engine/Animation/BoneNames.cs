using System.Collections.Concurrent;

namespace SkylineWarden.Engine.Animation;

/// <summary>
/// Gives every bone name one small id, shared by all poses and avatars, so a pass indexes arrays
/// instead of looking names up. Names are registered when avatars are built; the standard names first.
/// </summary>
public static class BoneNames
{
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly object Gate = new();
    private static string[] _names = new string[64];
    private static int _count;

    static BoneNames()
    {
        var all = HumanBone.All;
        for (var i = 0; i < all.Count; i++) Id(all[i]);
    }

    /// <summary>How many names have an id; ids run from 0 to Count - 1.</summary>
    public static int Count => Volatile.Read(ref _count);

    /// <summary>The id of a name, registering it on first use.</summary>
    public static int Id(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Ids.TryGetValue(name, out var id)) return id;
        lock (Gate)
        {
            if (Ids.TryGetValue(name, out id)) return id;
            id = _count;
            if (id == _names.Length) Array.Resize(ref _names, id * 2);
            _names[id] = name;
            Volatile.Write(ref _count, id + 1);
            Ids[name] = id;
            return id;
        }
    }

    /// <summary>The id of a name already registered; no bone of any avatar has a name that is not.</summary>
    public static bool TryGetId(string? name, out int id)
    {
        if (name != null) return Ids.TryGetValue(name, out id);
        id = -1;
        return false;
    }

    public static string NameOf(int id) => id >= 0 && id < Count ? Volatile.Read(ref _names)[id] : string.Empty;
}
