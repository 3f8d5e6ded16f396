/*
 * Checks the hero's laser: when it ticks, what it aims at, how much damage it deals, where the
 * beam runs and what stops it. Each test hands WeaponsFixture a callback that places the targets,
 * runs two frames before firing, then fires by key, mouse or direct call. Firing only takes effect
 * when a frame runs, so the checks on ticks and beam follow a call to Frames or RunFor. Where no
 * frame length is given, a tick deals 0.4 at 20 damage per second, which makes a frame 0.02 s.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Weapons;
using SkylineWarden.Game.Tests.Scenes;
using SkylineWarden.Game.Weapons;

namespace SkylineWarden.Game.Tests.Weapons;

public sealed class LaserTests : IDisposable
{
    /// <summary>
    /// 1/64 is exact in binary, so sixteen frames add up to exactly 0.25 s and rounding cannot blur
    /// the strict comparison with the tick time.
    /// </summary>
    private const float Frame64 = 1f / 64f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a world,
    /// and Dispose ends it after each one.
    /// </summary>
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Holding_the_fire_key_ticks_in_the_frame_it_goes_down_then_on_the_first_frame_past_each_quarter_second()
    {
        SceneObject enemy = null!;
        var f = new WeaponsFixture(_world, (scene, _) => enemy = WeaponsFixture.Target(scene, "Enemy", new Vector3(0f, 0f, 3f)));
        _world.Frames(2, Frame64);
        var input = _world.Loop.Input;

        input.SetKey(WeaponsBuilder.FireKey, true);
        var ticks = new List<int>();
        for (var frame = 1; frame <= 60; frame++)
        {
            // Comparing the count before and after a single frame tells which frame ticked, not
            // just how many ticks there were.
            var before = f.Laser.TickCount;
            _world.Frames(1, Frame64);
            if (f.Laser.TickCount > before) ticks.Add(frame);
        }
        // 0.25 s is 16 frames of 1/64 s; "strictly past" the tick time puts each next tick on the 17th.
        Assert.Equal(new[] { 1, 18, 35, 52 }, ticks);
        Assert.Equal(4, f.LaserSounds);
        var health = enemy.Get<HealthSystem>()!;
        // A tick deals 20 / 64 = 0.3125, so four of them leave 100 - 1.25 = 98.75.
        Assert.Equal(100f - 4 * 20f / 64f, health.CurrentHealth, 4);
        // Each tick raises the enemy-hit event itself, and the health system raises it again.
        Assert.Equal(8, f.HitEvents);
        Assert.True(f.Refs.Beam.Visible);
        Assert.True(f.Combat.Rig.Movement.isFire);

        input.SetKey(WeaponsBuilder.FireKey, false);
        _world.Frames(1, Frame64);
        Assert.False(f.Laser.IsFiring);
        Assert.False(f.Refs.Beam.Visible);
        Assert.False(f.Combat.Rig.Movement.isFire);
    }

    /// <summary>
    /// Damage scales with the length of the frame that ticks, not with the quarter second between
    /// ticks: at 20 per second, a 0.1 s frame deals 2 and a 1/60 s frame deals 1/3.
    /// </summary>
    [Theory]
    [InlineData(1f / 64f, 20f / 64f)]
    [InlineData(1f / 60f, 1f / 3f)]
    [InlineData(0.1f, 2f)]
    public void One_tick_deals_the_damage_per_second_times_the_length_of_its_frame(float frame, float damage)
    {
        SceneObject enemy = null!;
        var f = new WeaponsFixture(_world, (scene, _) => enemy = WeaponsFixture.Target(scene, "Enemy", new Vector3(1f, 0f, 2f)));
        _world.Frames(2, frame);
        f.Laser.FireLasserButton();
        _world.Frames(1, frame);
        Assert.Equal(1, f.Laser.TickCount);
        Assert.Equal(100f - damage, enemy.Get<HealthSystem>()!.CurrentHealth, 4);
    }

    [Fact]
    public void A_quick_release_and_press_does_not_shorten_the_wait_for_the_next_tick()
    {
        var f = new WeaponsFixture(_world, (scene, _) => WeaponsFixture.Target(scene, "Enemy", new Vector3(0f, 0f, 3f)));
        _world.Frames(2);
        f.Laser.FireLasserButton();
        _world.Frames(1);
        // The due time is read before the release, since stopping and firing again must not move
        // it. The loop then demands a count of 1 on each frame up to that time, and the second
        // tick on the first frame past it.
        var next = f.Laser.NextFireTime;
        f.Laser.StopLasserButton();
        _world.Frames(2);
        Assert.False(f.Refs.Beam.Visible);
        f.Laser.FireLasserButton();
        while (_world.Loop.Time.Now <= next)
        {
            _world.Frames(1);
            if (_world.Loop.Time.Now <= next) Assert.Equal(1, f.Laser.TickCount);
        }
        Assert.Equal(2, f.Laser.TickCount);
    }

    /// <summary>
    /// In the first row the distances are 4, about 2.24 and 3, so T1 wins. In the second, T1 at 4.5
    /// beats T0 at 5.6 although it is no enemy: being an enemy gives no priority.
    /// </summary>
    public static TheoryData<Vector3[], bool[], string> Choices => new()
    {
        // target positions (relative to the hero), which are enemies, the expected target's name
        { new[] { new Vector3(0f, 0f, 4f), new Vector3(2f, 0f, 1f), new Vector3(-3f, 0f, 0f) }, new[] { true, true, true }, "T1" },
        { new[] { new Vector3(0f, 0f, 5.6f), new Vector3(4.5f, 0f, 0f) }, new[] { true, false }, "T1" },
        // Exactly as far: the first the sphere lists wins.
        { new[] { new Vector3(3f, 0f, 0f), new Vector3(-3f, 0f, 0f) }, new[] { true, true }, "T0" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_target_is_the_nearest_object_in_the_detection_sphere_by_origin(Vector3[] at, bool[] enemy, string expected)
    {
        var f = new WeaponsFixture(_world, (scene, _) =>
        {
            for (var i = 0; i < at.Length; i++) WeaponsFixture.Target(scene, "T" + i, at[i], enemy[i]);
        });
        _world.Frames(2);
        // Asks the detection directly, without firing, so only the choice of target is tested.
        var chosen = PlayerObjsDetection.instance!.GetClosestObject();
        Assert.Equal(expected, chosen!.Object.Name);
    }

    [Fact]
    public void The_laser_leaves_out_what_is_out_of_range_hidden_or_removed_and_still_aims_at_a_dying_enemy()
    {
        var objects = new Dictionary<string, SceneObject>();
        var f = new WeaponsFixture(_world, (scene, _) =>
        {
            objects["far"] = WeaponsFixture.Target(scene, "Far", new Vector3(0f, 0f, 6f));
            objects["hidden"] = WeaponsFixture.Target(scene, "Hidden", new Vector3(0f, 0f, 1f));
            objects["removed"] = WeaponsFixture.Target(scene, "Removed", new Vector3(0f, 0f, 1.5f));
            // One tick deals 0.4, so a health of 0.1 makes the first tick kill this enemy while
            // its body stays the nearest target.
            objects["dying"] = WeaponsFixture.Target(scene, "Dying", new Vector3(0f, 0f, 2f), health: 0.1f);
            objects["next"] = WeaponsFixture.Target(scene, "Next", new Vector3(0f, 0f, 3f));
        });
        _world.Frames(2);
        objects["hidden"].SetActive(false);
        _world.Scene.Destroy(objects["removed"]);
        _world.Frames(1);

        f.Laser.FireLasserButton();
        _world.Frames(1);
        var dying = objects["dying"].Get<HealthSystem>()!;
        Assert.True(dying.isDie);
        Assert.Equal("HitPoint", f.Laser.LastTarget!.Object.Name);
        Assert.Same(objects["dying"].Transform, f.Laser.LastTarget.Parent);

        // The body stays 5 s, and the laser keeps aiming at it: hits on the dead change nothing and raise one event.
        var events = f.HitEvents;
        // 0.26 s is just over the quarter second between ticks, so exactly one more tick falls in
        // this span.
        _world.RunFor(0.26f);
        Assert.Same(objects["dying"].Transform, f.Laser.LastTarget!.Parent);
        Assert.Equal(events + 1, f.HitEvents);
        Assert.Equal(100f, objects["next"].Get<HealthSystem>()!.CurrentHealth);

        // Together with the 0.26 s this passes the 5 s the body stays. Fire is still held, so the
        // laser must move on to the next enemy by itself.
        _world.RunFor(5f);
        Assert.False(objects["dying"].IsAlive);
        Assert.Same(objects["next"].Transform, f.Laser.LastTarget!.Parent);
        Assert.Equal(100f, objects["far"].Get<HealthSystem>()!.CurrentHealth);
    }

    [Fact]
    public void An_aimed_tick_turns_the_hero_about_the_vertical_only_and_the_beam_runs_from_the_eyes_to_the_hit_point()
    {
        var f = new WeaponsFixture(_world, (scene, _) => WeaponsFixture.Target(scene, "Enemy", new Vector3(3f, 0f, 0f)));
        _world.Frames(2);
        f.Laser.FireLasserButton();
        _world.Frames(1);

        // The target lies along +X from a hero who faces +Z at yaw 0, hence 90 degrees. The pitch
        // must stay 0 even though the beam ends at a hit point 1.2 up.
        Assert.Equal(90f, f.HeroYaw, 2);
        Assert.Equal(0f, f.Hero.Transform.EulerAngles.X, 3);
        var beam = f.Refs.Beam;
        Assert.True(Vector3.Distance(f.Refs.EyeFirePoint.Position, beam.GetPoint(0)) < 1e-3f);
        Assert.Equal(new Vector3(3f, 1.2f, 0f), beam.GetPoint(1));
        Assert.Equal(new Vector3(3f, 1.2f, 0f), f.Refs.LaserHit.Transform.Position);
        Assert.True(f.Refs.LaserHit.IsPlaying);
        Assert.Contains(_world.Logs.Entries, e => e.Message == "Laser hit: HitPoint");

        // While firing, moving the stick does not turn the hero.
        f.Combat.Rig.Input.move = new Vector2(-1f, 0f);
        // Five frames are 0.1 s, short of the next tick, so no new aim can turn the hero back and
        // hide a turn made by the stick.
        _world.Frames(5);
        Assert.Equal(90f, f.HeroYaw, 2);
    }

    [Fact]
    public void A_target_straight_overhead_does_not_turn_the_hero_and_still_takes_the_beam()
    {
        SceneObject above = null!;
        // The sideways offset of 0.0005 is not quite zero: taken as a direction it would turn the
        // hero to 90 degrees, so the aim must treat so small an offset as none.
        var f = new WeaponsFixture(_world, (scene, _) => above = WeaponsFixture.Target(scene, "Above", new Vector3(0.0005f, 3f, 0f), enemy: false));
        _world.Frames(2);
        var yaw = f.HeroYaw;
        f.Laser.FireLasserButton();
        _world.Frames(1);
        Assert.Equal(yaw, f.HeroYaw, 3);
        Assert.Same(above.Transform, f.Laser.LastTarget);
        Assert.Equal(above.Transform.Position, f.Refs.Beam.GetPoint(1));
    }

    [Fact]
    public void An_enemy_whose_collider_is_on_a_child_takes_the_beam_on_the_child_and_the_damage_in_the_enemy()
    {
        SceneObject enemy = null!;
        SceneObject part = null!;
        var f = new WeaponsFixture(_world, (scene, _) =>
        {
            enemy = scene.Create("Enemy");
            enemy.Transform.Position = new Vector3(0f, 0f, 3f);
            enemy.Add<HealthSystem>();
            // The enemy has a hit point of its own, yet the beam must end on the torso that
            // carries the collider, while the damage goes to the HealthSystem on the parent.
            enemy.Add<EnemyAI>().HitPoint = scene.Create("HitPoint", enemy.Transform).Transform;
            part = scene.Create("Torso", enemy.Transform);
            part.Layer = GameLayers.Enemies;
            part.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            part.Add<SphereCollider>().Radius = 0.4f;
        });
        _world.Frames(2);
        f.Laser.FireLasserButton();
        _world.Frames(1);
        Assert.Same(part.Transform, f.Laser.LastTarget);
        Assert.Equal(100f - 0.4f, enemy.Get<HealthSystem>()!.CurrentHealth, 4);
    }

    [Fact]
    public void With_nothing_in_range_the_straight_shot_ends_at_the_origin_of_what_it_hit_or_at_a_short_lived_end_point()
    {
        SceneObject wall = null!;
        var f = new WeaponsFixture(_world, (scene, _) =>
        {
            wall = scene.Create("Wall");
            wall.Layer = GameLayers.Buildings;
            // The wall spans x from -8 to 12 and its near face is at z = 29.5. A shot straight
            // ahead meets that face away from the wall's origin, so a beam end at (2, 5, 30) can
            // only be the origin, not the contact point.
            wall.Transform.Position = new Vector3(2f, 5f, 30f);
            wall.Add<BoxCollider>().Size = new Vector3(20f, 10f, 1f);
        });
        _world.Frames(2);
        f.Laser.FireLasserButton();
        _world.Frames(1);
        Assert.Same(wall.Transform, f.Laser.LastTarget);
        Assert.Equal(new Vector3(2f, 5f, 30f), f.Refs.Beam.GetPoint(1));

        // Turned away from the wall: a full-length beam to a plain end point that goes 0.1 s later.
        f.Laser.StopLasserButton();
        f.Hero.Transform.Rotation = Engine.Mathematics.MathX.Euler(0f, 180f, 0f);
        // Waits out the quarter second, so that the next press ticks on its first frame.
        _world.RunFor(0.3f);
        f.Laser.FireLasserButton();
        _world.Frames(1);
        var end = f.Laser.LastTarget!;
        Assert.Equal(PlayerLaserAttack.LaserEndPointName, end.Object.Name);
        var eye = f.Refs.EyeFirePoint.Position;
        Assert.Equal(eye.Z - 100f, end.Position.Z, 3);
        Assert.Equal(eye.Y, end.Position.Y, 3);
        Assert.True(f.Refs.LaserHit.IsPlaying);
        // Four frames make 0.08 s and two more make 0.12 s, so the two checks fall on either side
        // of the 0.1 s life.
        _world.Frames(4);
        Assert.True(end.Object.ActiveSelf);
        _world.Frames(2);
        Assert.False(end.Object.ActiveSelf);
    }

    [Fact]
    public void A_fire_control_hidden_while_held_is_released_and_the_laser_stops()
    {
        var f = new WeaponsFixture(_world, (scene, _) => WeaponsFixture.Target(scene, "Enemy", new Vector3(0f, 0f, 3f)));
        _world.Frames(2);
        var input = _world.Loop.Input;
        var fire = f.Refs.FireButton;

        // Held with the mouse, then the on-foot controls are hidden (as when the hero gets into a car).
        input.SetMousePosition(fire.RectTransform.ScreenRect.Center);
        input.SetMouseButton(MouseButton.Left, true);
        _world.Frames(1);
        Assert.True(f.Laser.IsFiring);
        // The mouse button stays down and the pointer stays put; hiding the controls alone must
        // end the hold by the next frame.
        f.Combat.Hud.OnFootControls.SetActive(false);
        _world.Frames(1);
        Assert.False(f.Laser.IsFiring);
        Assert.False(f.Refs.Beam.Visible);
        Assert.False(f.Combat.Rig.Movement.isFire);
        // Let go before the controls return, so that the second half is held by the key only.
        input.SetMouseButton(MouseButton.Left, false);
        _world.Frames(1);

        // Held with its key: the same.
        f.Combat.Hud.OnFootControls.SetActive(true);
        input.SetKey(WeaponsBuilder.FireKey, true);
        _world.Frames(1);
        Assert.True(f.Laser.IsFiring);
        f.Combat.Hud.OnFootControls.SetActive(false);
        _world.Frames(1);
        Assert.False(f.Laser.IsFiring);
    }

    [Fact]
    public void Hiding_the_hero_mid_fire_hides_the_beam_and_showing_it_again_with_the_key_held_fires_on()
    {
        var f = new WeaponsFixture(_world, (scene, _) => WeaponsFixture.Target(scene, "Enemy", new Vector3(0f, 0f, 3f)));
        _world.Frames(2);
        _world.Loop.Input.SetKey(WeaponsBuilder.FireKey, true);
        _world.Frames(1);
        Assert.True(f.Refs.Beam.Visible);

        f.Hero.SetActive(false);
        // Checked before any frame runs: hiding the hero must clear the beam and the fire flag
        // within the SetActive call.
        Assert.False(f.Refs.Beam.Visible);
        Assert.False(f.Combat.Rig.Movement.isFire);
        var ticks = f.Laser.TickCount;
        // Thirty frames are 0.6 s, long enough for a laser that was still running to tick again.
        _world.Frames(30);
        Assert.Equal(ticks, f.Laser.TickCount);

        f.Hero.SetActive(true);
        // The key was never released, and the wait for the next tick ran out while the hero was
        // hidden, so the first frame back must tick.
        _world.Frames(1);
        Assert.Equal(ticks + 1, f.Laser.TickCount);
        Assert.True(f.Refs.Beam.Visible);
    }
}
