using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>The bike HUD's parts: the gauges and the nitro button, the hover-bike buttons, the crash image and the building warning.</summary>
public sealed record BikeHudRefs(
    SceneObject BikeUi,
    SceneObject HoverUi,
    Text GearText,
    Transform Needle,
    Image BoostBar,
    Image[] NitroGlow,
    Image CrashImage,
    SceneObject WarningPanel,
    Button Nitro,
    Button Wheelie,
    Button Trick,
    Button BackWheel,
    Button Drift,
    Button TurnBack);
