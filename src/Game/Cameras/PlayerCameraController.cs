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
        cameraTransform.LocalPosition = new Vector3(0f, 0f, -ClearDistance());
        cameraTransform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>How far behind the pivot the camera can sit without entering a wall or the ground.</summary>
    private float ClearDistance()
    {
        if (collisionMask.IsEmpty || distance <= 0f) return distance;
        var pivot = cameraPivot!;
        var origin = pivot.Position;
        var back = Vector3.Transform(new Vector3(0f, 0f, -1f), pivot.Rotation);
        if (!Loop.Physics.SphereCast(origin, collisionRadius, back, distance, collisionMask, false, out var hit)) return distance;
        return MathF.Max(MathF.Min(minDistance, distance), hit.Distance);
    }

    private bool Ready => Exists(player) && Exists(cameraPivot) && Exists(playerCamera);
}
