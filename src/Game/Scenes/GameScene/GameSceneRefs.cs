using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Scenes.GameScene.AdBreaks;
using SkylineWarden.Game.Scenes.GameScene.Bikes;
using SkylineWarden.Game.Scenes.GameScene.Characters;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.Scenes.GameScene.Emotes;
using SkylineWarden.Game.Scenes.GameScene.Combat;
using SkylineWarden.Game.Scenes.GameScene.Hero;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Scenes.GameScene.Navigation;
using SkylineWarden.Game.Scenes.GameScene.Rewards;
using SkylineWarden.Game.Scenes.GameScene.Tablets;
using SkylineWarden.Game.Scenes.GameScene.Vehicles;
using SkylineWarden.Game.Scenes.GameScene.Weapons;
using SkylineWarden.Game.Scenes.GameScene.World;

namespace SkylineWarden.Game.Scenes.GameScene;

/// <summary>What the world part of "GameScene" made, for the other builders (missions, lobby, start of play) to wire to.</summary>
public sealed record GameSceneRefs(
    HeroRig Hero,
    PlayerCameraController CameraRig,
    Camera MainCamera,
    HudRefs Hud,
    CityRefs City,
    SoundManager Sound)
{
    /// <summary>Health, shared effects and enemies.</summary>
    public CombatRefs Combat { get; init; } = null!;

    /// <summary>The walkable surfaces of the city and of the lobby plaza.</summary>
    public NavigationRefs Navigation { get; init; } = null!;

    /// <summary>The laser, the throwers and their buttons.</summary>
    public WeaponsRefs Weapons { get; init; } = null!;

    /// <summary>The open-world registry and the vehicle switch, built on top of the rest.</summary>
    public OpenWorldRefs? OpenWorld { get; init; }

    /// <summary>The emote controls and the hero's emote behaviour.</summary>
    public EmotesRefs? Emotes { get; init; }

    /// <summary>The open world's vehicles, the driving camera and the driving controls.</summary>
    public VehiclesRefs? Vehicles { get; init; }

    /// <summary>The open-world bikes, the hover bike and the bike HUD.</summary>
    public BikesRefs? Bikes { get; init; }

    /// <summary>The playable characters' templates and the swap that puts the chosen one on the hero.</summary>
    public CharactersRefs? Characters { get; init; }

    /// <summary>The timed ad break with its countdown line and full-screen panel.</summary>
    public AdBreakRefs? AdBreaks { get; init; }

    /// <summary>The character and vehicle tablets (built with the start of play, whose tabs open them).</summary>
    public TabletsRefs? Tablets { get; init; }

    /// <summary>The reward spots in the city.</summary>
    public RewardsRefs? Rewards { get; init; }

    public SceneObject PlayerRig => Hero.Object;

    public HumanoidModel HeroModel => Hero.Model;

    public Canvas Canvas => Hud.Canvas;

    public Transform LobbySpawnPoint => City.LobbySpawnPoint;

    public Transform GameSpawnPoint => City.GameSpawnPoint;

    /// <summary>The trigger box over the lobby plaza's floor.</summary>
    public BoxCollider LobbyZone => City.LobbyZone;
}
