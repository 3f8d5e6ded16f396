/*
 * Pins down how a weapon thrown from the hero's hand behaves: its flight timing, the frames in
 * which it can hit, the damage it does and its return to the hand. Each test builds a
 * WeaponsFixture over its own GameplayWorld, runs two frames, and then drives throwers by key,
 * button or TryThrow, reading their state after an exact number of frames. Those numbers follow
 * from the step length and the phase durations, so changing either shifts them. Hiding the hero or
 * calling ResetShield has to end a flight at once, without a frame being run.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Content.Weapons;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Weapons;
using SkylineWarden.Game.Tests.Scenes;
using SkylineWarden.Game.Weapons;

namespace SkylineWarden.Game.Tests.Weapons;

public sealed class ThrowerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case gets its own
    /// world and Dispose tears it down afterwards.
    /// </summary>
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Thrower and KeyOf treat every name except "shield" as the hammer, so a third name added here
    /// would repeat the hammer's case instead of failing.
    /// </summary>
    public static TheoryData<string> Hands => new() { "shield", "hammer" };

    private static WeaponThrower Thrower(WeaponsFixture f, string hand) => hand == "shield" ? f.Refs.Shield : f.Refs.Hammer;

    private static Key KeyOf(string hand) => hand == "shield" ? WeaponsBuilder.ShieldKey : WeaponsBuilder.HammerKey;

    /// <summary>
    /// Plays one whole flight and records the frame numbers at which each state holds, so a shift
    /// in timing shows up as a differing list. The loop runs to 40, three frames beyond the
    /// expected landing, to catch a collider or trail that comes back on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hands))]
    public void At_the_physics_step_the_collider_is_on_from_the_second_outward_frame_to_the_fourth_return_frame_and_the_weapon_snaps_back_on_frame_37(string hand)
    {
        var f = new WeaponsFixture(_world);
        _world.Frames(2);
        var thrower = Thrower(f, hand);
        var weapon = thrower.shield!;
        var handPoint = thrower.handPoint!;
        // Taken before the throw, while the weapon hangs from the hand. The local values can be
        // compared again after landing only because the weapon is then a child of the same hand.
        var rest = (weapon.LocalPosition, weapon.LocalRotation);
        var start = handPoint.Position;
        var input = _world.Loop.Input;

        input.SetKey(KeyOf(hand), true);
        var colliderOn = new List<int>();
        var enlarged = new List<int>();
        var trail = new List<int>();
        var landed = 0;
        Vector3 far = default;
        for (var frame = 1; frame <= 40; frame++)
        {
            _world.Frames(1);
            // The key is down for the first frame only, so the flight has to carry on without it.
            if (frame == 1) input.SetKey(KeyOf(hand), false);
            if (thrower.shieldCollider!.Enabled) colliderOn.Add(frame);
            if (weapon.LocalScale.X > 1.01f) enlarged.Add(frame);
            if (weapon.Object.Get<PlayerAttackObjDetection>()!.trailRenderer!.Visible) trail.Add(frame);
            if (frame == 18) far = weapon.Position;
            // Keeps the first frame without a flight; a weapon that never lands leaves 0 here and
            // fails the comparison with 37.
            if (landed == 0 && !thrower.IsFlying) landed = frame;
        }

        // 0.02 s of a 0.35 s phase is 1/17.5 of it: past 0.1 on the 2nd outward step, at the far end on the 18th,
        // past 0.2 of the way back on the 4th return step (frame 22), home on the 18th (frame 36), snapped on resuming.
        Assert.Equal(Enumerable.Range(2, 20), colliderOn);
        // The window is frames 2 to 21, since Range takes a start and a count. Step 2 is at 2/17.5
        // = 0.114, past 0.1; return step 3, frame 21, is at 3/17.5 = 0.171, still short of 0.2.
        // The enlarged scale must keep to the same frames as the collider.
        Assert.Equal(colliderOn, enlarged);
        Assert.Equal(Enumerable.Range(1, 36), trail);
        Assert.Equal(37, landed);
        Assert.True(Vector3.Distance(start + new Vector3(0f, 0f, 12f), far) < 1e-3f, $"far end {far}");
        Assert.Same(handPoint, weapon.Parent);
        Assert.Equal(rest.LocalPosition, weapon.LocalPosition);
        Assert.Equal(rest.LocalRotation, weapon.LocalRotation);
        Assert.Equal(1f, weapon.LossyScale.X, 4);
        Assert.Equal(1, f.ThrowSounds);
    }

    /// <summary>
    /// Four attempts are made but only two may count. A refused throw must leave both the counter
    /// and the sound alone, hence one shield throw and two sounds in total.
    /// </summary>
    [Fact]
    public void A_throw_during_a_flight_is_ignored_and_the_two_weapons_fly_at_the_same_time()
    {
        var f = new WeaponsFixture(_world);
        _world.Frames(2);
        Assert.True(f.Refs.ShieldButton.Click());
        Assert.True(f.Refs.HammerButton.Click());
        _world.Frames(5);
        f.Refs.ShieldButton.Click();
        f.Refs.Shield.TryThrow();
        Assert.Equal(1, f.Refs.Shield.ThrowCount);
        Assert.True(f.Refs.Shield.IsFlying && f.Refs.Hammer.IsFlying);
        _world.Frames(40);
        Assert.False(f.Refs.Shield.IsFlying || f.Refs.Hammer.IsFlying);
        Assert.Equal(2, f.ThrowSounds);
    }

    [Fact]
    public void The_weapon_flies_to_the_point_fixed_at_the_throw_and_comes_back_to_wherever_the_hand_has_gone()
    {
        var f = new WeaponsFixture(_world);
        _world.Frames(2);
        var thrower = f.Refs.Shield;
        var start = thrower.handPoint!.Position;
        thrower.TryThrow();
        _world.Frames(3);
        // Turning and moving the hero during the outward phase pulls the two targets apart: the
        // far end must stay 12 units along Z from the old hand position, while the way back must
        // head for the hand's new place.
        f.Hero.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        f.Hero.Transform.Position += new Vector3(6f, 0f, 0f);
        // 3 + 14 = 17 frames reach the far end, one fewer than with a key, because TryThrow starts
        // the flight before the first counted frame instead of inside it. For the same reason the
        // weapon is still flying after 35 frames and lands on the 36th.
        _world.Frames(14);
        var far = thrower.shield!.Position;
        Assert.True(Vector3.Distance(start + new Vector3(0f, 0f, 12f), far) < 1e-3f, $"far end {far}, thrown from {start}");
        _world.Frames(18);
        Assert.True(thrower.IsFlying);
        Assert.True(Vector3.Distance(thrower.handPoint.Position, thrower.shield.Position) < 0.1f);
        _world.Frames(1);
        Assert.False(thrower.IsFlying);
        Assert.Same(thrower.handPoint, thrower.shield.Parent);
    }

    [Fact]
    public void A_frame_longer_than_a_phase_puts_the_weapon_at_the_far_end_at_once_and_at_the_hand_on_the_next()
    {
        var f = new WeaponsFixture(_world);
        _world.Frames(2, 0.1f);
        var thrower = f.Refs.Hammer;
        // A 0.1 s frame is twice this 0.05 s phase, so progress has to stop at the end of the
        // phase: the weapon must be 12 units out, not carried beyond.
        thrower.throwDuration = 0.05f;
        thrower.returnDuration = 0.05f;
        var start = thrower.handPoint!.Position;
        _world.Loop.Input.SetKey(WeaponsBuilder.HammerKey, true);
        _world.Frames(1, 0.1f);
        Assert.True(Vector3.Distance(start + new Vector3(0f, 0f, 12f), thrower.shield!.Position) < 1e-3f);
        _world.Frames(1, 0.1f);
        // Arriving and landing are separate frames: the weapon is at the hand on the second, but
        // the flight is closed only on the third.
        Assert.True(thrower.IsFlying);
        Assert.True(Vector3.Distance(thrower.handPoint.Position, thrower.shield.Position) < 1e-3f);
        _world.Frames(1, 0.1f);
        Assert.False(thrower.IsFlying);
    }

    [Fact]
    public void A_thrown_weapon_takes_five_from_an_enemy_and_raises_the_hit_event_twice_but_only_logs_a_touch_of_a_part_without_health()
    {
        SceneObject enemy = null!;
        SceneObject armour = null!;
        var f = new WeaponsFixture(_world, (scene, _) =>
        {
            // Halfway along the 12-unit flight and 0.3 to the side, so the weapon meets the enemy
            // while its collider is on.
            enemy = WeaponsFixture.Target(scene, "Enemy", new Vector3(0.3f, 0f, 6f));
            // An enemy whose touched collider is a child without a health system of its own.
            var other = WeaponsFixture.Target(scene, "Armoured", new Vector3(40f, 0f, 0f));
            // With the parent's capsule off, the contact falls on the child's sphere and not on
            // the object that holds the health.
            other.Get<Engine.Physics.CapsuleCollider>()!.Enabled = false;
            armour = scene.Create("Armour", other.Transform);
            armour.Layer = GameLayers.Enemies;
            armour.Add<Engine.Physics.SphereCollider>().Radius = 0.5f;
        });
        _world.Frames(2);
        f.Refs.Shield.TryThrow();
        _world.Frames(40);
        // One flight takes five only once, 100 - 5 = 95, although the weapon passes this place
        // both going out and coming back.
        Assert.Equal(95f, enemy.Get<HealthSystem>()!.CurrentHealth);
        Assert.Equal(2, f.HitEvents);
        Assert.True(_world.Logs.Contains("Hit Enemy"));
        Assert.True(f.Combat.Refs.Effects.HitParticleEffect!.IsPlaying);

        // The first enemy leaves the line of flight so that it can't add events to the second
        // throw; the count must then stay at 2.
        enemy.Transform.Position = new Vector3(40f, 0f, 40f);
        armour.Transform.Position = f.Refs.Hammer.handPoint!.Position + new Vector3(0f, 0f, 6f);
        f.Refs.Hammer.TryThrow();
        _world.Frames(40);
        Assert.True(_world.Logs.Contains("Hit Armour"));
        // Reads the parent's health to show that a contact does not climb the hierarchy in search
        // of something to damage.
        Assert.Equal(100f, armour.Transform.Parent!.Object.Get<HealthSystem>()!.CurrentHealth);
        Assert.Equal(2, f.HitEvents);
    }

    [Fact]
    public void A_touched_object_with_its_own_health_takes_only_that_damage_even_under_a_suspect()
    {
        SceneObject part = null!;
        SuspectHealthSystem suspect = null!;
        var f = new WeaponsFixture(_world, (scene, _) =>
        {
            var holder = scene.Create("Suspect");
            holder.Transform.Position = new Vector3(0.3f, 0f, 6f);
            suspect = holder.Add<SuspectHealthSystem>();
            // Made with enemy: false and given its own HealthSystem below, so the vest and its
            // parent both hold health. Only the touched object may pay: 95 on the vest, full
            // health on the suspect.
            part = WeaponsFixture.Target(scene, "Vest", new Vector3(0.3f, 0f, 6f), enemy: false);
            part.Transform.SetParent(holder.Transform);
            part.Add<HealthSystem>();
        });
        _world.Frames(2);
        f.Refs.Shield.TryThrow();
        _world.Frames(40);
        Assert.Equal(95f, part.Get<HealthSystem>()!.CurrentHealth);
        Assert.Equal(suspect.maxHealth, suspect.currentHealth);
    }

    [Fact]
    public void A_contact_with_no_hit_effect_set_still_deals_damage()
    {
        SceneObject enemy = null!;
        var f = new WeaponsFixture(_world, (scene, _) => enemy = WeaponsFixture.Target(scene, "Enemy", new Vector3(0.3f, 0f, 6f)));
        _world.Frames(2);
        // Cleared before the throw, so the contact has to reach the damage with no effect to play.
        f.Refs.Shield.shield!.Object.Get<PlayerAttackObjDetection>()!.HitEffect = null;
        f.Refs.Shield.TryThrow();
        _world.Frames(40);
        Assert.Equal(95f, enemy.Get<HealthSystem>()!.CurrentHealth);
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void Hiding_the_hero_mid_throw_ends_the_flight_with_the_weapon_back_in_its_hand(string hand)
    {
        var f = new WeaponsFixture(_world);
        _world.Frames(2);
        var thrower = Thrower(f, hand);
        var weapon = thrower.shield!;
        var rest = weapon.LocalPosition;
        thrower.TryThrow();
        _world.Frames(6);
        // Makes sure the hero is hidden while the weapon is live; with the collider already off,
        // the checks after hiding would prove much less.
        Assert.True(thrower.shieldCollider!.Enabled);

        f.Hero.SetActive(false);
        // No frame runs between hiding the hero and these checks, so the clean-up has to happen
        // within SetActive itself.
        Assert.False(thrower.IsFlying);
        Assert.Same(thrower.handPoint, weapon.Parent);
        Assert.Equal(rest, weapon.LocalPosition);
        Assert.False(weapon.Object.ActiveInHierarchy);
        Assert.False(thrower.shieldCollider.Enabled);
        Assert.Equal(1f, weapon.LossyScale.X, 4);

        // A flight cut short must not leave the thrower marked as busy: once the hero is shown
        // again, a second throw has to be accepted and counted.
        _world.Frames(3);
        f.Hero.SetActive(true);
        _world.Frames(1);
        thrower.TryThrow();
        Assert.True(thrower.IsFlying);
        Assert.Equal(2, thrower.ThrowCount);
    }

    [Fact]
    public void A_model_swap_mid_flight_puts_the_old_weapon_back_in_its_hand_and_rests_the_new_one_at_its_own_angle()
    {
        var f = new WeaponsFixture(_world);
        _world.Frames(2);
        var thrower = f.Refs.Shield;
        var old = thrower.shield!;
        var oldHand = thrower.handPoint!;
        var oldRest = old.LocalPosition;
        thrower.TryThrow();
        _world.Frames(8);

        // What the model swap does: a new model with its sockets, the fields rewritten, then the rebind.
        var model = HumanoidBuilder.Build(_world.Scene, "NewModel", f.Combat.Rig.PlayerParentPoint);
        var rig = WeaponModels.Equip(_world.Scene, model, GameLayers.Player);
        // An angle of its own for the new weapon reveals whether the rest pose is read at the
        // rebind or carried over from the old weapon.
        rig.RightHandShield!.Transform.LocalRotation = MathX.Euler(20f, 0f, 90f);
        var angled = rig.RightHandShield.Transform.LocalRotation;
        // These fields already point at the new model when ResetShield runs, so the old weapon can
        // return to its hand only if the thrower has kept its own hold on both.
        thrower.handPoint = rig.RightHand!.Transform;
        thrower.shield = rig.RightHandShield.Transform;
        thrower.shieldCollider = rig.Shield;
        thrower.ResetShield();

        Assert.False(thrower.IsFlying);
        Assert.Same(oldHand, old.Parent);
        Assert.Equal(oldRest, old.LocalPosition);
        Assert.False(f.Refs.Rig.Shield!.Enabled);
        // A flight routine left running would move the old weapon again during these frames.
        _world.Frames(3);
        Assert.Same(oldHand, old.Parent);

        thrower.TryThrow();
        _world.Frames(40);
        Assert.False(thrower.IsFlying);
        Assert.Same(rig.RightHand.Transform, thrower.shield!.Parent);
        Assert.Equal(angled, thrower.shield.LocalRotation);
        Assert.Same(oldHand, old.Parent);
    }

    [Fact]
    public void A_thrower_set_up_without_a_weapon_or_a_hand_refuses_throws_until_it_is_bound()
    {
        WeaponThrower bare = null!;
        // Added to the hero with no hand, weapon or collider assigned. TryThrow and ResetShield
        // must both cope with that state, and the same component must throw as soon as the fields
        // are filled and ResetShield is called again.
        var f = new WeaponsFixture(_world, (scene, fx) => bare = fx.Hero.Add<ShieldThrower>());
        _world.Frames(2);
        bare.TryThrow();
        Assert.False(bare.IsFlying);
        bare.ResetShield();

        var model = HumanoidBuilder.Build(_world.Scene, "Spare", f.Combat.Rig.PlayerParentPoint);
        var rig = WeaponModels.Equip(_world.Scene, model, GameLayers.Player);
        bare.handPoint = rig.RightHand!.Transform;
        bare.shield = rig.RightHandShield!.Transform;
        bare.shieldCollider = rig.Shield;
        bare.ResetShield();
        bare.TryThrow();
        Assert.True(bare.IsFlying);
    }

    [Fact]
    public void A_click_with_the_primary_mouse_button_throws_nothing_whether_on_an_interface_button_or_on_the_world()
    {
        var f = new WeaponsFixture(_world);
        _world.Frames(2);
        var input = _world.Loop.Input;
        var jump = f.Combat.Hud.JumpButton;
        var clicks = 0;
        jump.Clicked.AddListener(null, () => clicks++);

        // The first point lies on the jump button, the second away from it. Press and release each
        // get a frame of their own, so that the input sees both changes.
        foreach (var at in new[] { jump.RectTransform.ScreenRect.Center, new Vector2(900f, 400f) })
        {
            input.SetMousePosition(at);
            input.SetMouseButton(MouseButton.Left, true);
            _world.Frames(1);
            input.SetMouseButton(MouseButton.Left, false);
            _world.Frames(1);
        }
        // Exactly one click shows that the first point really reached the button; without that,
        // zero throws would prove little.
        Assert.Equal(1, clicks);
        Assert.Equal(0, f.Refs.Shield.ThrowCount + f.Refs.Hammer.ThrowCount);

        // The throw buttons themselves do throw, by pointer as by key.
        input.SetMousePosition(f.Refs.ShieldButton.RectTransform.ScreenRect.Center);
        input.SetMouseButton(MouseButton.Left, true);
        _world.Frames(1);
        input.SetMouseButton(MouseButton.Left, false);
        _world.Frames(1);
        input.SetKey(WeaponsBuilder.HammerKey, true);
        _world.Frames(1);
        Assert.Equal(1, f.Refs.Shield.ThrowCount);
        Assert.Equal(1, f.Refs.Hammer.ThrowCount);
    }
}
