using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;

namespace SkylineWarden.Game.Testing.Scenes;

/// <summary>
/// A small stand-alone scene with everything of the start of play, the missions and the lobby: a
/// stand-in player rig (a root tagged "Player" with a body child), a fixed main camera over a plain
/// ground, the lobby pad with its spawn point, the game spawn point and a HUD canvas, all built
/// through <see cref="StartOfPlayBuilder"/>. Tests load it headless under <see cref="Name"/>.
/// </summary>
public static class MissionsFixture
{
    public const string Name = "MissionsFixture";

    public static readonly Vector3 LobbyCentre = new(-24f, 0f, 0f);
    public static readonly Vector3 LobbySize = new(16f, 4f, 12f);
    public static readonly Vector3 GameSpawn = new(0f, 0f, 8f);

    private static readonly Color GroundColor = new(0.42f, 0.5f, 0.4f);
    private static readonly Color PadColor = new(0.32f, 0.36f, 0.48f);
    private static readonly Color SpotColor = new(0.95f, 0.78f, 0.25f);
    private static readonly Color HeroColor = new(0.2f, 0.34f, 0.78f);

    public static StartOfPlayRefs Build(Scene scene, Func<StartOfPlaySetup, StartOfPlaySetup>? adjust = null)
    {
        var cameraObject = scene.Create("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(-14f, 13f, -15f);
        cameraObject.Transform.Rotation = MathX.Euler(40f, 0f, 0f);
        var camera = cameraObject.Add<Camera>();

        var rig = scene.Create("PlayerRig");
        rig.Tag = "Player";
        Shape(scene, "PlayerBody", rig.Transform, PrimitiveShape.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.7f, 0.9f, 0.7f), HeroColor);

        Shape(scene, "Ground", null, PrimitiveShape.Plane, Vector3.Zero, new Vector3(8f, 1f, 8f), GroundColor);
        var area = scene.Create("LobbyArea");
        area.Transform.Position = LobbyCentre + new Vector3(0f, LobbySize.Y * 0.5f, 0f);
        var box = area.Add<BoxCollider>();
        box.Size = LobbySize;
        box.IsTrigger = true;
        Shape(scene, "LobbyPad", area.Transform, PrimitiveShape.Box, new Vector3(0f, 0.05f - LobbySize.Y * 0.5f, 0f),
            new Vector3(LobbySize.X, 0.1f, LobbySize.Z), PadColor);

        var lobbySpawn = scene.Create("LobbyPlayerSpownPoint").Transform;
        lobbySpawn.Position = LobbyCentre + new Vector3(0f, 0f, -LobbySize.Z * 0.5f - 1.5f);
        var gameSpawn = Shape(scene, "InGameSpawnPoint", null, PrimitiveShape.Cylinder, GameSpawn + new Vector3(0f, 0.02f, 0f),
            new Vector3(2f, 0.02f, 2f), SpotColor).Transform;

        var hud = Ui.Canvas(scene, "HUD Canvas", sortOrder: 10);
        var setup = new StartOfPlaySetup
        {
            PlayerRig = rig,
            LobbySpawnPoint = lobbySpawn,
            InGameSpawnPoint = gameSpawn,
            LobbyArea = box,
            Hud = hud,
            MainCamera = camera,
        };
        if (adjust != null) setup = adjust(setup);
        return StartOfPlayBuilder.Build(scene, setup);
    }

    private static SceneObject Shape(Scene scene, string name, Transform? parent, PrimitiveShape shape, Vector3 at, Vector3 scale, Color color) =>
        PrimitivePart.Create(scene, name, parent, shape, at, scale, color).Object;
}
