using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Platform.Bikes;

/// <summary>What <see cref="MotorbikeBuilder"/> made: the bike's root, its controller and body, and the parts to dress.</summary>
public sealed record MotorbikeRig(
    SceneObject Object,
    MotorbikeController Controller,
    RigidBody Body,
    Transform MainBody,
    BoxCollider Frame,
    MotorbikeWheel Front,
    MotorbikeWheel Rear);
