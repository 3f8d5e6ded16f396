using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Game.Cameras;

/// <summary>
/// The hero's orbit camera rig. Before the physics steps the look axes turn the rig in yaw and its
/// pivot in pitch (clamped); after all other frame work the rig eases toward the hero's head height, and the camera sits
/// <see cref="distance"/> behind the pivot looking along it.
/// </summary>
public sealed class PlayerCameraController : Behaviour
{
    public Transform? player;
    public Transform? cameraPivot;
    public Camera? playerCamera;
    public float mouseSensitivity = 3f;
    public float distance = 5f;
    public float height = 2f;
    public float minXRotation = -40f;
    public float maxXRotation = 60f;
    public float followSmoothness = 10f;

    /// <summary>What the camera may not go into (scene data; none by default): the cast from the pivot pulls it in front of these.</summary>
    public LayerMask collisionMask = LayerMask.Nothing;

    /// <summary>Radius of the cast and the gap kept in front of what it hits, metres.</summary>
    public float collisionRadius = 0.3f;

    /// <summary>The closest the camera comes to the pivot when pulled in, metres.</summary>
    public float minDistance = 0.5f;

    /// <summary>How far the camera rises above the pivot when a wall pulls it all the way in (scene data; none by
    /// default), so that it looks over the hero's head instead of into it; less the less it is pulled in.</summary>
    public float pullInLift;

    private float rotationX;
    private float rotationY;

    /// <summary>Current pitch of the pivot, degrees.</summary>
    public float Pitch => rotationX;

    /// <summary>Current yaw of the rig, degrees; not wrapped.</summary>
    public float Yaw => rotationY;

    protected override void OnStart()
    {
        if (!Exists(playerCamera)) playerCamera = Loop.Render.MainCamera;
        rotationY = Transform.EulerAngles.Y;
        rotationX = cameraPivot != null ? cameraPivot.LocalEulerAngles.X : 0f;
    }

    /// <summary>Turns the rig before the physics steps, so the hero moves along this frame's look.</summary>
    protected override void OnInput()
    {
        if (!Ready) return;
        var input = Loop.Input;
        var vertical = input.GetAxis("Mouse Y");
        var horizontal = input.GetAxis("Mouse X");
        var x = rotationX - vertical * mouseSensitivity;
        if (x > maxXRotation) x = maxXRotation;
        if (x < minXRotation) x = minXRotation;
        rotationX = x;
        rotationY += horizontal * mouseSensitivity;
        cameraPivot!.LocalRotation = MathX.Euler(rotationX, 0f, 0f);
        Transform.Rotation = MathX.Euler(0f, rotationY, 0f);
    }

    protected override void OnLateFrame()
    {
        if (!Ready) return;
        // The rig eases toward where the hero is drawn this frame, not toward its step pose, which moves
        // only on frames with a physics step: easing after that would shake a fast hero against the view.
        playerCamera!.DrawnWith = null;
        var target = Loop.Render.Interpolation.BlendedPosition(player!, Loop.StepFraction) + new Vector3(0f, height, 0f);
        var t = MathX.Clamp01(followSmoothness * Time.Delta);
        var position = Transform.Position;
        Transform.Position = position + (target - position) * t;
        var cameraTransform = playerCamera!.Transform;
        cameraTransform.LocalPosition = CameraPlace();
        cameraTransform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Where the camera sits in the pivot's space: <see cref="distance"/> behind it, or nearer and raised when that is inside something.</summary>
    private Vector3 CameraPlace()
    {
        var full = new Vector3(0f, 0f, -distance);
        if (collisionMask.IsEmpty || distance <= 0f) return full;
        var pivot = cameraPivot!;
        var origin = pivot.Position;
        var back = Vector3.Transform(new Vector3(0f, 0f, -1f), pivot.Rotation);
        var clear = ClearDistance(origin, back);
        if (clear >= distance || pullInLift <= 0f) return new Vector3(0f, 0f, -clear);
        // Pulled in, the camera would sit in the hero's head: it rises with how far it was pulled in, as far as
        // the space above the pivot allows, and then backs off from the raised point as far as that allows.
        var lift = pullInLift * (1f - clear / distance);
        if (Loop.Physics.SphereCast(origin, collisionRadius, Vector3.UnitY, lift, collisionMask, false, out var above))
            lift = above.Distance;
        // Over the head it may come as close as it must: only a camera at the pivot's height needs the gap.
        var raised = origin + Vector3.UnitY * lift;
        clear = Loop.Physics.SphereCast(raised, collisionRadius, back, distance, collisionMask, false, out var behind) ? behind.Distance : distance;
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Conjugate(pivot.Rotation));
        return new Vector3(0f, 0f, -clear) + up * lift;
    }

    /// <summary>How far along <paramref name="back"/> from <paramref name="origin"/> the camera can sit without entering a wall or the ground.</summary>
    private float ClearDistance(Vector3 origin, Vector3 back)
    {
        if (!Loop.Physics.SphereCast(origin, collisionRadius, back, distance, collisionMask, false, out var hit)) return distance;
        return MathF.Max(MathF.Min(minDistance, distance), hit.Distance);
    }

    private bool Ready => Exists(player) && Exists(cameraPivot) && Exists(playerCamera);
}
