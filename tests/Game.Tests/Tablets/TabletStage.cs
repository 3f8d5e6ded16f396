/*
 * Builds the game scene on an AdsWorld for the tablet tests. The constructor registers the scene,
 * runs past the remote update, loads the scene and steps one frame. The builder callback fills
 * Refs and Play, and Start keeps the game time from which timed checks count.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Tests.Support;

namespace SkylineWarden.Game.Tests.Tablets;

/// <summary>The real "GameScene" with the kept ad service on the scripted platform, after the remote values have arrived.</summary>
public sealed class TabletStage
{
    public TabletStage(bool online = true)
    {
        World = new AdsWorld(online);
        World.Loop.Scenes.Register(SceneNames.GameScene, scene => (Refs, Play) = GameSceneBuilder.BuildAll(scene));
        World.RemoteArrives();
        World.Loop.Scenes.Load(SceneNames.GameScene);
        World.Step();
        Start = World.Now;
    }

    public AdsWorld World { get; }

    public GameSceneRefs Refs { get; private set; } = null!;

    public StartOfPlayRefs Play { get; private set; } = null!;

    public float Start { get; }

    public SceneObject Model => Refs.Hero.Movement.playerModel!;

    /// <summary>The tablet's generated buttons, in order.</summary>
    public static List<Button> Buttons(Transform content)
    {
        // List positions equal child positions, so a pick index can be used directly; a child
        // without a Button would break that.
        var list = new List<Button>();
        for (var i = 0; i < content.ChildCount; i++) list.Add(content.GetChild(i).Object.Get<Button>()!);
        return list;
    }

    /// <summary>
    /// Raises the click event directly, so no pointer position or hit test is involved.
    /// </summary>
    public void Click(Button b) => b.Clicked.Invoke(World.Loop);
}
