namespace SkylineWarden.Engine.Core;

/// <summary>
/// The scene's objects by tag, each list in creation order, so a find by tag looks only at objects
/// with that tag and still returns the first active one created. Untagged objects are not indexed.
/// Dead objects stay until the scene compacts its lists.
/// </summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);

    public List<SceneObject>? Get(string tag) => _byTag.TryGetValue(tag, out var list) ? list : null;

    public void Retag(SceneObject obj, string oldTag, string newTag)
    {
        if (oldTag != SceneObject.Untagged && _byTag.TryGetValue(oldTag, out var old)) old.Remove(obj);
        if (newTag == SceneObject.Untagged) return;
        if (!_byTag.TryGetValue(newTag, out var list))
        {
            list = new List<SceneObject>();
            _byTag.Add(newTag, list);
        }
        // Objects are nearly always tagged right after creation: appending keeps the order.
        var i = list.Count;
        while (i > 0 && list[i - 1].Serial > obj.Serial) i--;
        list.Insert(i, obj);
    }

    public void RemoveDead()
    {
        foreach (var list in _byTag.Values)
        {
            var write = 0;
            for (var read = 0; read < list.Count; read++)
            {
                if (list[read].IsAlive) list[write++] = list[read];
            }
            if (write < list.Count) list.RemoveRange(write, list.Count - write);
        }
    }
}
