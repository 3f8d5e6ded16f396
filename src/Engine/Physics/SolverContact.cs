using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>One contact point between a moving body and something else, as the impulse solver keeps it.</summary>
internal struct SolverContact
{
    public RigidBody A;
    public RigidBody? B;
    public Vector3 ObstacleVelocity;
    public Vector3 Normal;
    public Vector3 Tangent1;
    public Vector3 Tangent2;
    public Vector3 RA;
    public Vector3 RB;
    public float Depth;
    public float Friction;
    public float Bounce;
    public float MassNormal;
    public float MassTangent1;
    public float MassTangent2;
    public float Target;
    public float NormalImpulse;
    public float TangentImpulse1;
    public float TangentImpulse2;
}
