using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Rendering;

/// <summary>
/// Smooth drawing between physics steps. Transforms moved in steps (those with a rigid body or a
/// character controller, or tracked by hand) keep their world poses after the last two steps; at the
/// end of each frame their draw pose is the blend of the two by the frame's leftover fraction of a
/// step, and everything under them is drawn with them. A transform moved outside the steps,
/// reparented, marked as teleported or carried across a scene load snaps to where it is. Drawing
/// only: the simulation never reads any of this.
/// </summary>
public sealed class DrawInterpolation
{
    private readonly List<Transform> _tracked = new();

    internal DrawInterpolation()
    {
    }

    /// <summary>Leftover of the last frame as a fraction of a physics step, 0 to 1.</summary>
    public float Fraction { get; private set; }

    public int TrackedCount => _tracked.Count;

    /// <summary>Starts blending a transform between its step poses; counted, so two movers on one object are fine.</summary>
    public void Track(Transform t)
    {
        if (t.DrawTrackCount++ > 0) return;
        t.DrawTrackIndex = _tracked.Count;
        _tracked.Add(t);
        Snap(t);
    }

    public void Untrack(Transform t)
    {
        if (t.DrawTrackCount == 0 || --t.DrawTrackCount > 0) return;
        var i = t.DrawTrackIndex;
        var last = _tracked.Count - 1;
        if (i != last)
        {
            var moved = _tracked[last];
            _tracked[i] = moved;
            moved.DrawTrackIndex = i;
        }
        _tracked.RemoveAt(last);
        t.DrawTrackIndex = -1;
        t.HasDrawOffset = false;
    }

    /// <summary>The world matrix a transform is drawn with: its own, carried by the blend of its nearest tracked ancestor (or itself).</summary>
    public Matrix4x4 DrawMatrix(Transform t)
    {
        for (var a = t; a != null; a = a.Parent)
        {
            if (a.HasDrawOffset) return t.LocalToWorld * a.DrawOffset;
        }
        return t.LocalToWorld;
    }

    /// <summary>
    /// Where a transform moved in physics steps is drawn once this frame's steps are done, blended by
    /// <paramref name="fraction"/> (the loop's <c>StepFraction</c>): for frame code that follows it smoothly
    /// (an easing camera) before the end-of-frame blend. Untracked or moved outside the steps: where it is.
    /// </summary>
    public Vector3 BlendedPosition(Transform t, float fraction)
    {
        if (t.DrawTrackCount == 0 || t.DrawSnapPending) return t.Position;
        var position = t.Position;
        if (position != t.DrawCurrentPosition) return position;
        return Vector3.Lerp(t.DrawPreviousPosition, position, fraction);
    }

    public Vector3 DrawPosition(Transform t)
    {
        for (var a = t; a != null; a = a.Parent)
        {
            if (a.HasDrawOffset) return Vector3.Transform(t.Position, a.DrawOffset);
        }
        return t.Position;
    }

    /// <summary>
    /// Where a camera is drawn from: its own pose, or, following something (<see cref="Camera.DrawnWith"/>),
    /// its pose carried by that thing's blend, so what it follows does not shake against the view.
    /// </summary>
    public void CameraPose(Camera camera, out Vector3 position, out Quaternion rotation)
    {
        var t = camera.Transform;
        position = t.Position;
        rotation = t.Rotation;
        var carrier = Carrier(camera.DrawnWith) ?? Carrier(t);
        if (carrier == null) return;
        position = Vector3.Transform(position, carrier.DrawOffset);
        rotation = Quaternion.Concatenate(rotation, carrier.DrawOffsetRotation);
    }

    /// <summary>The view matrix of <see cref="CameraPose"/>.</summary>
    public Matrix4x4 CameraView(Camera camera)
    {
        CameraPose(camera, out var position, out var rotation);
        return Camera.ViewAt(position, rotation);
    }

    private static Transform? Carrier(Transform? t)
    {
        for (var a = t; a != null; a = a.Parent)
        {
            if (a.HasDrawOffset) return a;
        }
        return null;
    }

    internal void SnapAll()
    {
        for (var i = 0; i < _tracked.Count; i++) _tracked[i].DrawSnapPending = true;
    }

    /// <summary>Whatever moved since the last step did so outside the steps: it starts again from where it is.</summary>
    internal void BeforePhysicsStep()
    {
        for (var i = 0; i < _tracked.Count; i++)
        {
            var t = _tracked[i];
            if (t.DrawSnapPending || t.Position != t.DrawCurrentPosition || t.Rotation != t.DrawCurrentRotation) Snap(t);
        }
    }

    internal void AfterPhysicsStep()
    {
        for (var i = 0; i < _tracked.Count; i++)
        {
            var t = _tracked[i];
            if (t.DrawSnapPending)
            {
                Snap(t);
                continue;
            }
            t.DrawPreviousPosition = t.DrawCurrentPosition;
            t.DrawPreviousRotation = t.DrawCurrentRotation;
            t.DrawCurrentPosition = t.Position;
            t.DrawCurrentRotation = t.Rotation;
        }
    }

    internal void EndFrame(float fraction)
    {
        Fraction = fraction;
        for (var i = 0; i < _tracked.Count; i++)
        {
            var t = _tracked[i];
            var position = t.Position;
            var rotation = t.Rotation;
            // Moved since the last step (frame code, a warp): draw it where it is from now on.
            if (t.DrawSnapPending || position != t.DrawCurrentPosition || rotation != t.DrawCurrentRotation)
            {
                Snap(t);
                continue;
            }
            var drawPosition = Vector3.Lerp(t.DrawPreviousPosition, position, fraction);
            var drawRotation = t.DrawPreviousRotation == rotation ? rotation : Quaternion.Slerp(t.DrawPreviousRotation, rotation, fraction);
            if (drawPosition == position && drawRotation == rotation)
            {
                t.HasDrawOffset = false;
                continue;
            }
            // World to world: out of the simulated pose, into the drawn one.
            var turn = Quaternion.Concatenate(Quaternion.Inverse(rotation), drawRotation);
            t.DrawOffsetRotation = turn;
            t.DrawOffset = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(drawPosition);
            t.HasDrawOffset = true;
        }
    }

    private static void Snap(Transform t)
    {
        var position = t.Position;
        var rotation = t.Rotation;
        t.DrawPreviousPosition = t.DrawCurrentPosition = position;
        t.DrawPreviousRotation = t.DrawCurrentRotation = rotation;
        t.DrawSnapPending = false;
        t.HasDrawOffset = false;
    }
}
