using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Testing.Scenes;

/// <summary>
/// Puts every mission object of a range of steps in play at once in a built "GameScene" (the first step
/// running, the others' objects shown beside it), with the suspects aiming at the hero's model, for
/// frame timings and allocation checks of the busiest mission moment.
/// </summary>
public static class MissionGroupShow
{
    public static void Show(EngineLoop loop, int first, int last)
    {
        var missions = MissionManager.instance ?? throw new InvalidOperationException("no mission manager in the scene");
        var registry = OpenWorldManager.Instance;
        var movement = loop.Scene.FindFirst<Hero.HeroMovementController>();
        if (registry != null && movement?.playerModel != null) registry.playerman = movement.playerModel;
        var scheduler = MissionAssignPoint.instance;
        if (scheduler != null) scheduler.missionGroupInProgress = true;
        missions.initializeMission(first);
        for (var i = first + 1; i <= last && i < missions.data.Count; i++) missions.data[i].MissionObject?.SetActive(true);
    }
}
