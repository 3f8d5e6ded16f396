/*
 * Drives the character and vehicle tablets in the built game scene, with a new TabletStage for
 * each test. Online, a pick puts up a rewarded ad and takes effect after CloseAd, which closes the
 * ad and steps one frame. Game time holds while the ad is up, so HostFor passes time then, while
 * RunFor and RunUntil need the ad closed. Other tests cover switching by tabs, hiding while
 * driving, and the carousels' timing.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Emotes;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Tablets;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.Weapons;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Tablets;

/// <summary>The character and vehicle tablets: their buttons, the rewarded ad each pick costs, what the reward does.</summary>
public class TabletTests
{
    /// <summary>
    /// A swapped-in model is named after its roster entry plus this suffix.
    /// </summary>
    private const string Copy = " (copy)";

    [Fact]
    public void A_hero_pick_closes_the_tablet_and_swaps_only_when_the_rewarded_ad_closes_with_the_emotes_back_a_second_later()
    {
        var s = new TabletStage();
        var tablet = s.Refs.Tablets!.Characters;
        var buttons = TabletStage.Buttons(tablet.contentParent!);
        Assert.Equal(CharacterRoster.Count, buttons.Count);
        Assert.Same(tablet.characterIcons[2], buttons[2].Transform.GetChild(0).Object.Get<Image>()!.Sprite);

        s.Click(s.Play.Hud.TabCharacter);
        Assert.True(tablet.characterPanel!.ActiveSelf);
        var before = s.Model;
        s.Click(buttons[2]);
        Assert.False(tablet.characterPanel.ActiveSelf);
        Assert.Equal(FullScreenAdKind.Rewarded, s.World.Screen.FullScreen?.Kind);
        // A second of host frames under the open ad must change nothing: the reward hangs on the
        // close, not on elapsed time.
        s.World.HostFor(1f);
        Assert.Same(before, s.Model);

        s.World.CloseAd();
        var model = s.Model;
        Assert.Equal(CharacterRoster.Characters[2].Name + Copy, model.Name);
        Assert.Same(model, OpenWorldManager.Instance!.playerman);
        // Each model carries its own right-hand shield, so the thrower has to be pointed at the
        // new one; the old model is destroyed by a swap.
        Assert.Same(model.Get<RigPass>()!.RightHandShield!.Transform, s.Refs.PlayerRig.Get<ShieldThrower>()!.shield);
        var emotes = s.Refs.PlayerRig.Get<EmotesPlay>()!;
        Assert.False(emotes.Enabled);
        // Frames are 1/64 s, so 0.98 s rounds up to 63 frames and the later 0.05 s to 4. The two
        // checks fall at 63/64 s and 67/64 s after CloseAd, on either side of one second.
        s.World.RunFor(0.98f);
        Assert.False(emotes.Enabled);
        s.World.RunFor(0.05f);
        Assert.True(emotes.Enabled);

        // The same character again costs another ad (once one has loaded again) and builds a fresh model.
        s.World.RunFor(2f);
        s.Click(buttons[2]);
        s.World.CloseAd();
        Assert.NotSame(model, s.Model);
        Assert.False(model.IsAlive);
        Assert.Equal(CharacterRoster.Characters[2].Name + Copy, s.Model.Name);
    }

    [Fact]
    public void Offline_a_pick_only_closes_the_tablet()
    {
        var s = new TabletStage(online: false);
        var tablet = s.Refs.Tablets!.Characters;
        var before = s.Model;
        tablet.OpenCharacters();
        tablet.SelectCharacterWithAd(4);
        // Three seconds leave room for a late ad or swap to show itself before the checks.
        s.World.RunFor(3f);
        Assert.False(tablet.characterPanel!.ActiveSelf);
        Assert.False(s.World.Screen.IsFullScreenUp);
        Assert.Same(before, s.Model);
    }

    [Fact]
    public void A_vehicle_pick_places_it_after_the_ad_six_metres_ahead_facing_the_hero_s_way_and_hides_the_one_placed_before()
    {
        var s = new TabletStage();
        var tablet = s.Refs.Tablets!.Vehicles;
        var hero = s.Refs.PlayerRig.Transform;
        Assert.Equal(tablet.vehicles.Length, TabletStage.Buttons(tablet.contentParent!).Count);
        // A vehicle that already stands in the scene; placing a tablet vehicle must neither move
        // it nor hide it.
        var untouched = s.Refs.Vehicles!.Players[1];
        var untouchedAt = untouched.Transform.Position;

        // A quarter turn about the vertical axis makes the placement follow the hero's own forward
        // instead of a fixed world direction.
        hero.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        tablet.SelectVehicleWithAd(1);
        var first = tablet.vehicles[1]!;
        // Nothing is placed while the ad is still up.
        Assert.Null(tablet.currentVehicle);
        s.World.CloseAd();
        Assert.Same(first, tablet.currentVehicle);
        Assert.True(first.ActiveSelf);
        var expected = hero.Position + hero.Forward * 6f;
        // Placed there; the car's own physics may settle it a little on the street in the same frame.
        var at = first.Transform.Position;
        Assert.True(Vector2.Distance(new(expected.X, expected.Z), new(at.X, at.Z)) < 1e-3f && MathF.Abs(expected.Y - at.Y) < 0.1f, $"{expected} {at}");
        // A dot product above 0.999 allows about 2.5 degrees between the two directions.
        Assert.True(Vector3.Dot(hero.Forward, first.Transform.Forward) > 0.999f, $"{hero.Forward} {first.Transform.Forward}");

        // Gives another rewarded ad time to load, since the second pick costs one too.
        s.World.RunFor(2f);
        tablet.SelectVehicleWithAd(3);
        s.World.CloseAd();
        Assert.False(first.ActiveSelf);
        Assert.True(tablet.vehicles[3]!.ActiveSelf);
        Assert.Equal(untouchedAt, untouched.Transform.Position);
        Assert.True(untouched.ActiveSelf);
    }

    [Fact]
    public void Opening_one_tablet_by_its_tab_closes_the_other_so_they_never_stack()
    {
        var s = new TabletStage();
        var characters = s.Refs.Tablets!.Characters;
        var vehicles = s.Refs.Tablets.Vehicles;

        // Each tablet is opened once while the other is up, so the closing is checked in both
        // directions.
        s.Click(s.Play.Hud.TabVehicle);
        Assert.True(vehicles.tabletPanel!.ActiveSelf);
        s.Click(s.Play.Hud.TabCharacter);
        Assert.True(characters.characterPanel!.ActiveSelf);
        Assert.False(vehicles.tabletPanel.ActiveSelf);
        s.Click(s.Play.Hud.TabVehicle);
        Assert.True(vehicles.tabletPanel.ActiveSelf);
        Assert.False(characters.characterPanel.ActiveSelf);
    }

    [Fact]
    public void While_the_hero_drives_the_vehicle_tablet_and_its_tab_are_hidden_and_come_back_on_foot()
    {
        var s = new TabletStage();
        var tablet = s.Refs.Tablets!.Vehicles;
        var tab = s.Play.Hud.TabVehicle.Object;
        // The tab is switched on first, so finding it off after the step shows that driving hid
        // it.
        tab.SetActive(true);
        tablet.OpenTablet();
        var movement = s.Refs.Hero.Movement;
        var owner = s.Refs.PlayerRig.Get<PlayerInteraction>()!;
        // The mode is entered directly, without a vehicle. Enter and Leave are given the same
        // owner.
        Assert.True(movement.Modes.Enter(HeroMode.Driving, owner));
        s.World.Step();
        Assert.False(tab.ActiveSelf);
        Assert.False(tablet.tabletPanel!.ActiveSelf);
        // Hiding an open tablet is not enough: opening it during driving must be refused as well.
        tablet.OpenTablet();
        Assert.False(tablet.tabletPanel.ActiveSelf);

        movement.Modes.Leave(HeroMode.Driving, owner);
        s.World.Step();
        Assert.True(tab.ActiveSelf);
    }

    [Fact]
    public void The_carousels_change_every_three_seconds_sliding_or_popping_to_an_exact_rest()
    {
        var s = new TabletStage();
        var portraits = s.Refs.Tablets!.CharacterCarousel;
        var cars = s.Refs.Tablets.VehicleCarousel;
        var image = portraits.iconImage!;
        Assert.Same(portraits.characterIcons[0], image.Sprite);

        // One frame past the first change. The portrait already has its new sprite and starts far
        // left and nearly transparent, while the car icon is still shrinking with its old sprite.
        s.World.RunUntil(s.Start + 3f + 1f / 64f);
        Assert.Same(portraits.characterIcons[1], image.Sprite);
        Assert.True(image.RectTransform.AnchoredPosition.X < -60f);
        Assert.True(image.Color.A < 0.2f);
        Assert.True(cars.iconImage!.Transform.LocalScale.X < 1f);
        Assert.Same(cars.vehicleIcons[0], cars.iconImage.Sprite);

        // The slide must end at exactly zero and full opacity, not merely near them. The car icon
        // has its new sprite by now and gets a further 0.1 s to grow back to exactly one.
        s.World.RunFor(0.3f);
        Assert.Equal(Vector2.Zero, image.RectTransform.AnchoredPosition);
        Assert.Equal(1f, image.Color.A);
        Assert.Same(cars.vehicleIcons[1], cars.iconImage.Sprite);
        s.World.RunFor(0.1f);
        Assert.Equal(Vector3.One, cars.iconImage.Transform.LocalScale);

        // The second change is due at 6 s. Checking at 6.1 s shows that the animation's length is
        // not added to the three-second interval.
        s.World.RunUntil(s.Start + 6.1f);
        Assert.Same(portraits.characterIcons[2], image.Sprite);
    }
}
