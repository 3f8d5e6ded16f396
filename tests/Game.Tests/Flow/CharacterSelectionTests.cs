using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Tests.Flow;

public class CharacterSelectionTests
{
    private static FlowWorld Selection(Action<FakePlatform>? setup = null, Action<EngineLoop>? store = null, bool online = true)
    {
        var w = new FlowWorld(SceneNames.Menu, setup, online);
        store?.Invoke(w.Loop);
        w.Loop.Scenes.Load(SceneNames.CharacterSelection);
        w.Step(4);
        return w;
    }

    private static CharacterSystem System(FlowWorld w) => w.Find<CharacterSystem>();

    private static int Shown(CharacterSystem s)
    {
        var shown = -1;
        for (var i = 0; i < s.characters.Length; i++)
        {
            if (!s.characters[i]!.ActiveSelf) continue;
            Assert.Equal(-1, shown);
            shown = i;
        }
        return shown;
    }

    private static bool[] Locks(CharacterSystem s) => Array.ConvertAll(s.lockIcons, l => l!.ActiveSelf);

    [Fact]
    public void The_first_run_frees_character_zero_shows_it_and_locks_the_rest_without_choosing()
    {
        var w = Selection();
        var s = System(w);
        Assert.Equal(CharacterRoster.Count, s.characters.Length);
        Assert.Equal(1, w.Loop.Store.GetInt("CharUnlock_0"));
        Assert.Equal(0, Shown(s));
        Assert.Equal(new[] { false, true, true, true, true, true }, Locks(s));
        Assert.False(w.Loop.Store.HasKey(CharacterSystem.SelectedCharacterKey));
        Assert.Same(s, CharacterSystem.instance);
    }

    [Fact]
    public void A_locked_tap_displays_the_character_asks_for_a_rewarded_ad_and_chooses_nothing()
    {
        var w = Selection(store: l => l.Store.SetInt(CharacterSystem.SelectedCharacterKey, 0));
        var s = System(w);
        w.Press(Key.Digit3);
        Assert.Equal(2, Shown(s));
        Assert.Equal(2, s.currentIndex);
        Assert.Equal(0, w.Loop.Store.GetInt(CharacterSystem.SelectedCharacterKey));
        Assert.Equal(1, w.LogCount("Character Locked - Showing Ad"));
        Assert.Equal(FullScreenAdKind.Rewarded, w.Platform.Screen.FullScreen?.Kind);
    }

    [Fact]
    public void Closing_the_rewarded_ad_unlocks_chooses_and_shows_the_tapped_character()
    {
        var w = Selection();
        var s = System(w);
        w.Press(Key.Digit4);
        Assert.True(w.Platform.Screen.CloseFullScreen());
        w.Step(2);

        Assert.Equal(1, w.Loop.Store.GetInt("CharUnlock_3"));
        Assert.Equal(3, w.Loop.Store.GetInt(CharacterSystem.SelectedCharacterKey));
        Assert.Equal(3, Shown(s));
        Assert.False(s.lockIcons[3]!.ActiveSelf);
        Assert.Equal(1, w.LogCount("Character Unlocked: 3"));

        w.Press(Key.Digit1);
        w.Press(Key.Digit4);
        Assert.Equal(1, w.LogCount("Character Selected: 3"));
        Assert.Null(w.Platform.Screen.FullScreen);
    }

    [Fact]
    public void A_reward_left_pending_by_a_failed_display_unlocks_the_index_captured_at_the_request()
    {
        var w = Selection();
        var s = System(w);
        w.Platform.Mediation.FailNextDisplays();
        w.Press(Key.Digit3);
        Assert.Null(w.Platform.Screen.FullScreen);
        w.Press(Key.Digit1);
        Assert.Equal(0, s.currentIndex);

        // The next close of any interstitial-type ad pays the pending reward.
        RemoteConfigHolder.ShowInterstitialInGame = true;
        w.RunFor(4f);
        w.Ads.ShowInterstitial();
        Assert.Equal(FullScreenAdKind.Interstitial, w.Platform.Screen.FullScreen?.Kind);
        w.Platform.Screen.CloseFullScreen();
        w.Step(2);

        Assert.Equal(1, w.Loop.Store.GetInt("CharUnlock_2"));
        Assert.Equal(2, w.Loop.Store.GetInt(CharacterSystem.SelectedCharacterKey));
        Assert.Equal(2, s.currentIndex);
    }

    [Fact]
    public void A_reward_paid_after_the_scene_is_gone_still_stores_the_unlock_and_touches_nothing_else()
    {
        var w = Selection(store: l => l.Store.SetInt(CharacterSystem.SelectedCharacterKey, 0));
        w.Platform.Mediation.FailNextDisplays();
        w.Press(Key.Digit5);
        w.Loop.Scenes.Load(SceneNames.Menu);
        w.Step();
        RemoteConfigHolder.ShowInterstitialInGame = true;
        w.RunFor(4f);
        w.Ads.ShowInterstitial();
        w.Platform.Screen.CloseFullScreen();
        w.Step(2);
        Assert.Equal(1, w.Loop.Store.GetInt("CharUnlock_4"));
        Assert.Equal(0, w.Loop.Store.GetInt(CharacterSystem.SelectedCharacterKey));
        Assert.True(w.Logged(LogLevel.Info, "Character Unlocked: 4 (after the selection screen closed)"));
        Assert.False(w.Logged(LogLevel.Error, "A reward failed"));
    }

    [Fact]
    public void A_stored_two_counts_as_locked()
    {
        var w = Selection(store: l => l.Store.SetInt("CharUnlock_3", 2));
        var s = System(w);
        Assert.True(s.lockIcons[3]!.ActiveSelf);
        w.Press(Key.Digit4);
        Assert.Equal(1, w.LogCount("Character Locked - Showing Ad"));
        Assert.False(w.Loop.Store.HasKey(CharacterSystem.SelectedCharacterKey));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_stored_choice_outside_the_roster_shows_character_zero_with_a_warning(int stored)
    {
        var w = Selection(store: l => l.Store.SetInt(CharacterSystem.SelectedCharacterKey, stored));
        var s = System(w);
        Assert.Equal(0, Shown(s));
        Assert.Equal(0, s.currentIndex);
        Assert.True(w.Logged(LogLevel.Warning, $"Stored character {stored} is not in the roster"));
        Assert.Equal(stored, w.Loop.Store.GetInt(CharacterSystem.SelectedCharacterKey));
    }

    [Fact]
    public void Offline_a_locked_tap_only_logs_and_the_character_stays_on_display_locked()
    {
        var w = Selection(online: false);
        var s = System(w);
        w.Press(Key.Digit2);
        Assert.Equal(1, Shown(s));
        Assert.Equal(1, w.LogCount("Character Locked - Showing Ad"));
        Assert.Null(w.Platform.Screen.FullScreen);
        Assert.False(w.Loop.Store.HasKey("CharUnlock_1"));
        Assert.True(s.lockIcons[1]!.ActiveSelf);
    }

    [Fact]
    public void Unlock_keys_past_nine_are_the_full_decimal_index()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Loop.Store.SetInt("CharUnlock_10", 1);
        w.Loop.Store.SetInt("CharUnlock_1", 2);
        w.Loop.Scenes.Register("Roster13", scene =>
        {
            var system = scene.Create("CharacterSystem").Add<CharacterSystem>();
            system.characters = new SceneObject?[13];
            system.lockIcons = new SceneObject?[13];
            for (var i = 0; i < 13; i++)
            {
                system.characters[i] = scene.Create("Model" + i);
                system.lockIcons[i] = scene.Create("Lock" + i);
            }
        });
        w.Loop.Scenes.Load("Roster13");
        w.Step();
        var s = System(w);
        Assert.False(s.lockIcons[10]!.ActiveSelf);
        Assert.True(s.lockIcons[1]!.ActiveSelf);

        s.UnlockCharacter(12);
        Assert.Equal(1, w.Loop.Store.GetInt("CharUnlock_12"));
        Assert.Equal(2, w.Loop.Store.GetInt("CharUnlock_1"));
        Assert.Equal(12, w.Loop.Store.GetInt(CharacterSystem.SelectedCharacterKey));
        Assert.Equal(12, Shown(s));
        s.SelectCharacter(10);
        Assert.Equal(1, w.LogCount("Character Selected: 10"));
        Assert.Equal("CharUnlock_70", CharacterSystem.UnlockKey(70));
    }

    [Fact]
    public void Moves_hide_the_display_and_the_bottom_bar_and_a_move_that_finds_nowhere_shows_them_again()
    {
        var w = Selection();
        var s = System(w);
        var loader = w.Loader;
        Assert.True(loader.MainMenu!.ActiveSelf);
        Assert.True(s.character!.ActiveSelf);
        loader.sceneOrder = new[] { SceneNames.CharacterSelection };
        w.Press(Key.Enter);
        Assert.False(s.character.ActiveSelf);
        Assert.False(s.Botttttom!.ActiveSelf);
        w.RunFor(1.05f);
        Assert.True(s.character.ActiveSelf);
        Assert.True(s.Botttttom.ActiveSelf);
        Assert.Equal(SceneNames.CharacterSelection, w.Scene);
    }

    [Fact]
    public void The_nameplate_names_the_hero_on_display_and_says_whether_it_is_locked_or_chosen()
    {
        var w = Selection();
        var plate = w.Find<Game.Scenes.CharacterSelection.CharacterNameplate>();
        Assert.Equal(CharacterRoster.Characters[0].Name, plate.nameText!.Value);
        Assert.Equal("SELECTED", plate.statusText!.Value);
        w.Platform.Mediation.FailNextDisplays();
        w.Press(Key.Digit2);
        Assert.Equal(CharacterRoster.Characters[1].Name, plate.nameText.Value);
        Assert.Equal("LOCKED - WATCH AN AD TO UNLOCK", plate.statusText.Value);
        w.Press(Key.Digit6);
        w.Platform.Screen.CloseFullScreen();
        w.Step();
        Assert.Equal(CharacterRoster.Characters[5].Name, plate.nameText.Value);
        Assert.Equal("SELECTED", plate.statusText.Value);
    }
}
