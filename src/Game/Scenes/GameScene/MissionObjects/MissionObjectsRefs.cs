using SkylineWarden.Engine.Core;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>What the mission-objects builder made: the mission list with each step's object, the HUD parts and the hero's pick-up.</summary>
public sealed record MissionObjectsRefs(
    List<MissionData> Missions,
    SceneObject[] Contents,
    MissionObjectsHud Hud,
    PlayerPickup Pickup,
    SetPlayerIndecateLIneRenderer GuideLine);
