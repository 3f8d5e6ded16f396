/*
 * Checks how remote values are read into the static fields of RemoteConfigHolder and into the ad
 * service's InterDelay. The SDK is initialized about 2 s after the start, and the first update
 * comes just after 10 s. Each update reads the keys in a fixed order and writes each field as it
 * goes, so a value that fails to parse leaves earlier keys new and later keys old. A notification
 * published by a test is handled on the next step. The tests rely on that key order, so moving a
 * key can change their results.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Tests.Support;

namespace SkylineWarden.Game.Tests.Ads;

public class RemoteConfigHolderTests
{
    [Fact]
    public void Every_value_reads_zero_until_the_first_update_which_comes_at_10_s_at_the_earliest()
    {
        var w = new AdsWorld();
        w.RunUntil(2f);
        Assert.Equal(0, w.Platform.RemoteConfig.InitializeCalls);
        w.RunUntil(2.05f);
        Assert.Equal(1, w.Platform.RemoteConfig.InitializeCalls);

        // Even at 10 s the fields still hold their type's zero value, not the defaults they get
        // from the first update.
        w.RunUntil(10f);
        Assert.Equal(0, RemoteConfigHolder.UpdateCount);
        Assert.False(RemoteConfigHolder.ShowInterstitialInGame);
        Assert.False(RemoteConfigHolder.ShowingRectAD);
        Assert.Equal(0f, RemoteConfigHolder.getAdBreakTimer);
        Assert.Equal(0, RemoteConfigHolder.ShowingADSForUnlockVehicles);
        Assert.False(RemoteConfigHolder.Scene_ModeSelection);
        Assert.False(RemoteConfigHolder.Scene_CharacterSelection);
        Assert.Equal(0, w.Ads.InterDelay);

        w.RunUntil(10.1f);
        Assert.True(w.Logs.Contains("Analytics SDK initialized: True"));
        Assert.Equal(1, RemoteConfigHolder.UpdateCount);
    }

    /// <summary>
    /// With nothing stored, each key falls back to the default text passed with it, which is then
    /// parsed like a remote value. The expected values here are therefore the defaults, such as 45
    /// for getAdBreakTimer and 5 for InterDelay.
    /// </summary>
    [Fact]
    public void An_empty_remote_store_gives_every_key_its_default_text()
    {
        var w = new AdsWorld();
        w.RemoteArrives();

        Assert.True(RemoteConfigHolder.ShowInterstitialInGame);
        Assert.False(RemoteConfigHolder.AppOpenUponClosingInter);
        Assert.True(RemoteConfigHolder.CanShowFullAdPanel);
        Assert.True(RemoteConfigHolder.ShowingRectAD);
        Assert.True(RemoteConfigHolder.ShowingRemoveADSPopUpInGP);
        Assert.Equal(45f, RemoteConfigHolder.getAdBreakTimer);
        Assert.True(RemoteConfigHolder.PlayButtonAD && RemoteConfigHolder.ModeButtonAD && RemoteConfigHolder.EnemySelectionButtonAD);
        Assert.True(RemoteConfigHolder.EnvSelectionButtonAD && RemoteConfigHolder.AnimalSelectionButtonAD && RemoteConfigHolder.CageSelectionButtonAD);
        Assert.True(RemoteConfigHolder.CharacterSelectionButtonAD && RemoteConfigHolder.MusicSelectionButtonAD && RemoteConfigHolder.WeaponSelectionButtonAD);
        Assert.Equal(5, w.Ads.InterDelay);
        Assert.True(RemoteConfigHolder.CanShowAppOpen);
        Assert.True(RemoteConfigHolder.isFreeCar);
        Assert.False(RemoteConfigHolder.isDirectAD);
        Assert.Equal(0, RemoteConfigHolder.ShowingADSForUnlockVehicles);
        Assert.True(RemoteConfigHolder.Scene_ModeSelection && RemoteConfigHolder.Scene_EnvSelection && RemoteConfigHolder.Scene_EnemySelection);
        Assert.True(RemoteConfigHolder.Scene_AnimalSelection && RemoteConfigHolder.Scene_CageSelection && RemoteConfigHolder.Scene_CharacterSelection);
        Assert.True(RemoteConfigHolder.Scene_MusicSelection && RemoteConfigHolder.Scene_AvatarSelection);
        Assert.False(RemoteConfigHolder.Scene_BikeSelection);
    }

    /// <summary>
    /// ShowingRectAD is read after CanShowFullAdPanel and before getAdBreakTimer. The first has its
    /// value by then, while the timer, InterDelay and the scene switches stay at zero or false
    /// because the update ends at the bad text.
    /// </summary>
    [Fact]
    public void A_bad_value_stops_the_update_at_its_key_and_later_keys_keep_their_values()
    {
        var w = new AdsWorld(setup: p => p.RemoteConfig.Values["ShowingRectAD"] = "maybe");
        w.RemoteArrives();

        Assert.True(RemoteConfigHolder.ShowInterstitialInGame);
        Assert.False(RemoteConfigHolder.AppOpenUponClosingInter);
        Assert.True(RemoteConfigHolder.CanShowFullAdPanel);
        Assert.False(RemoteConfigHolder.ShowingRectAD);
        Assert.Equal(0f, RemoteConfigHolder.getAdBreakTimer);
        Assert.Equal(0, w.Ads.InterDelay);
        Assert.False(RemoteConfigHolder.Scene_ModeSelection);
        Assert.True(w.Logs.ContainsPart("ShowingRectAD is not a valid bool"));
    }

    [Fact]
    public void A_fractional_InterDelay_keeps_the_previous_cooldown_and_the_later_keys()
    {
        var w = new AdsWorld(setup: p =>
        {
            // The first update stores values that are neither zero nor the defaults, so a kept 7
            // can be told from a field that was reset.
            p.RemoteConfig.Values["InterDelay"] = "7";
            p.RemoteConfig.Values["getAdBreakTimer"] = "30";
        });
        w.RemoteArrives();
        Assert.Equal(7, w.Ads.InterDelay);
        Assert.Equal(30f, RemoteConfigHolder.getAdBreakTimer);

        var remote = w.Platform.RemoteConfig;
        // InterDelay must be a whole number, so the update stops there. getAdBreakTimer comes
        // earlier and becomes 60; isFreeCar and Scene_ModeSelection come later and stay true
        // although the store now says false.
        remote.Values["InterDelay"] = "2.5";
        remote.Values["getAdBreakTimer"] = "60";
        remote.Values["isFreeCar"] = "false";
        remote.Values["Scene_ModeSelection"] = "false";
        remote.Publish();
        w.Step();

        // An update that stops halfway is still counted.
        Assert.Equal(2, RemoteConfigHolder.UpdateCount);
        Assert.Equal(60f, RemoteConfigHolder.getAdBreakTimer);
        Assert.Equal(7, w.Ads.InterDelay);
        Assert.True(RemoteConfigHolder.isFreeCar);
        Assert.True(RemoteConfigHolder.Scene_ModeSelection);
    }

    [Fact]
    public void A_later_update_rewrites_every_field_in_order()
    {
        var w = new AdsWorld();
        w.RemoteArrives();
        var remote = w.Platform.RemoteConfig;
        remote.Values["ShowInterstitialInGame"] = "false";
        remote.Values["ShowingADSForUnlockVehicles"] = "2";
        // Parsing ignores case and surrounding spaces, so this text reads as true.
        remote.Values["Scene_BikeSelection"] = " TRUE ";
        remote.Publish();
        w.Step();

        Assert.False(RemoteConfigHolder.ShowInterstitialInGame);
        Assert.Equal(2, RemoteConfigHolder.ShowingADSForUnlockVehicles);
        Assert.True(RemoteConfigHolder.Scene_BikeSelection);
        Assert.True(RemoteConfigHolder.ShowingRectAD);
    }

    [Fact]
    public void With_no_ad_service_InterDelay_is_skipped_with_a_warning_and_the_update_goes_on()
    {
        // The default for this key is false and it is read after InterDelay, so a true here proves
        // that the update went on past the missing ad service.
        var w = new AdsWorld(setup: p => p.RemoteConfig.Values["Scene_BikeSelection"] = "true");
        w.RunUntil(5f);
        // Done after the start but before the first update, so the holder finds no ad service when
        // it reaches InterDelay.
        w.Loop.Scene.Destroy(w.Ads.Object);
        w.RemoteArrives();

        Assert.Null(MediationHandler.Instance);
        Assert.True(RemoteConfigHolder.Scene_BikeSelection);
        Assert.True(RemoteConfigHolder.isFreeCar);
        Assert.Contains(w.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("InterDelay"));
    }

    /// <summary>
    /// Unlike the ad service, a second holder does not remove itself: it replaces Instance and
    /// initializes the remote SDK again. Both registrations stay, so one notification raises the
    /// shared update count by 2.
    /// </summary>
    [Fact]
    public void A_second_holder_registers_the_same_callback_again_so_each_notification_is_read_twice()
    {
        var w = new AdsWorld();
        var first = RemoteConfigHolder.Instance;
        var second = w.Loop.Scene.Create("Second holder");
        second.Add<RemoteConfigHolder>().Services = w.Platform.Services;
        Assert.NotSame(first, RemoteConfigHolder.Instance);

        w.RemoteArrives();
        Assert.Equal(2, w.Platform.RemoteConfig.InitializeCalls);
        Assert.Equal(2, w.Platform.RemoteConfig.HandlerCount);

        // The arrival of the first values has already raised the count, so only the difference is
        // compared.
        var before = RemoteConfigHolder.UpdateCount;
        w.Platform.RemoteConfig.Publish();
        w.Step();
        Assert.Equal(before + 2, RemoteConfigHolder.UpdateCount);
    }
}
