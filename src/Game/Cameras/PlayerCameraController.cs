using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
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
        cameraTransform.LocalPosition = new Vector3(0f, 0f, -distance);
        cameraTransform.LocalRotation = Quaternion.Identity;
    }

    private bool Ready => Alive(player) && Alive(cameraPivot) && Exists(playerCamera);

    private static bool Alive(Transform? t) => t != null && t.Object.IsAlive;
}
