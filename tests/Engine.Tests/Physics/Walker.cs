using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Tests.Physics;

/// <summary>Drives a character controller the way the hero does: a set walking velocity plus gravity kept small while grounded.</summary>
public sealed class Walker : Behaviour
{
    public Vector3 Walk;
    public float Gravity = -15f;
    public float VerticalSpeed;
    public CharacterController Controller = null!;

    protected override void OnPhysicsStep()
    {
        var dt = Time.Delta;
        if (Controller.IsGrounded && VerticalSpeed < 0f) VerticalSpeed = -2f;
        VerticalSpeed += Gravity * dt;
        Controller.Move(Walk * dt + new Vector3(0f, VerticalSpeed * dt, 0f));
    }

    public static Walker On(CharacterController cc, Vector3 walk)
    {
        var w = cc.Object.Add<Walker>();
        w.Controller = cc;
        w.Walk = walk;
        return w;
    }
}
