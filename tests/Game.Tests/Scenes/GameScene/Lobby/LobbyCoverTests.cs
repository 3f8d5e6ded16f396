/*
 * Loads the complete game scene and checks the lobby's connecting phase in order: the panel is up,
 * no key-bound HUD button can be clicked, held keys do not move the hero, and the controls return
 * once the panel has gone.
 */
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Tests.Missions;

namespace SkylineWarden.Game.Tests.Scenes.GameScene.Lobby;

/// <summary>The full-screen "connecting" panel covers the HUD: no key or stick behind it moves the hero until the lobby opens.</summary>
public sealed class LobbyCoverTests : IDisposable
{
    /// <summary>
    /// Clears the static game state after the test, so that it does not leak into others.
    /// </summary>
    public void Dispose() => GameProcessState.Reset();

    [Fact]
    public void While_connecting_no_hud_key_works_and_the_hero_stays_put_until_the_lobby_opens()
    {
        var world = new MissionWorld(seed: 3);
        GameSceneRefs scene = null!;
        StartOfPlayRefs play = null!;
        world.Load(s => (scene, play) = GameSceneBuilder.BuildAll(s), SceneNames.GameScene);
        world.Step(3);
        Assert.True(play.Lobby.LobbyPathPanel.Object.ActiveInHierarchy);

        var buttons = new List<Button>();
        scene.Hud.Canvas.Object.GetAllInChildren(buttons, includeInactive: true);
        var keyed = 0;
        foreach (var b in buttons)
        {
            if (b.BoundKey == Key.None) continue;
            keyed++;
            // CanClick is asked of each button directly, so no key press is needed and the message
            // can name the culprit.
            Assert.False(b.CanClick, $"'{b.Object.Name}' ({b.BoundKey}) can be pressed behind the connecting panel");
        }
        Assert.True(keyed > 0);

        var start = scene.Hero.Movement.Transform.Position;
        world.Loop.Input.SetKey(Key.W, true);
        world.Loop.Input.SetKey(Key.F, true);
        world.RunFor(1f);
        world.Loop.Input.SetKey(Key.W, false);
        world.Loop.Input.SetKey(Key.F, false);
        Assert.True(play.Lobby.LobbyPathPanel.Object.ActiveInHierarchy);
        // A drift below 0.05 is allowed; a second of real movement would go well beyond it.
        Assert.True((scene.Hero.Movement.Transform.Position - start).Length() < 0.05f, $"the hero moved from {start} to {scene.Hero.Movement.Transform.Position}");

        Assert.True(world.RunUntil(() => !play.Lobby.LobbyPathPanel.Object.ActiveInHierarchy, 20f));
        // One more frame after the panel closes, so the buttons are checked in their updated
        // state.
        world.Step();
        Assert.True(scene.Hud.JumpButton.CanClick);
        Assert.True(scene.Weapons.FireButton.CanClick);
    }
}
