using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Emotes;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Emotes;

public sealed class ThirdPersonShootingSystemTests : IDisposable
{
    private const float Frame = 1f / 64f;
    private readonly GameplayWorld _world = new();
    private ThirdPersonShootingSystem _rig = null!;
    private SceneObject[] _characters = null!;
    private SceneObject[] _guns = null!;

    public void Dispose() => _world.Dispose();

    private void Build(bool withBullet = true)
    {
        _world.Load("Shooting", scene =>
        {
            var bullet = scene.CreateTemplate("Bullet");
            bullet.Add<SphereCollider>();
            bullet.Add<RigidBody>().UseGravity = false;
            var hero = scene.Create("Shooter");
            hero.Add<CharacterController>();
            var muzzle = scene.Create("Muzzle", hero.Transform);
            muzzle.Transform.LocalPosition = new Vector3(0f, 1.5f, 1f);
            _characters = new[] { scene.Create("A", hero.Transform), scene.Create("B", hero.Transform) };
            _guns = new[] { scene.Create("Pistol", hero.Transform), scene.Create("Rifle", hero.Transform), scene.Create("Shotgun", hero.Transform) };
            _rig = hero.Add<ThirdPersonShootingSystem>();
            _rig.characters = _characters;
            _rig.guns = _guns;
            _rig.currentGunIndex = 1;
            if (withBullet)
            {
                _rig.bulletPrefab = bullet;
                _rig.firePoint = muzzle.Transform;
            }
        });
        _world.Frames(1, Frame);
    }

    [Fact]
    public void Before_the_first_frame_only_the_chosen_character_and_gun_show_and_q_and_e_cycle_them()
    {
        Build();
        Assert.Equal(new[] { true, false }, Array.ConvertAll(_characters, c => c.ActiveSelf));
        Assert.Equal(new[] { false, true, false }, Array.ConvertAll(_guns, g => g.ActiveSelf));

        var input = _world.Loop.Input;
        foreach (var key in new[] { Key.Q, Key.E, Key.E })
        {
            input.SetKey(key, true);
            _world.Frames(1, Frame);
            input.SetKey(key, false);
            _world.Frames(1, Frame);
        }
        Assert.Equal(new[] { false, true }, Array.ConvertAll(_characters, c => c.ActiveSelf));
        Assert.Equal(new[] { true, false, false }, Array.ConvertAll(_guns, g => g.ActiveSelf));
    }

    [Fact]
    public void Input_turns_the_shooter_toward_its_angle_and_moves_it_at_move_speed()
    {
        Build();
        _world.Loop.Input.SetKey(Key.D, true);
        _world.Frames(64, Frame);
        var position = _rig.Transform.Position;
        Assert.InRange(position.X, 4.8f, 5.01f);
        Assert.InRange(MathF.Abs(position.Z), 0f, 0.01f);
        Assert.True(Vector3.Dot(_rig.Transform.Forward, Vector3.UnitX) > 0.999f, "the shooter does not face its move");
    }

    [Fact]
    public void Holding_fire_shoots_every_half_second_until_the_ammo_is_gone()
    {
        Build();
        _rig.ammo = 3;
        _world.Loop.Input.SetKey(Key.LeftControl, true);
        _world.Frames(1, Frame);
        Assert.Equal(2, _rig.ammo);
        Assert.True(_world.Logs.Contains("Ammo left: 2"));
        var bullet = _world.Scene.FindFirst<RigidBody>();
        Assert.NotNull(bullet);
        // Spawned at the muzzle before this frame's physics steps, then flown along the muzzle's forward.
        var at = bullet!.Transform.Position;
        Assert.True(MathF.Abs(at.X) < 0.01f && MathF.Abs(at.Y - 1.5f) < 0.01f && at.Z >= 1f && at.Z < 1.5f, $"the bullet is at {at}");
        Assert.Equal(new Vector3(0f, 0f, 20f), bullet.Velocity);

        _world.Frames(31, Frame);
        Assert.Equal(2, _rig.ammo);
        _world.Frames(1, Frame);
        Assert.Equal(1, _rig.ammo);
        _world.RunFor(3f, Frame);
        Assert.Equal(0, _rig.ammo);
        Assert.False(_world.Logs.Contains("Ammo left: -1"));
    }

    [Fact]
    public void Without_a_bullet_or_empty_lists_nothing_is_fired_and_nothing_throws()
    {
        Build(withBullet: false);
        _rig.characters = Array.Empty<SceneObject?>();
        _rig.guns = Array.Empty<SceneObject?>();
        var input = _world.Loop.Input;
        input.SetKey(Key.LeftControl, true);
        input.SetKey(Key.Q, true);
        input.SetKey(Key.E, true);
        _world.Frames(10, Frame);
        Assert.Equal(30, _rig.ammo);
        Assert.True(_world.Logs.ContainsPart("nothing is fired"));
    }
}
