using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Animation;

/// <summary>Turns a bone so that the head's forward (+Z) swings towards a target by a part of the way, within a limit.</summary>
internal static class LookAtSolver
{
    public static void Turn(Transform bone, Transform head, Vector3 target, float amount, float maxAngle)
    {
        if (amount <= 0f) return;
        var delta = RotationMath.FromTo(head.Forward, target - head.Position);
        var angle = RotationMath.Angle(delta);
        if (angle > maxAngle && angle > 1e-6f) delta = RotationMath.Part(delta, maxAngle / angle);
        bone.Rotation = RotationMath.Part(delta, amount) * bone.Rotation;
    }
}
