/*
 * Builds the real game scene in a GameplayWorld and runs one frame, so tests can look at the hero,
 * its model and the character templates as play begins. The caller must dispose it, which disposes
 * the world it made.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Flow;

/// <summary>The real "GameScene" headless with a stored character choice, one step run so the start-of-play swap has happened.</summary>
public sealed class SwapStage : IDisposable
{
    public SwapStage(int? selected = null)
    {
        World = new GameplayWorld();
        // The choice is stored before the load, so it is already there when the scene is built;
        // null leaves the key unwritten.
        if (selected.HasValue) World.Loop.Store.SetInt(CharacterSystem.SelectedCharacterKey, selected.Value);
        World.Load(SceneNames.GameScene, scene => (Refs, Play) = GameSceneBuilder.BuildAll(scene));
        World.Frames();
    }

    public GameplayWorld World { get; }

    public GameSceneRefs Refs { get; private set; } = null!;

    public StartOfPlayRefs Play { get; private set; } = null!;

    public SceneObject Hero => Refs.PlayerRig;

    public SceneObject Model => Refs.Hero.Movement.playerModel!;

    public SceneObject?[] Templates => Refs.Characters!.Templates;

    public void Dispose() => World.Dispose();
}
