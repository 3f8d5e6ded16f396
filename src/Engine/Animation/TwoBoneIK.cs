using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Animation;

/// <summary>
/// Solves a limb of two bones (upper, lower, end: hip, knee, foot or shoulder, elbow, hand) so that the
/// end reaches a target: the middle joint bends to the right distance, the upper bone turns the limb
/// onto the target, and an optional pole turns the bend towards a point. An unreachable target gets
/// the limb fully stretched towards it. The end bone keeps its local rotation.
/// </summary>
public static class TwoBoneIK
{
    private const float Slack = 1e-4f;

    /// <param name="bendDirection">Which way the middle joint bends when the limb starts out straight (knee: forward).</param>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, float weight, Vector3 bendDirection) =>
        Solve(upper, lower, end, target, weight, bendDirection, Vector3.Zero, 0f);

    /// <param name="pole">A world point the middle joint turns towards, with <paramref name="poleWeight"/>.</param>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, float weight, Vector3 bendDirection, Vector3 pole, float poleWeight)
    {
        if (!(weight > 0f)) return;
        weight = MathF.Min(weight, 1f);
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var t = Vector3.Lerp(c, target, weight);
        // Already there (a goal left where the animation put the end): a straight limb must not bend.
        if (Vector3.DistanceSquared(t, c) < 1e-12f && poleWeight <= 0f) return;
        var lab = Vector3.Distance(a, b);
        var lbc = Vector3.Distance(b, c);
        if (lab < 1e-6f || lbc < 1e-6f) return;
        var reach = lab + lbc;
        var lat = Math.Clamp(Vector3.Distance(a, t), reach * Slack, reach * (1f - Slack));

        // Bend the middle joint so the limb spans the distance to the target.
        var ba = a - b;
        var bc = c - b;
        var axis = Vector3.Cross(ba, bc);
        // Nearly straight: the bend plane is noise, so take the given bend direction.
        if (axis.LengthSquared() < 1e-6f * ba.LengthSquared() * bc.LengthSquared()) axis = Vector3.Cross(bendDirection, ba);
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(MathF.Abs(ba.Y) < 0.9f * ba.Length() ? Vector3.UnitY : Vector3.UnitX, ba);
        axis = Vector3.Normalize(axis);
        var current = RotationMath.Angle(ba, bc);
        var wanted = MathF.Acos(Math.Clamp((lab * lab + lbc * lbc - lat * lat) / (2f * lab * lbc), -1f, 1f));
        lower.Rotation = Quaternion.CreateFromAxisAngle(axis, wanted - current) * lower.Rotation;

        // Turn the whole limb onto the target.
        upper.Rotation = RotationMath.FromTo(end.Position - a, t - a) * upper.Rotation;

        // Swing the bend about the limb's axis towards the pole.
        if (poleWeight > 0f)
        {
            var along = t - a;
            if (along.LengthSquared() < 1e-12f) return;
            along = Vector3.Normalize(along);
            var knee = lower.Position - a;
            var toPole = pole - a;
            knee -= along * Vector3.Dot(knee, along);
            toPole -= along * Vector3.Dot(toPole, along);
            if (knee.LengthSquared() < 1e-12f || toPole.LengthSquared() < 1e-12f) return;
            var angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(knee, toPole), along), Vector3.Dot(knee, toPole));
            upper.Rotation = Quaternion.CreateFromAxisAngle(along, angle * MathF.Min(poleWeight, 1f)) * upper.Rotation;
        }
    }
}
