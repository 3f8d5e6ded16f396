/*
 * Walks the hero onto the reward spots of a built stage and follows each reward from entry,
 * through the rewarded ad, to the change in the hero. Put places the hero and runs the frames in
 * which a trigger reacts; closing the ad then grants the reward. The hero spot opens its ad on
 * entry, while the suit spot first fills a bar and holds the static
 * PlayerRewardTrigger.activeTrigger during that time. Every test builds its own stage.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.Rewards;
using SkylineWarden.Game.Scenes.GameScene.Rewards;
using SkylineWarden.Game.Tests.Tablets;
using SkylineWarden.Game.Weapons;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Rewards;

/// <summary>The reward spots in the city: a rewarded ad on entry (or after a full bar), then a new hero or a new suit.</summary>
public class RewardTriggerTests
{
    /// <summary>
    /// Lays the 2D spot on the ground, its Y becoming world Z. The rig is off while it moves, and
    /// two frames run after it is back on, so callers can check the trigger's reaction at once.
    /// </summary>
    private static void Put(TabletStage s, Vector2 at)
    {
        var hero = s.Refs.PlayerRig;
        hero.SetActive(false);
        hero.Transform.Position = new Vector3(at.X, 0.05f, at.Y);
        hero.SetActive(true);
        s.World.Step(2);
    }

    /// <summary>
    /// Four units back along Z, far enough to count as having left the spot.
    /// </summary>
    private static Vector2 Away(Vector2 spot) => spot + new Vector2(0f, -4f);

    [Fact]
    public void The_new_hero_spot_asks_on_entry_and_its_ad_puts_the_reward_hero_on_with_everything_rebound()
    {
        var s = new TabletStage();
        var spots = s.Refs.Rewards!;
        Put(s, RewardsBuilder.HeroSpot);
        Assert.Equal(1, s.World.LogCount("Player entered reward trigger"));
        Assert.Equal(FullScreenAdKind.Rewarded, s.World.Screen.FullScreen?.Kind);

        // Kept from before the ad closes, because the reward replaces the model and the test must
        // see the old one destroyed.
        var old = s.Model;
        s.World.CloseAd();
        var model = s.Model;
        Assert.Equal(RewardsBuilder.GoldenHero.Name + " (copy)", model.Name);
        Assert.False(old.IsAlive);
        Assert.Same(model, OpenWorldManager.Instance!.playerman);
        // The shield thrower and the pickup hold direct references to parts of the model. Left
        // unchanged they would point into the destroyed hero.
        Assert.Same(model.Get<RigPass>()!.LeftHandShield!.Transform, s.Refs.PlayerRig.Get<ShieldThrowers>()!.shield);
        Assert.Same(model.Get<RigPass>()!.CarryPoint!.Transform, s.Refs.PlayerRig.Get<Game.MissionObjects.PlayerPickup>()!.CarryPoint);
        Assert.Equal(1, s.World.LogCount("PlayerGetReward"));
        Assert.Equal(1, s.World.LogCount("Player model changed to reward object"));
        Assert.True(spots.NewHero.IsAlive);

        // It stays and asks again on the next entry.
        s.World.RunFor(2f);
        Put(s, Away(RewardsBuilder.HeroSpot));
        Put(s, RewardsBuilder.HeroSpot);
        // The log count runs over the whole test, so 2 means exactly one new entry.
        Assert.Equal(2, s.World.LogCount("Player entered reward trigger"));
        Assert.True(s.World.Screen.IsFullScreenUp);
    }

    [Fact]
    public void The_suit_spot_fills_for_two_seconds_then_its_ad_textures_the_hero_and_the_spot_goes()
    {
        var s = new TabletStage();
        var spots = s.Refs.Rewards!;
        Put(s, RewardsBuilder.SuitSpot);
        Assert.True(spots.FillBack.Object.ActiveSelf);
        Assert.Same(spots.NewSuit, PlayerRewardTrigger.activeTrigger);
        s.World.RunFor(1f);
        // The bar takes two seconds, so one second gives about half; the margin covers the frames
        // Put has already run.
        Assert.InRange(spots.Fill.FillAmount, 0.45f, 0.55f);
        Assert.False(s.World.Screen.IsFullScreenUp);
        // These frames carry the bar past its end, where it must stop at exactly 1 and open the
        // ad.
        s.World.Step(70);
        Assert.Equal(1f, spots.Fill.FillAmount);
        Assert.Equal(FullScreenAdKind.Rewarded, s.World.Screen.FullScreen?.Kind);

        s.World.CloseAd();
        s.World.Step();
        var parts = new List<MeshRenderer>();
        s.Model.GetAllInChildren(parts);
        Assert.NotEmpty(parts);
        // Every mesh part under the model must carry the reward texture; NotEmpty above keeps this
        // from passing on an empty list.
        Assert.All(parts, r => Assert.Same(spots.NewSuit.rewardTexture, r.Material.Texture));
        Assert.Equal(1, s.World.LogCount("✅ Reward applied: reward stripes"));
        Assert.False(spots.NewSuit.IsAlive);
        // The spot destroys itself once used, so the static reference has to be cleared or it
        // would outlive its object.
        Assert.Null(PlayerRewardTrigger.activeTrigger);
        Assert.False(spots.FillBack.Object.ActiveSelf);
    }

    [Fact]
    public void Leaving_mid_fill_cancels_the_bar_and_a_second_collider_entering_restarts_one_fill_not_two()
    {
        var s = new TabletStage();
        var spots = s.Refs.Rewards!;
        Put(s, RewardsBuilder.SuitSpot);
        s.World.RunFor(0.5f);
        Put(s, Away(RewardsBuilder.SuitSpot));
        Assert.False(spots.FillBack.Object.ActiveSelf);
        Assert.Equal(0f, spots.Fill.FillAmount);
        Assert.Null(PlayerRewardTrigger.activeTrigger);

        // The hero's object with a second collider enters twice at once.
        var extra = s.Refs.PlayerRig.Add<SphereCollider>();
        extra.Radius = 0.4f;
        extra.Center = new Vector3(0f, 1f, 0f);
        Put(s, RewardsBuilder.SuitSpot);
        s.World.RunFor(1f);
        // A single fill is about half full after one second. Two running together at full speed
        // would bring it near 1, well outside the range.
        Assert.InRange(spots.Fill.FillAmount, 0.45f, 0.6f);
    }

    [Fact]
    public void Offline_the_new_hero_spot_changes_nothing()
    {
        var s = new TabletStage(online: false);
        var before = s.Model;
        Put(s, RewardsBuilder.HeroSpot);
        // Longer than an entry needs, so a late ad or model change would show as well.
        s.World.RunFor(2f);
        Assert.False(s.World.Screen.IsFullScreenUp);
        Assert.Same(before, s.Model);
    }
}
