/*
 * Creates the objects that getting in and out of vehicles relies on, and stores them in two
 * components: the registry (OpenWorldManager) and the switch (GetInVehicleManager). Build runs the
 * small helpers in dependency order and returns everything in one OpenWorldRefs. Screens and
 * buttons that appear only at certain moments are built inactive. The registry is still incomplete
 * when Build returns: VehiclesBuilder later supplies the vehicle list, the driving cameras and the
 * driving controls, and then has OpenWorldCheck look over the result.
 */
using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Sounds;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.CompassMinimap;

namespace SkylineWarden.Game.Scenes.GameScene.World;

/// <summary>
/// The open world's registry and the on-foot side of the vehicle switch: the black screen on its own
/// canvas above the HUD, the home-base question (which pauses the game), the get-in button with its
/// advertisement badge, the auto-entry fill bar, the compass and minimap, the parent of parked vehicles
/// and the home base's drop point. The hero gets its <see cref="Driver"/>.
/// </summary>
public static class OpenWorldBuilder
{
    public const Key GetInKey = Key.E;
    /// <summary>
    /// Has to stay above the HUD's order, or the black screen and the home-base question would no
    /// longer cover the HUD.
    /// </summary>
    public const int FadeCanvasOrder = 40;

    /// <summary>
    /// The same yellow as the "AD" sign in VehiclesBuilder.Sign, which repeats the numbers instead
    /// of reading this field; change both together.
    /// </summary>
    public static readonly Color BadgeColor = new(1f, 0.8f, 0.15f);
    private static readonly Color PanelColor = new(0.05f, 0.07f, 0.12f, 0.92f);
    private static readonly Color YesColor = new(0.16f, 0.52f, 0.3f, 0.95f);
    private static readonly Color NoColor = new(0.42f, 0.16f, 0.14f, 0.95f);
    private static readonly Color GetInColor = new(0.12f, 0.36f, 0.62f, 0.92f);

    /// <summary>
    /// Expects world to hold the canvas, player rig, main camera, HUD and combat effects already.
    /// Players, busMainCamera, taxiMainCamera and CarUI are left for VehiclesBuilder.Build to
    /// assign.
    /// </summary>
    public static OpenWorldRefs Build(Scene scene, GameSceneRefs world)
    {
        var fadeCanvas = Ui.Canvas(scene, "Fade Canvas", FadeCanvasOrder);
        var registry = scene.Create("OpenWorldManager").Add<OpenWorldManager>();
        registry.blackScreen = BlackScreen(fadeCanvas);
        var (panel, yes, no) = HomeBasePanel(fadeCanvas, registry);
        registry.BaseStationPanel = panel;
        var getIn = GetInButton(world.Canvas);
        // The registry takes the whole object, which can be switched on and off, while the
        // returned refs carry the Button component on it.
        registry.getInVehicleBtn = getIn.Object;
        var (filler, fill) = FillBar(world.Canvas);
        registry.adFillerBG = filler;
        registry.adFillerImage = fill;
        var entrySound = scene.Create("EnterVehicleAudio").Add<AudioSource>();
        entrySound.Clip = GameSounds.Shared.Enter;
        entrySound.Volume = 0.8f;
        registry.enterVehicleAudio = entrySound;
        registry.HitEffect = world.Combat.Effects.HitParticleEffect;
        // Stays null when the scene has no emotes; VehiclesBuilder passes the same value on to the
        // buggy's interaction.
        registry.Emotes = world.Emotes?.Controls;

        // Starts empty; VehiclesBuilder places the listed cars and bikes under it. The buggy is
        // created outside it.
        var vehicles = scene.Create("Vehicles");
        registry.VehiclesParent = vehicles;
        // One object shared by the registry and the switch, so both must be given the same
        // reference. Nothing is put under it here.
        var thirdPerson = scene.Create("ThirdPersonObjects");
        registry.thirdPersonObjects = thirdPerson;


        // Comes before the home base, whose marker needs the compass to attach to.
        var compass = Compass(scene, world);
        var basePoint = HomeBase(scene, compass);

        var manager = scene.Create("GetInVehicleManager").Add<GetInVehicleManager>();
        manager.thirdPersonParent = thirdPerson;
        manager.thirdPersonPlayer = world.PlayerRig;
        manager.UIControls = world.Hud.OnFootControls;
        manager.thirdPersonCamera = world.MainCamera;
        manager.BasePosition = basePoint;
        manager.HudNavigation = compass;

        var driver = world.PlayerRig.Add<Driver>();
        return new OpenWorldRefs(registry, manager, driver, compass, getIn, yes, no, vehicles, basePoint);
    }

    // The minimap shows the streets of the city.
    private static CompassHud Compass(Scene scene, GameSceneRefs world)
    {
        var compass = scene.Create("CompassMinimap").Add<CompassHud>();
        compass.MinimapRange = 70f;
        compass.SetPlayer(world.MainCamera, world.PlayerRig.Transform);
        // Carries each strip half a street width past HalfSize, so that two streets crossing at
        // the very edge would fill their corner. If HalfSize were 90 and StreetWidth 10, strips
        // would run from -95 to 95.
        var half = CityLayout.HalfSize + CityLayout.StreetWidth * 0.5f;
        // The grid is the same in both directions, so each value gives two streets: one along x at
        // z = line and one along z at x = line. Three values would give six strips.
        foreach (var line in CityLayout.StreetLines)
        {
            compass.MapLines.Add(new MapLine(new Vector2(-half, line), new Vector2(half, line), CityLayout.StreetWidth));
            compass.MapLines.Add(new MapLine(new Vector2(line, -half), new Vector2(line, half), CityLayout.StreetWidth));
        }
        return compass;
    }

    // A painted pad on the street with a sign; the point on it is where the hero is dropped.
    private static Transform HomeBase(Scene scene, CompassHud compass)
    {
        var area = scene.Create("HomeBase").Transform;
        area.SetPositionAndRotation(OpenWorldLayout.HomeBase, MathX.Euler(0f, OpenWorldLayout.HomeBaseYaw, 0f));
        PrimitivePart.Create(scene, "Pad", area, PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(9f, 0.02f, 9f), OpenWorldLayout.HomeBaseRingColor);
        // As thick as the outer disc but 0.005 higher, so its top face shows above it and the
        // wider disc remains visible as a rim.
        PrimitivePart.Create(scene, "PadInner", area, PrimitiveShape.Cylinder, new Vector3(0f, 0.035f, 0f), new Vector3(7.6f, 0.02f, 7.6f), OpenWorldLayout.HomeBaseColor);
        var sign = scene.Create("HomeBaseSign", area);
        sign.Transform.LocalPosition = new Vector3(0f, 7f, 0f);
        var label = sign.Add<TextLabel3D>();
        label.Text = "HOME BASE";
        label.Size = 0.6f;
        label.Colour = new Vector4(0.95f, 0.8f, 0.25f, 1f);
        var marker = area.Object.Add<CompassMarker>();
        marker.Navigator = compass;
        marker.Label = "HOME BASE";
        marker.Colour = new Color(0.35f, 0.65f, 1f);
        // A child of the area, so it moves and turns with the pad. Its height of 0.05 is above the
        // centres of both discs.
        var point = scene.Create("HomeBasePoint", area).Transform;
        point.LocalPosition = new Vector3(0f, 0.05f, 0f);
        return point;
    }

    /// <summary>
    /// Fully transparent as well as inactive, so activating it darkens nothing until its alpha is
    /// raised. The returned object must carry the Image itself, because OpenWorldCheck looks for it
    /// there.
    /// </summary>
    private static SceneObject BlackScreen(Canvas canvas)
    {
        var image = Ui.Image(canvas, "BlackScreen", Placement.Fill(), Color.Black.WithAlpha(0f));
        image.Object.SetActive(false);
        return image.Object;
    }

    /// <summary>
    /// The dimming layer is the root of the question: switching that one object shows or hides box,
    /// texts and buttons together.
    /// </summary>
    private static (SceneObject Panel, Button Yes, Button No) HomeBasePanel(Canvas canvas, OpenWorldManager registry)
    {
        var dim = Ui.Panel(canvas, "BaseStationPanel", Placement.Fill(), new Color(0f, 0f, 0f, 0.55f));
        var box = Ui.Panel(dim, "Box", Placement.Centered(980f, 440f), PanelColor);
        Ui.Text(box, "Title", Placement.Centered(900f, 90f, 0f, -130f), "RETURN TO HOME BASE?", 60f, HudBuilder.Accent);
        Ui.Text(box, "Body", Placement.Centered(900f, 70f, 0f, -40f), "Your vehicle goes back to where you found it.", 34f);
        var yes = Ui.Button(box, "YesButton", Placement.Centered(320f, 110f, -190f, 120f), "YES", YesColor, Key.Enter, 44f);
        var no = Ui.Button(box, "NoButton", Placement.Centered(320f, 110f, 190f, 120f), "NO", NoColor, Key.Escape, 44f);
        // The answers go straight to the registry's methods, which is why the registry is created
        // before this panel.
        yes.Clicked.AddSceneListener(registry, registry.YesChange);
        no.Clicked.AddSceneListener(registry, registry.NoStayThere);
        dim.Object.SetActive(false);
        return (dim.Object, yes, no);
    }

    // Child 0 of the button is its advertisement badge, so the badge is made before the caption.
    private static Button GetInButton(Canvas canvas)
    {
        // Between the open emote strip (bottom left, to 1350 units in) and the jump button.
        var background = Ui.Image(canvas, "GetInVehicleButton", Placement.At(Alignment.BottomRight, 360f, 150f, 200f, 110f), GetInColor);
        Badge(background, new Vector2(-12f, -14f));
        // Assembled by hand, unlike the other buttons, so that the badge can go in ahead of the
        // caption. Graphic, key and label therefore have to be assigned here.
        var button = background.Object.Add<Button>();
        button.TargetGraphic = background;
        button.BoundKey = GetInKey;
        button.Label = Ui.Text(background, "Label", Placement.Fill(8f), "GET IN", 36f);
        background.Object.SetActive(false);
        return button;
    }

    /// <summary>
    /// Returns the panel, to be shown or hidden, and the fill image, whose amount is the progress.
    /// </summary>
    private static (SceneObject Panel, Image Fill) FillBar(Canvas canvas)
    {
        var panel = Ui.Panel(canvas, "AdFillerBG", Placement.At(Alignment.Bottom, 0f, 250f, 640f, 110f), PanelColor);
        // Made first so that the badge is child 0 here too, as on the get-in button.
        Badge(panel, new Vector2(-12f, -14f));
        Ui.Text(panel, "Label", Placement.Rect(24f, 10f, 592f, 44f), "GETTING IN...", 32f, alignment: Alignment.Left);
        // The margins add up: 24 + 592 + 24 is the panel's width of 640, and the track starts at
        // 62, 8 below the caption's end at 54.
        var track = Ui.Image(panel, "Track", Placement.Rect(24f, 62f, 592f, 28f), new Color(1f, 1f, 1f, 0.18f));
        // Starts at amount 0, an empty bar. It fills its parent, so a full bar is exactly as large
        // as the track.
        var fill = Ui.FillImage(track, "Fill", Placement.Fill(), Ui.FillColor, FillMethod.Horizontal, 0f);
        panel.Object.SetActive(false);
        return (panel.Object, fill);
    }

    /// <summary>
    /// The negative offset makes the badge overhang the parent's corner: 64 wide from -12, it spans
    /// -12 to 52. It starts hidden and has to be switched on apart from its parent.
    /// </summary>
    private static void Badge(Component parent, Vector2 offset)
    {
        var badge = Ui.Image(parent, "AdBadge", new Placement(Vector2.Zero, Vector2.Zero, Vector2.Zero, offset, new Vector2(64f, 40f)), BadgeColor);
        // Keeps the badge image from taking pointer hits meant for the button beneath it.
        badge.RaycastTarget = false;
        Ui.Text(badge, "Label", Placement.Fill(), "AD", 28f, new Color(0.1f, 0.08f, 0.02f));
        badge.Object.SetActive(false);
    }
}
