using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.Scenes.GameScene.AdBreaks;
using SkylineWarden.Game.Scenes.GameScene.Bikes;
using SkylineWarden.Game.Scenes.GameScene.Characters;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.Scenes.GameScene.Combat;
using SkylineWarden.Game.Scenes.GameScene.Emotes;
using SkylineWarden.Game.Scenes.GameScene.Flight;
using SkylineWarden.Game.Scenes.GameScene.Interface;
using SkylineWarden.Game.Scenes.GameScene.Seats;
using SkylineWarden.Game.Scenes.GameScene.Hero;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Scenes.GameScene.Navigation;
using SkylineWarden.Game.Interface;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Scenes.GameScene.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.Rewards;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Scenes.GameScene.Tablets;
using SkylineWarden.Game.Scenes.GameScene.Vehicles;
using SkylineWarden.Game.Scenes.GameScene.Weapons;
using SkylineWarden.Game.Scenes.GameScene.World;

namespace SkylineWarden.Game.Scenes.GameScene;

/// <summary>
/// Builds "GameScene" in small steps: the city, the hero rig at the lobby spawn point (the first
/// object tagged "Player"), its orbit camera tagged "MainCamera", the HUD, the sound manager; then the
/// start of play with the missions and the staged lobby on top of that world. Each step ends with a
/// check that logs anything left unset.
/// </summary>
public static class GameSceneBuilder
{
    public const int LobbyPlayers = 5;

    public static void Build(Scene scene) => BuildAll(scene);

    /// <summary>The whole scene: the world, then the start of play, missions and lobby wired to it; <paramref name="adjust"/> may change the start of play (test scenes).</summary>
    public static (GameSceneRefs World, StartOfPlayRefs Play) BuildAll(Scene scene, Func<GameSceneRefs, StartOfPlaySetup, StartOfPlaySetup>? adjust = null)
    {
        var world = BuildWorld(scene);
        var objects = MissionObjectsBuilder.Build(scene, world);
        var setup = new StartOfPlaySetup
        {
            PlayerRig = world.PlayerRig,
            LobbySpawnPoint = world.LobbySpawnPoint,
            InGameSpawnPoint = world.GameSpawnPoint,
            LobbyArea = world.LobbyZone,
            Hud = world.Canvas,
            MainCamera = world.MainCamera,
            IsMultiplayer = true,
            AiCount = LobbyPlayers,
            AvatarTemplates = AvatarTemplateBuilder.Build(scene, LobbyPlayers, world.Navigation.Lobby),
            Missions = objects.Missions,
            Navigation = world.OpenWorld!.Compass,
        };
        var play = StartOfPlayBuilder.Build(scene, adjust != null ? adjust(world, setup) : setup);
        world = world with { Tablets = TabletsBuilder.Build(scene, world, play.Hud), Rewards = RewardsBuilder.Build(scene, world) };
        var whileDown = world.Hud.RespawnPanel.Get<HideWhileShown>()!;
        whileDown.hidden = CoveredByFullScreenPanels(world, play);
        if (world.AdBreaks != null) world.AdBreaks.Panel.Add<HideWhileShown>().hidden = CoveredByFullScreenPanels(world, play);
        // The "connecting" panel covers the whole screen: nothing behind it takes a key or moves the hero until the lobby opens.
        play.Lobby.LobbyPathPanel.Object.Add<HideWhileShown>().hidden = new SceneObject?[] { world.Hud.OnFootControls };
        return (world, play);
    }

    /// <summary>What a panel over the whole screen (respawn, ad break) hides, so no key or tap reaches it.</summary>
    private static SceneObject?[] CoveredByFullScreenPanels(GameSceneRefs world, StartOfPlayRefs play) =>
        new SceneObject?[] { world.Hud.OnFootControls, play.Hud.TabVehicle.Object, play.Hud.TabCharacter.Object, play.Hud.NextButton.Object };

    /// <summary>The world part of the scene; returns what other builders wire to.</summary>
    public static GameSceneRefs BuildWorld(Scene scene)
    {
        Lighting(scene.Loop.Render.Settings);
        var city = CityBuilder.Build(scene);
        var navigation = NavigationBuilder.Build(scene, city);
        var hero = HeroRigBuilder.Build(scene, city.LobbySpawnPoint);
        hero.Movement.respawnPoint = city.GameSpawnPoint;
        var cameraRig = CameraRigBuilder.Build(scene, hero.Object.Transform);
        var hud = HudBuilder.Build(scene);
        HeroRigBuilder.Wire(hero, hud);
        FlightBuilder.Build(scene, hero, hud);
        var emotes = EmotesBuilder.Build(scene, hero, hud);
        SeatsBuilder.Build(scene);
        FpsLabelBuilder.Build(scene, hud);
        var sound = SoundBuilder.Build(scene);
        var combat = CombatBuilder.Build(scene, hero, hud.Canvas, navigation);
        var weapons = WeaponsBuilder.Build(scene, hero, hud, combat);
        var refs = new GameSceneRefs(hero, cameraRig, cameraRig.playerCamera!, hud, city, sound) { Combat = combat, Navigation = navigation, Weapons = weapons, Emotes = emotes };
        GameSceneCheck.Run(refs, scene.Loop.Log);
        var openWorld = OpenWorldBuilder.Build(scene, refs);
        var vehicles = VehiclesBuilder.Build(scene, refs, openWorld);
        refs = refs with { OpenWorld = openWorld, Vehicles = vehicles };
        refs = refs with { Bikes = BikesBuilder.Build(scene, refs) };
        refs = refs with { Characters = CharactersBuilder.Build(scene, refs) };
        return refs with { AdBreaks = AdBreakBuilder.Build(scene, refs.Hud) };
    }

    private static void Lighting(RenderSettings settings)
    {
        settings.SunDirection = new System.Numerics.Vector3(-0.45f, -1f, 0.35f);
        settings.SunColor = new Engine.Graphics.Color(1f, 0.96f, 0.88f);
        settings.Ambient = new Engine.Graphics.Color(0.42f, 0.45f, 0.52f);
    }
}
