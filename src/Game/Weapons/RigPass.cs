using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Weapons;

/// <summary>
/// The sockets of a character model that the model swap binds the throwers and the carry point to:
/// each hand, the weapon resting on it and the weapon's collider, and the carry point. The newest one is <see cref="instance"/>.
/// </summary>
public sealed class RigPass : Behaviour
{
    public static RigPass? instance;

    public SceneObject? RightHand;
    public SceneObject? RightHandShield;
    public Collider? Shield;
    public SceneObject? LeftHand;
    public SceneObject? LeftHandShield;
    public Collider? Hammer;
    public SceneObject? CarryPoint;

    protected override void OnLoad() => instance = this;
}
