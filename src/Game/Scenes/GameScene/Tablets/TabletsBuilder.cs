using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Content.Tablets;
using SkylineWarden.Game.Content.Vehicles;
using SkylineWarden.Game.Interface;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Scenes.GameScene.Missions;
using SkylineWarden.Game.Scenes.GameScene.Vehicles;
using SkylineWarden.Game.Tablets;

namespace SkylineWarden.Game.Scenes.GameScene.Tablets;

/// <summary>
/// The two tablets of "GameScene" on their own canvas above the HUD: the heroes tablet (the roster's
/// characters, opened by the "Heroes" tab or J) and the vehicles tablet (five parked free cars, opened by
/// the "Vehicles" tab or K), each a row of icon buttons with a close button (Esc); and the icon carousels
/// beside the two tabs.
/// </summary>
public static class TabletsBuilder
{
    public const Key CharacterTabKey = Key.J;
    public const Key VehicleTabKey = Key.K;
    public const Key CloseKey = Key.Escape;
    public const int CanvasOrder = 20;

    /// <summary>Indices in the registry's vehicles of the cars the tablet offers (free ones, each its own paint).</summary>
    public static readonly int[] OfferedCars = { 0, 2, 3, 5, 6 };

    private static readonly Color Dim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color BoxColor = new(0.05f, 0.07f, 0.12f, 0.94f);
    private static readonly Color ButtonColor = new(0.14f, 0.2f, 0.34f, 0.95f);
    private static readonly Color CloseColor = new(0.42f, 0.16f, 0.14f, 0.95f);

    public static TabletsRefs Build(Scene scene, GameSceneRefs world, MissionHudRefs tabs)
    {
        var canvas = Ui.Canvas(scene, "Tablets Canvas", CanvasOrder);
        var template = ButtonTemplate(scene);

        var looks = CharacterRoster.Characters;
        var portraits = new Sprite?[looks.Count];
        for (var i = 0; i < portraits.Length; i++) portraits[i] = TabletIcons.Portrait(looks[i]);
        var (charPanel, charContent, charClose) = Panel(canvas, "CharacterTablet", "CHOOSE YOUR HERO");
        var characters = scene.Create("CharacterTabletSystem").Add<CharacterTabletSystem>();
        characters.characterPanel = charPanel;
        characters.contentParent = charContent;
        characters.characterButtonPrefab = template;
        characters.characterPrefabs = world.Characters?.Templates ?? Array.Empty<SceneObject?>();
        characters.characterIcons = portraits;
        characters.playerController = world.Hero.Movement;
        charClose.Clicked.AddSceneListener(characters, characters.CloseCharacters);
        tabs.TabCharacter.Clicked.AddSceneListener(characters, characters.OpenCharacters);
        tabs.TabCharacter.BoundKey = CharacterTabKey;
        var charIcon = TabIcon(tabs.TabCharacter, portraits[0]);
        // The heroes tab sits where the bike's nitro bar shows.
        if (world.Bikes != null) world.Bikes.Hud.BikeUi.Get<HideWhileShown>()!.hidden = new SceneObject?[] { tabs.TabCharacter.Object };
        // The carousels run from the scene's start, also while the tabs are still hidden.
        var charCarousel = scene.Create("CharacterIconAnimator").Add<CharacterIconAnimator>();
        charCarousel.iconImage = charIcon;
        charCarousel.characterIcons = portraits;

        var players = world.Vehicles?.Players ?? Array.Empty<SceneObject>();
        var offered = new List<SceneObject?>();
        var icons = new List<Sprite?>();
        foreach (var i in OfferedCars)
        {
            if (i >= players.Length) continue;
            offered.Add(players[i]);
            var paint = VehicleLayout.Cars[i].Paint;
            icons.Add(TabletIcons.Car(CarModel.Paints[paint % CarModel.Paints.Length], players[i].Name));
        }
        var (vehPanel, vehContent, vehClose) = Panel(canvas, "VehicleTablet", "CALL A VEHICLE");
        var vehicles = scene.Create("VehicleTabletSystem").Add<VehicleTabletSystem>();
        vehicles.tabletPanel = vehPanel;
        vehicles.vehicles = offered.ToArray();
        vehicles.contentParent = vehContent;
        vehicles.vehicleButtonPrefab = template;
        vehicles.vehicleIcons = icons.ToArray();
        vehicles.player = world.PlayerRig.Transform;
        vehicles.hero = world.Hero.Movement;
        vehicles.tabButton = tabs.TabVehicle.Object;
        vehClose.Clicked.AddSceneListener(vehicles, vehicles.CloseTablet);
        // One tablet at a time: the other tab's key still reaches its tab under an open tablet.
        tabs.TabCharacter.Clicked.AddSceneListener(vehicles, vehicles.CloseTablet);
        tabs.TabVehicle.Clicked.AddSceneListener(characters, characters.CloseCharacters);
        tabs.TabVehicle.Clicked.AddSceneListener(vehicles, vehicles.OpenTablet);
        tabs.TabVehicle.BoundKey = VehicleTabKey;
        var vehIcon = TabIcon(tabs.TabVehicle, icons.Count > 0 ? icons[0] : null);
        var vehCarousel = scene.Create("VehicleIconAnimator").Add<VehicleIconAnimator>();
        vehCarousel.iconImage = vehIcon;
        vehCarousel.vehicleIcons = icons.ToArray();

        return new TabletsRefs(characters, vehicles, charCarousel, vehCarousel, template, charClose, vehClose);
    }

    // The button on the root, the icon on the first child.
    private static SceneObject ButtonTemplate(Scene scene)
    {
        var template = scene.CreateTemplate("TabletButton");
        var rt = template.Add<RectTransform>();
        rt.SizeDelta = new Vector2(200f, 200f);
        var back = template.Add<Image>();
        back.Color = ButtonColor;
        var button = template.Add<Button>();
        button.TargetGraphic = back;
        var icon = Ui.Image(rt, "Icon", Placement.Fill(14f), Color.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        return template;
    }

    private static (SceneObject Panel, Transform Content, Button Close) Panel(Canvas canvas, string name, string title)
    {
        var dim = Ui.Panel(canvas, name, Placement.Fill(), Dim);
        var box = Ui.Panel(dim, "Box", Placement.Centered(1500f, 520f), BoxColor);
        Ui.Text(box, "Title", Placement.Centered(1400f, 80f, 0f, -200f), title, 56f, HudBuilder.Accent);
        Ui.Text(box, "Note", Placement.Centered(1400f, 50f, 0f, -140f), "Each pick plays a short advertisement", 30f);
        var row = Ui.Create(box, "Content", Placement.Centered(0f, 200f, 0f, 20f));
        var layout = row.Object.Add<ListLayout>();
        layout.Axis = LayoutAxis.Horizontal;
        layout.Spacing = 24f;
        layout.StretchAcross = false;
        var close = Ui.Button(box, "CloseButton", Placement.Centered(300f, 80f, 0f, 190f), "CLOSE", CloseColor, CloseKey, 36f);
        dim.Object.SetActive(false);
        return (dim.Object, row.Transform, close);
    }

    // To the left of the tab, outside it, so the tab's caption stays clear.
    private static Image TabIcon(Button tab, Sprite? first)
    {
        // The carousel moves the icon within its holder, so the holder carries the offset.
        var holder = Ui.Create(tab.Get<RectTransform>()!, "TabIconHolder", Placement.At(Alignment.Left, -84f, 0f, 76f, 76f));
        var icon = Ui.Image(holder, "TabIcon", Placement.Fill(), Color.White, first);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        return icon;
    }
}
