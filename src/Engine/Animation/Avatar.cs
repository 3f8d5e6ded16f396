using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Animation;

/// <summary>
/// The bone map of one model: bone name to transform, with each bone's rest local pose as it was when
/// the map was built. Several animators may share one; swapping it on an animator keeps the animator's state.
/// </summary>
public sealed class Avatar
{
    private readonly Transform?[] _bones;
    private readonly Vector3[] _restPositions;
    private readonly Quaternion[] _restRotations;
    private readonly int[] _ids;

    private Avatar(Transform root, List<(int Id, Transform Bone)> found, Avatar? restFrom)
    {
        Root = root;
        var size = 0;
        for (var i = 0; i < found.Count; i++) size = Math.Max(size, found[i].Id + 1);
        _bones = new Transform?[size];
        _restPositions = new Vector3[size];
        _restRotations = new Quaternion[size];
        _ids = new int[found.Count];
        for (var i = 0; i < found.Count; i++)
        {
            var (id, bone) = found[i];
            _ids[i] = id;
            _bones[id] = bone;
            if (restFrom != null && restFrom.BoneAt(id) != null)
            {
                _restPositions[id] = restFrom._restPositions[id];
                _restRotations[id] = restFrom._restRotations[id];
            }
            else
            {
                _restPositions[id] = bone.LocalPosition;
                _restRotations[id] = bone.LocalRotation;
            }
        }
    }

    /// <summary>The model's root; its children (at any depth) are the bones.</summary>
    public Transform Root { get; }

    public int BoneCount => _ids.Length;

    /// <summary>False once the model is destroyed; animators leave a dead avatar alone.</summary>
    public bool IsAlive => Root.Object.IsAlive;

    /// <summary>
    /// Maps every object below <paramref name="root"/> by name (the first one found, depth first, wins)
    /// and records their current local poses as the rest pose.
    /// </summary>
    public static Avatar FromModel(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return new Avatar(root, Collect(root), null);
    }

    public string BoneNameAt(int index) => BoneNames.NameOf(_ids[index]);

    public Transform? GetBone(string name) => BoneNames.TryGetId(name, out var id) ? BoneAt(id) : null;

    public bool HasBone(string name) => GetBone(name) != null;

    public Vector3 GetRestPosition(string name) =>
        BoneNames.TryGetId(name, out var id) && BoneAt(id) != null ? _restPositions[id] : Vector3.Zero;

    public Quaternion GetRestRotation(string name) =>
        BoneNames.TryGetId(name, out var id) && BoneAt(id) != null ? _restRotations[id] : Quaternion.Identity;

    /// <summary>Puts every bone back to its rest pose.</summary>
    public void ResetToRest()
    {
        for (var i = 0; i < _ids.Length; i++) Restore(_ids[i]);
    }

    internal Transform? BoneAt(int id) => id >= 0 && id < _bones.Length ? _bones[id] : null;

    internal Vector3 RestPositionAt(int id) => _restPositions[id];

    internal Quaternion RestRotationAt(int id) => _restRotations[id];

    internal void Restore(int id)
    {
        var bone = BoneAt(id);
        if (bone == null) return;
        bone.LocalRotation = _restRotations[id];
        bone.LocalPosition = _restPositions[id];
    }

    /// <summary>The same map over a copy of the model, keeping this map's rest poses.</summary>
    internal Avatar Rebind(Transform root) => new(root, Collect(root), this);

    private static List<(int Id, Transform Bone)> Collect(Transform root)
    {
        var found = new List<(int, Transform)>();
        var seen = new HashSet<int>();
        Walk(root, found, seen);
        return found;
    }

    private static void Walk(Transform parent, List<(int, Transform)> found, HashSet<int> seen)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var id = BoneNames.Id(child.Object.Name);
            if (seen.Add(id)) found.Add((id, child));
            Walk(child, found, seen);
        }
    }
}
