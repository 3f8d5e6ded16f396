using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Bikes;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Rewards;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.Weapons;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game;

/// <summary>
/// The owner of the game's process-wide state: the singletons' <c>instance</c> fields, the event hub,
/// the kept services' statics, the remote values, the reward slot and the touch-look axes and listeners.
/// <see cref="Reset"/> puts all of it back to process start; the program calls it before the first
/// scene and every test world and bench before it builds one. A reflection test fails for any mutable
/// static of this assembly that it leaves dirty, so a new one is added here, in its subsystem's line.
/// </summary>
public static class GameProcessState
{
    public static void Reset()
    {
        GameManager.instance = null;
        CharacterSystem.instance = null;
        MultiplayerCanavsManager.instance = null;
        MissionManager.instance = null;
        MissionAssignPoint.instance = null;
        TypeWriter.instance = null;
        SuspectCounter.instance = null;
        UiManager.instance = null;
        SoundManager.instance = null;
        EventsManager.ClearAll();
        VFXManager.instance = null;
        PlayerObjsDetection.instance = null;
        MissilePool.Instance = null;
        ShieldThrowers.instance = null;
        RigPass.instance = null;
        TouchDragInput.ResetAll();
        MediationHandler.ResetForNewRun();
        AppOpenAdManager.ResetForNewRun();
        RemoteConfigHolder.ResetForNewRun();
        OpenWorldManager.Instance = null;
        bikerman.Instance = null;
        GetInVehicleManager.instance = null;
        Driver.ResetForNewRun();
        VehicleSceneManager.Instance = null;
        BikeAnimation.instance = null;
        PlayerRewardTrigger.activeTrigger = null;
    }

    /// <summary>Adds the process-wide values that steer play to a state hash (the singletons count by presence).</summary>
    public static void HashState(ref StateHasher h)
    {
        h.Add(GameManager.instance != null);
        h.Add(CharacterSystem.instance != null);
        h.Add(MultiplayerCanavsManager.instance != null);
        h.Add(MissionManager.instance != null);
        h.Add(MissionAssignPoint.instance != null);
        h.Add(TypeWriter.instance != null);
        h.Add(SuspectCounter.instance != null);
        h.Add(UiManager.instance != null);
        h.Add(SoundManager.instance != null);
        h.Add(VFXManager.instance != null);
        h.Add(PlayerObjsDetection.instance != null);
        h.Add(MissilePool.Instance != null);
        h.Add(ShieldThrowers.instance != null);
        h.Add(RigPass.instance != null);
        h.Add(TouchDragInput.XAxisValue);
        h.Add(TouchDragInput.YAxisValue);
        h.Add(TouchDragInput.ListenerCount);
        h.Add(MediationHandler.Instance != null);
        h.Add(MediationHandler.RewardedinterReward);
        h.Add(AppOpenAdManager.Instance != null);
        RemoteConfigHolder.HashRemoteValues(ref h);
        h.Add(OpenWorldManager.Instance != null);
        h.Add(GetInVehicleManager.instance != null);
        h.Add(Driver.Instance != null);
        h.Add(Driver.hasSavedPosition);
        h.Add(Driver.savedVehiclePos);
        h.Add(PlayerRewardTrigger.activeTrigger != null);
    }
}
