/*
 * Checks three linked tutorial steps: picking up the injured civilian, handing them over at the
 * ambulance, and buying at the fruit stand. The hero is placed within reach, the button on the
 * screen is checked, and the matching key is pressed. The civilian carries over from one step to
 * the next, so the first test plays both in order. The stand differs in that the purchase does not
 * end the step; the Next key does.
 */
using System.Numerics;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.MissionObjects;
using SkylineWarden.Game.Sound;
using SkylineWarden.Platform.CompassMinimap;
using SkylineWarden.Game.Testing.Diagnostics;

namespace SkylineWarden.Game.Tests.MissionObjects;

/// <summary>The tutorial's injured civilian (step 2), the ambulance that takes them (step 3) and the fruit stand (step 4).</summary>
public sealed class CivilianAndStandTests : IDisposable
{
    private readonly MissionStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The hero is placed one metre from the civilian, near enough for the pickup button to show.
    /// </summary>
    private InjuredCivilian StartCivilian()
    {
        _stage.Start(2);
        var civilian = _stage.In<InjuredCivilian>(2);
        _stage.Put(civilian.Transform.Position + new Vector3(1f, 0f, 0f));
        return civilian;
    }

    [Fact]
    public void The_civilian_is_picked_up_with_the_key_carried_at_the_hero_and_handed_over_at_the_ambulance()
    {
        var civilian = StartCivilian();
        var button = _stage.Hud().PickupButton;
        Assert.True(button.Object.ActiveSelf);
        _stage.Press(MissionObjectsHudBuilder.PickupKey);

        Assert.True(civilian.isPicked);
        Assert.Same(_stage.Hero.Get<PlayerPickup>()!.CarryPoint, civilian.Transform.Parent);
        Assert.False(civilian.Get<CompassMarker>()!.Enabled);
        Assert.False(button.Object.ActiveSelf);
        Assert.True(_stage.Play.MissionManager.data[2].isCompleted);
        // The step's own objects are hidden when it completes. The civilian stays visible because
        // the pickup has moved them under the hero's carry point.
        Assert.True(civilian.Object.ActiveInHierarchy);

        _stage.World.RunFor(0.6f);
        Assert.Equal(3, _stage.Current);
        var ambulance = _stage.In<MissionTriggerPoint>(3);
        // The ambulance must hold the very civilian that was picked up, as it removes that object
        // when the hero arrives.
        Assert.Same(civilian.Object, ambulance.injuredCivilian);
        _stage.Put(ambulance.Transform.Position);
        Assert.False(civilian.Object.IsAlive);
        Assert.True(_stage.Play.MissionManager.data[3].isCompleted);
    }

    [Fact]
    public void Without_a_carry_point_or_a_map_marker_the_civilian_stays_put_and_the_step_completes()
    {
        // Taken away before the step starts, so the pickup finds no place to carry the civilian
        // to.
        _stage.Refs.PlayerRig.Get<PlayerPickup>()!.CarryPoint = null;
        var civilian = StartCivilian();
        _stage.World.Scene.Destroy(civilian.Get<CompassMarker>());
        _stage.World.Step();
        var at = civilian.Transform.Position;
        _stage.Press(MissionObjectsHudBuilder.PickupKey);

        Assert.True(_stage.World.Logged("CarryPoint is null!"));
        Assert.Equal(at, civilian.Transform.Position);
        Assert.True(_stage.Play.MissionManager.data[2].isCompleted);
        // One error is allowed for the whole run. The missing marker must therefore not add a
        // second one to that of the missing carry point.
        Assert.Equal(1, _stage.World.Logs.UnexpectedErrors());
    }

    [Fact]
    public void The_stand_shows_the_buy_button_a_purchase_removes_it_with_a_sound_and_Next_ends_the_step()
    {
        _stage.Start(4);
        var stand = _stage.In<GroceryBuy>(4);
        var button = _stage.Hud().BuyButton;
        Assert.False(button.Object.ActiveSelf);
        // The point is given in the stand's own space, two metres along its z axis, so it stays in
        // front of the stand however the stand is turned.
        _stage.Put(stand.Transform.TransformPoint(new Vector3(0f, 0f, 2f)));
        Assert.True(button.Object.ActiveSelf);

        _stage.Press(MissionObjectsHudBuilder.BuyKey);
        Assert.False(stand.Object.IsAlive);
        Assert.False(button.Object.ActiveSelf);
        Assert.Equal(1, _stage.Played(SoundManager.instance!.purchaseSound));
        // Buying removes the stand but leaves the step open until the Next key is pressed.
        Assert.False(_stage.Play.MissionManager.data[4].isCompleted);

        _stage.Press(Game.Scenes.GameScene.Missions.MissionHudBuilder.NextKey);
        Assert.True(_stage.Play.MissionManager.data[4].isCompleted);
    }

    [Fact]
    public void Leaving_the_stand_hides_the_button_and_a_click_then_buys_nothing()
    {
        _stage.Start(4);
        var stand = _stage.In<GroceryBuy>(4);
        _stage.Put(stand.Transform.TransformPoint(new Vector3(0f, 0f, 2f)));
        // Nine metres out is beyond the stand's range, after two metres was inside it; the button
        // must go away again.
        _stage.Put(stand.Transform.TransformPoint(new Vector3(0f, 0f, 9f)));
        Assert.False(_stage.Hud().BuyButton.Object.ActiveSelf);
        // The button is forced back on so that the key press gets through to it. The stand must
        // then refuse the purchase because the hero is out of range, not because the button was
        // hidden.
        _stage.Hud().Manager.BuyGroceryButton!.Object.SetActive(true);
        _stage.World.Step();
        _stage.Press(MissionObjectsHudBuilder.BuyKey);
        Assert.True(stand.Object.IsAlive);
    }
}
