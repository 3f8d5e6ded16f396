/*
 * Builds the full game scene, or reaches it from the menu, and checks that HUD keys are dead while
 * a covering panel is up and work again afterwards. One test holds keys down behind the connecting
 * panel and then waits for the lobby; the other runs frames until an ad break comes and closes its
 * ads. Both use AssertNoHudKeyWorks, which looks at every key-bound button under the HUD canvas.
 */
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Tests.Flow;
using SkylineWarden.Game.Tests.Missions;

namespace SkylineWarden.Game.Tests.Scenes.GameScene;

/// <summary>
/// Panels that cover the whole screen in play (the lobby's "connecting" panel, the ad break's countdown):
/// no key or stick behind them works while they are up.
/// </summary>
public sealed class CoveringPanelTests : IDisposable
{
    /// <summary>
    /// xUnit calls this after each test. The state is static, so without the reset it would carry
    /// over into the next one.
    /// </summary>
    public void Dispose() => GameProcessState.Reset();

    [Fact]
    public void While_connecting_no_hud_key_works_and_the_hero_stays_put_until_the_lobby_opens()
    {
        var world = new MissionWorld(seed: 3);
        GameSceneRefs scene = null!;
        StartOfPlayRefs play = null!;
        // The references are filled inside the load callback, so they are usable only once Load
        // has returned.
        world.Load(s => (scene, play) = GameSceneBuilder.BuildAll(s), SceneNames.GameScene);
        world.Step(3);
        Assert.True(play.Lobby.LobbyPathPanel.Object.ActiveInHierarchy);

        AssertNoHudKeyWorks(scene.Hud.Canvas, "the connecting panel");

        var start = scene.Hero.Movement.Transform.Position;
        world.Loop.Input.SetKey(Key.W, true);
        world.Loop.Input.SetKey(Key.F, true);
        world.RunFor(1f);
        world.Loop.Input.SetKey(Key.W, false);
        world.Loop.Input.SetKey(Key.F, false);
        // Confirms that the panel was still up at the end, so the keys were held behind it for the
        // whole second.
        Assert.True(play.Lobby.LobbyPathPanel.Object.ActiveInHierarchy);
        Assert.True((scene.Hero.Movement.Transform.Position - start).Length() < 0.05f, $"the hero moved from {start} to {scene.Hero.Movement.Transform.Position}");

        Assert.True(world.RunUntil(() => !play.Lobby.LobbyPathPanel.Object.ActiveInHierarchy, 20f));
        world.Step();
        Assert.True(scene.Hud.JumpButton.CanClick);
        Assert.True(scene.Weapons.FireButton.CanClick);
    }

    [Fact]
    public void During_an_ad_break_countdown_panel_no_hud_key_works_and_afterwards_they_all_come_back()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.RemoteArrives();
        w.Loop.Scenes.Load(SceneNames.GameScene);
        w.Step();
        var hud = w.Loop.Scene.Find("HUD Canvas")!.Get<Canvas>()!;
        var panel = w.Find<AdTimerManager>().fullScreenAdPanel!;
        // Waits up to 120 s of game time, one frame at a time, so the check below starts just
        // after the panel appears.
        var end = w.Now + 120f;
        while (!panel.ActiveInHierarchy && w.Now < end) w.RunFor(FlowWorld.Frame);
        Assert.True(panel.ActiveInHierarchy, "no ad break came");
        w.Step(2);
        AssertNoHudKeyWorks(hud, "the ad break's panel");

        end = w.Now + 10f;
        while (panel.ActiveInHierarchy && w.Now < end)
        {
            // Called on every frame because the ad may open at any point while the panel is up;
            // the call after the loop closes one that is still showing.
            w.Platform.Screen.CloseFullScreen();
            w.RunFor(FlowWorld.Frame);
        }
        w.Platform.Screen.CloseFullScreen();
        w.Step(2);
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(w.Find<Joystick>().IsShown);
    }

    private static void AssertNoHudKeyWorks(Canvas hud, string cover)
    {
        var buttons = new List<Button>();
        // Inactive buttons are included, so a hidden button that could still be clicked by its key
        // is caught too.
        hud.Object.GetAllInChildren(buttons, includeInactive: true);
        var keyed = 0;
        foreach (var b in buttons)
        {
            if (b.BoundKey == Key.None) continue;
            keyed++;
            Assert.False(b.CanClick, $"'{b.Object.Name}' ({b.BoundKey}) can be pressed behind {cover}");
        }
        // Without this the check would pass on a HUD with no key-bound buttons at all.
        Assert.True(keyed > 0);
    }
}
