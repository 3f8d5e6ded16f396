using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.GameScene;

/// <summary>
/// A small stand-alone scene with everything of the start of play, the missions and the lobby: a
/// stand-in player rig (a root tagged "Player" with a body child), a main camera, the lobby area with
/// its spawn point, the game spawn point and a HUD canvas, all built through <see cref="StartOfPlayBuilder"/>.
/// It runs headless; tests and the desktop's fixture list can load it by <see cref="Name"/>.
/// </summary>
public static class MissionsFixture
{
    public const string Name = "MissionsFixture";

    public static readonly Vector3 LobbyCentre = new(-40f, 0f, 0f);
    public static readonly Vector3 LobbySize = new(16f, 4f, 12f);
    public static readonly Vector3 GameSpawn = new(0f, 0f, 10f);

    /// <summary>The refs of the last build, for tests.</summary>
    public static StartOfPlayRefs? Last { get; private set; }

    public static void Register(SceneManager scenes) => scenes.Register(Name, scene => Build(scene));

    public static StartOfPlayRefs Build(Scene scene, Func<StartOfPlaySetup, StartOfPlaySetup>? adjust = null)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, 6f, -8f);
        camera.Transform.LookAt(Vector3.Zero);

        var rig = scene.Create("PlayerRig");
        rig.Tag = "Player";
        scene.Create("PlayerBody", rig.Transform);

        var area = scene.Create("LobbyArea");
        area.Transform.Position = LobbyCentre + new Vector3(0f, LobbySize.Y * 0.5f, 0f);
        var box = area.Add<BoxCollider>();
        box.Size = LobbySize;
        box.IsTrigger = true;
        var lobbySpawn = scene.Create("LobbyPlayerSpownPoint").Transform;
        lobbySpawn.Position = LobbyCentre + new Vector3(0f, 0f, -LobbySize.Z * 0.5f + 1f);
        var gameSpawn = scene.Create("InGameSpawnPoint").Transform;
        gameSpawn.Position = GameSpawn;

        var hud = Ui.Canvas(scene, "HUD Canvas", sortOrder: 10);
        var setup = new StartOfPlaySetup
        {
            PlayerRig = rig,
            LobbySpawnPoint = lobbySpawn,
            InGameSpawnPoint = gameSpawn,
            LobbyArea = box,
            Hud = hud,
            MainCamera = camera.Transform,
        };
        if (adjust != null) setup = adjust(setup);
        Last = StartOfPlayBuilder.Build(scene, setup);
        return Last;
    }
}
