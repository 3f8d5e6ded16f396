using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Weapons;

namespace SkylineWarden.Game.Scenes.GameScene.Weapons;

/// <summary>What the weapons builder made: the laser with its beam, eye point and hit particle, both throwers, the hero model's sockets and the three buttons.</summary>
public sealed record WeaponsRefs(
    PlayerLaserAttack Laser,
    LineRenderer Beam,
    Transform EyeFirePoint,
    ParticleEffect LaserHit,
    ShieldThrower Shield,
    ShieldThrowers Hammer,
    RigPass Rig,
    Button FireButton,
    Button ShieldButton,
    Button HammerButton);
