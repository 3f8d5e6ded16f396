namespace SkylineWarden.Engine.Animation;

/// <summary>
/// Writes an animator's pose onto its avatar and remembers which bones it moved (pose and IK), so a
/// bone no longer animated goes back to rest instead of keeping a stale pose.
/// </summary>
internal sealed class BoneWriter
{
    private Avatar? _avatar;
    private int[] _written = new int[32];
    private int _writtenCount;
    private int[] _stamp = new int[32];
    private int _pass = 1;

    public void Apply(Avatar avatar, Pose pose)
    {
        if (avatar != _avatar)
        {
            // The old model's bones are left as they are; it is usually on its way out.
            _avatar = avatar;
            _writtenCount = 0;
        }
        for (var i = 0; i < _writtenCount; i++)
        {
            var id = _written[i];
            if (!pose.IsPosed(id)) avatar.Restore(id);
        }
        _writtenCount = 0;
        _pass++;
        for (var i = 0; i < pose.Count; i++)
        {
            var id = pose.BoneIdAt(i);
            var bone = avatar.BoneAt(id);
            if (bone == null) continue;
            bone.LocalRotation = avatar.RestRotationAt(id) * pose.RotationOf(id);
            bone.LocalPosition = avatar.RestPositionAt(id) + pose.OffsetOf(id);
            MarkWritten(id);
        }
    }

    /// <summary>Notes a bone moved outside the pose (by IK) in this pass.</summary>
    public void MarkWritten(int id)
    {
        if (id < 0) return;
        if (id >= _stamp.Length) Array.Resize(ref _stamp, Math.Max(id + 1, _stamp.Length * 2));
        if (_stamp[id] == _pass) return;
        _stamp[id] = _pass;
        if (_writtenCount == _written.Length) Array.Resize(ref _written, _writtenCount * 2);
        _written[_writtenCount++] = id;
    }
}
