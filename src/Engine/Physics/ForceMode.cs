namespace SkylineWarden.Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next step (mass counts).</summary>
    Force,

    /// <summary>An acceleration in m/s², applied over the next step (mass ignored).</summary>
    Acceleration,

    /// <summary>A kick in newton-seconds, at once (mass counts).</summary>
    Impulse,

    /// <summary>A change of velocity in m/s, at once (mass ignored).</summary>
    VelocityChange,
}
