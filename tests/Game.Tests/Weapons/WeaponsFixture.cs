using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Game.Scenes.GameScene.Weapons;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Testing.Weapons;
using SkylineWarden.Game.Tests.Combat;
using SkylineWarden.Game.Tests.Scenes;
using SkylineWarden.Game.Weapons;

namespace SkylineWarden.Game.Tests.Weapons;

/// <summary>
/// The combat fixture (hero, HUD, sound, health, shared effects on a flat ground) with the game's own
/// weapons builder on top. The hero stands at the origin facing +Z; one frame is one 0.02 s step
/// unless a test says otherwise. <see cref="Target"/> makes a plain enemy to shoot at.
/// </summary>
public sealed class WeaponsFixture
{
    public WeaponsFixture(GameplayWorld world, Action<Scene, WeaponsFixture>? extra = null)
    {
        World = world;
        Combat = new CombatFixture(world, (scene, combat) =>
        {
            Hero = combat.Rig.Object;
            Refs = WeaponsBuilder.Build(scene, combat.Rig, combat.Hud, combat.Refs);
            extra?.Invoke(scene, this);
        });
        EventsManager.OnPlayLaserSound += () => LaserSounds++;
        EventsManager.OnShieldThrowSound += () => ThrowSounds++;
    }

    public GameplayWorld World { get; }

    public CombatFixture Combat { get; }

    public WeaponsRefs Refs { get; private set; } = null!;

    public PlayerLaserAttack Laser => Refs.Laser;

    public SceneObject Hero { get; private set; } = null!;

    public int HitEvents => Combat.HitEvents;

    public int LaserSounds { get; private set; }

    public int ThrowSounds { get; private set; }

    /// <summary>
    /// A standing figure on the enemies' layer with a capsule: an enemy (health, patrol behaviour and a
    /// hit point at chest height) unless <paramref name="enemy"/> is false, when it is a bare object.
    /// </summary>
    public static SceneObject Target(Scene scene, string name, Vector3 at, bool enemy = true, float health = 100f) =>
        enemy ? LaserRange.Enemy(scene, name, at, health) : LaserRange.Figure(scene, name, at);

    /// <summary>The hero's yaw in degrees.</summary>
    public float HeroYaw => MathX.DeltaAngle(0f, Hero.Transform.EulerAngles.Y);
}
