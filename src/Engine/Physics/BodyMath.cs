/*
 * Supplies the body solver with mass properties and rotation arithmetic. ComputeMass fits one box
 * around the solid colliders, in axes fixed to the body, and stores centre, reach and inverse
 * inertia on it. While preparing a step, the solver calls it for bodies marked MassDirty, then has
 * WorldInverseInertia turn the stored inertia into world axes for dynamic bodies.
 * AngularVelocityBetween serves kinematic bodies with a pending rotation.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>Mass properties and rotation helpers of the rigid body step.</summary>
internal static class BodyMath
{
    /// <summary>Mass centre and inertia from the body's solid colliders (a box around them, even density).</summary>
    public static void ComputeMass(RigidBody b)
    {
        b.MassDirty = false;
        var pos = b.Transform.Position;
        // The conjugate undoes a unit rotation, taking world-space collider points into the body's
        // axes.
        var inv = Quaternion.Conjugate(b.Transform.Rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var any = false;
        for (var i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            if (c.IsTrigger) continue;
            c.EnsureShape();
            ref var s = ref c.Shape;
            if (s.IsRound)
            {
                var r = new Vector3(s.Radius);
                var p0 = Vector3.Transform(s.P0 - pos, inv);
                var p1 = Vector3.Transform(s.P1 - pos, inv);
                min = Vector3.Min(min, Vector3.Min(p0, p1) - r);
                max = Vector3.Max(max, Vector3.Max(p0, p1) + r);
            }
            else
            {
                for (var k = 0; k < 8; k++)
                {
                    var e = s.HalfExtents;
                    // The bits of k pick the signs: k = 5 gives +X, -Y, +Z.
                    var corner = s.ToWorld(new Vector3((k & 1) != 0 ? e.X : -e.X, (k & 2) != 0 ? e.Y : -e.Y, (k & 4) != 0 ? e.Z : -e.Z));
                    var l = Vector3.Transform(corner - pos, inv);
                    min = Vector3.Min(min, l);
                    max = Vector3.Max(max, l);
                }
            }
            any = true;
        }
        var m = b.Mass;
        if (!any)
        {
            b.Reach = 0.5f;
            b.LocalCenterOfMass = Vector3.Zero;
            b.InverseInertiaLocal = new Vector3(1f / (0.1f * m));
            return;
        }
        b.LocalCenterOfMass = (min + max) * 0.5f;
        // The minimum thickness keeps a flat or tiny body's inertia above zero before it is
        // inverted.
        var size = Vector3.Max(max - min, new Vector3(0.05f));
        b.Reach = size.Length() * 0.5f;
        var sq = size * size;
        // Solid box formula: mass 12 and size (1, 2, 3) give (13, 10, 5).
        var inertia = new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y) * (m / 12f);
        b.InverseInertiaLocal = new Vector3(1f / inertia.X, 1f / inertia.Y, 1f / inertia.Z);
    }

    public static Matrix4x4 WorldInverseInertia(Quaternion rot, Vector3 inverseLocal, RigidBodyConstraints c)
    {
        var r = Matrix4x4.CreateFromQuaternion(rot);
        // Vectors multiply from the left, so this reads world to body, scale, body to world.
        var m = Matrix4x4.Transpose(r) * Matrix4x4.CreateScale(inverseLocal) * r;
        if ((c & RigidBodyConstraints.FreezeRotationX) != 0) ZeroAxis(ref m, 0);
        if ((c & RigidBodyConstraints.FreezeRotationY) != 0) ZeroAxis(ref m, 1);
        if ((c & RigidBodyConstraints.FreezeRotationZ) != 0) ZeroAxis(ref m, 2);
        return m;
    }

    private static void ZeroAxis(ref Matrix4x4 m, int axis)
    {
        for (var k = 0; k < 3; k++)
        {
            m[axis, k] = 0f;
            m[k, axis] = 0f;
        }
    }

    public static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Conjugate(from);
        // A quaternion and its negative are the same turn; a non-negative W picks the shorter way
        // round.
        if (d.W < 0f) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        var s = MathF.Sqrt(MathF.Max(0f, 1f - d.W * d.W));
        if (s < 1e-6f) return Vector3.Zero;
        var angle = 2f * MathF.Acos(Math.Clamp(d.W, -1f, 1f));
        // A quarter turn in 0.02 s gives about 78.5 rad/s.
        return new Vector3(d.X, d.Y, d.Z) / s * (angle / dt);
    }
}
