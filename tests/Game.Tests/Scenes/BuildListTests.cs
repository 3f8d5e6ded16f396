/*
 * Opens each scene by name in a flow world and checks its place in the build list; for the plain
 * pass-through screens it also checks the title, the continue button, the back button and the
 * loader wired to them.
 */
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Tests.Flow;

namespace SkylineWarden.Game.Tests.Scenes;

public class BuildListTests
{
    /// <summary>
    /// A null title marks a scene with a screen of its own, for which only the index is checked.
    /// Reordering the build list breaks the matching row here.
    /// </summary>
    [Theory]
    [InlineData(0, SceneNames.Splash, null)]
    [InlineData(1, SceneNames.Menu, null)]
    [InlineData(2, SceneNames.ModeSelection, "GAME MODE")]
    [InlineData(3, SceneNames.EnvSelection, null)]
    [InlineData(4, SceneNames.EnemySelection, "ENEMIES")]
    [InlineData(5, SceneNames.AvatarSelection, "AVATAR")]
    [InlineData(6, SceneNames.AnimalSelection, "ANIMALS")]
    [InlineData(7, SceneNames.CageSelection, "CAGES")]
    [InlineData(8, SceneNames.MusicSelection, "MUSIC")]
    [InlineData(9, SceneNames.CharacterSelection, null)]
    [InlineData(10, SceneNames.BikeSelection, "BIKES")]
    [InlineData(11, SceneNames.GameScene, null)]
    public void Every_scene_keeps_its_build_index_and_each_pass_through_screen_shows_its_title_continue_and_back(int index, string name, string? passThroughTitle)
    {
        var w = new FlowWorld(name);
        w.Step();

        Assert.Equal(index, w.Loop.Scenes.Active.BuildIndex);
        if (passThroughTitle == null) return;
        var texts = new List<Text>();
        w.Loop.Scene.FindAll(texts);
        Assert.Contains(texts, t => t.Object.Name == "Title" && t.Value == passThroughTitle);
        Assert.Equal("CONTINUE", w.Button("StartButton").Object.GetInChildren<Text>()!.Value);
        Assert.True(w.Button("BackButton").Object.ActiveInHierarchy);
        var loader = w.Find<StartGameLoader>();
        // The loader must hold the very buttons on screen, and just one start button; otherwise a
        // press would not reach it.
        Assert.Equal(new[] { w.Button("StartButton") }, loader.startButton);
        Assert.Same(w.Button("BackButton"), loader.backButton);
    }
}
