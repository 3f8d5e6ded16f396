using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// An upright capsule moved by displacement requests: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/>, stands on slopes up to <see cref="SlopeLimit"/> and treats steeper ones
/// as walls. Triggers never block it. Disabled, it ignores moves and takes part in no contacts or
/// queries. By default its feet are at the object's origin.
/// </summary>
public sealed class CharacterController : CapsuleShapedCollider
{
    /// <summary>Highest ledge, in metres above the feet, that a move climbs.</summary>
    public float StepOffset = 0.3f;

    /// <summary>Steepest walkable slope, degrees from level.</summary>
    public float SlopeLimit = 45f;

    /// <summary>How close below something must be to count as standing on it.</summary>
    public float SkinWidth = 0.08f;

    public CharacterController()
    {
        Center = new Vector3(0f, 1f, 0f);
    }

    /// <summary>The last move's actual displacement divided by that frame's or step's length.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The capsule's centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Moves by the displacement, sliding along what it meets; returns what it touched.</summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        if (World == null || !IsActiveAndEnabled) return CollisionFlags.None;
        if (!float.IsFinite(displacement.X) || !float.IsFinite(displacement.Y) || !float.IsFinite(displacement.Z))
        {
            Log.Warning("'{0}': a character move of {1} is ignored.", Name, displacement);
            return CollisionFlags.None;
        }
        return World.Motion.Move(this, displacement);
    }

    /// <summary>The velocity the last move asked for; collisions report it as this controller's speed.</summary>
    internal Vector3 RequestedVelocity;

    internal void SetMoveResult(Vector3 velocity, Vector3 requested, CollisionFlags flags)
    {
        Velocity = velocity;
        RequestedVelocity = requested;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
    }

    // Moved in physics steps, so drawn between them; disabled or not, since a disabled one can still be carried.
    internal override void Activated()
    {
        base.Activated();
        Loop.Render.Interpolation.Track(Transform);
    }

    internal override void Deactivated()
    {
        base.Deactivated();
        Loop.Render.Interpolation.Untrack(Transform);
    }

    // Upright whatever the object's rotation.
    private protected override Vector3 HalfAxis(Transform t, float half) => new(0f, half, 0f);

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(Velocity);
        hasher.Add(IsGrounded);
    }
}
