using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.GameScene.Missions;

/// <summary>The mission HUD's parts that the managers are wired to.</summary>
public sealed record MissionHudRefs(
    SceneObject MissionPanel,
    Text BriefingText,
    Button NextButton,
    SceneObject AfterMissions,
    Button TabVehicle,
    Button TabCharacter);
