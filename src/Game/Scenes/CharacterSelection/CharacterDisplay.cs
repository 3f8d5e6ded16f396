using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.CharacterSelection;

/// <summary>
/// The 3-D part of character selection: the main camera, and one model per roster entry on a turning
/// stand, left of the screen's middle so the nameplate has the right side.
/// </summary>
public sealed class CharacterDisplay
{
    // Framed so that the tallest hero fits between the subtitle and the character bar, left of the nameplate.
    // Raised, and seen from a little farther, so that the pedestal stays above the character strip and
    // the head below the subtitle on wide screens too.
    private static readonly Vector3 StandPosition = new(-1.75f, 0.4f, 0f);
    private static readonly Vector3 CameraPosition = new(0f, 0.62f, -8.4f);
    private const float CameraPitch = 0f;
    private const float WideFieldOfView = 40f;

    private CharacterDisplay(SceneObject root, SceneObject?[] models)
    {
        Root = root;
        Models = models;
    }

    /// <summary>The whole display; the menu chain shows and hides it.</summary>
    public SceneObject Root { get; }

    public SceneObject?[] Models { get; }

    public static CharacterDisplay Build(Scene scene, IReadOnlyList<CharacterLook> roster, MenuTheme theme)
    {
        var eye = scene.Create("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.Position = CameraPosition;
        eye.Transform.Rotation = MathX.Euler(CameraPitch, 0f, 0f);
        var camera = eye.Add<Camera>();
        camera.ClearColor = Color.Lerp(theme.SkyTop, theme.SkyBottom, 0.55f);
        camera.FieldOfView = WideFieldOfView;
        var framing = eye.Add<DisplayFraming>();
        framing.view = camera;
        framing.wideFieldOfView = WideFieldOfView;

        var root = scene.Create("CharacterDisplay");
        root.Transform.Position = StandPosition;
        Disc(scene, root.Transform, "Pedestal", new Vector3(1.5f, 0.08f, 1.5f), -0.08f, theme.AccentDark);
        Disc(scene, root.Transform, "PedestalRim", new Vector3(1.62f, 0.04f, 1.62f), -0.14f, theme.Accent);

        var stand = scene.Create("Turntable", root.Transform);
        stand.Add<Turntable>();
        var models = new SceneObject?[roster.Count];
        for (var i = 0; i < roster.Count; i++) models[i] = CharacterModel.Build(scene, roster[i], stand.Transform).Object;
        return new CharacterDisplay(root, models);
    }

    private static void Disc(Scene scene, Transform parent, string name, Vector3 size, float y, Color color) =>
        PrimitivePart.Create(scene, name, parent, PrimitiveShape.Cylinder, new Vector3(0f, y, 0f), new Vector3(size.X, size.Y * 0.5f, size.Z), color);
}
