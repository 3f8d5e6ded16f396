/*
 * Decides when a block of missions may begin, while MissionManager runs the steps inside it.
 * InitializeMissionSystem either starts step 0 or goes straight to a cooldown. MissionManager
 * calls OnMissionComplete after a block's last step, which starts the next cooldown, and the end
 * of that wait leads to AssignRandomMission. The missionGroupInProgress flag is set when a block
 * starts and cleared when a cooldown begins. Progress between runs rests on two store keys, one
 * written here and one by MissionManager.
 */
using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;

namespace SkylineWarden.Game.Missions;

/// <summary>
/// Cuts the mission list into a tutorial and three groups. A first run starts the tutorial at step 0;
/// after the tutorial and after each group a random cooldown of game time passes, then the first group
/// beyond the stored mission number starts. Inside a group the mission manager chains the steps itself.
/// </summary>
public sealed class MissionAssignPoint : Behaviour
{
    public const string TutorialDoneKey = "TutorialDone";

    public static MissionAssignPoint? instance;

    public int tutorialEndIndex = 10;
    public int mission1StartIndex = 11;
    public int mission1EndIndex = 13;
    public int mission2StartIndex = 14;
    public int mission2EndIndex = 16;
    public int mission3StartIndex = 17;
    public int mission3EndIndex = 20;
    public float minCallTime = 180f;
    public float maxCallTime = 300f;
    public bool tutorialDone;
    public bool missionGroupInProgress;
    public Routine? timerCoroutine;

    protected override void OnLoad()
    {
        instance = this;
    }

    /// <summary>
    /// A later-loaded scheduler takes over the field in OnLoad, so only its current holder may
    /// clear it.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void InitializeMissionSystem()
    {
        // Only the key's presence counts, not the value stored under it.
        tutorialDone = Loop.Store.HasKey(TutorialDoneKey);
        if (tutorialDone)
        {
            StartNewTimer();
            return;
        }
        missionGroupInProgress = true;
        var manager = Manager();
        manager?.initializeMission(0);
    }

    public bool IsLastInGroup(int index) =>
        index == tutorialEndIndex || index == mission1EndIndex || index == mission2EndIndex || index == mission3EndIndex;

    public void OnMissionComplete(int completedIndex)
    {
        // With the tutorial unfinished, step 10 meets both conditions; this branch is tested first
        // so that the done key gets stored.
        if (!tutorialDone && completedIndex >= tutorialEndIndex)
        {
            tutorialDone = true;
            Loop.Store.SetInt(TutorialDoneKey, 1);
            Log.Info("Tutorial Finished. Starting cooldown timer.");
            StartNewTimer();
        }
        else if (IsLastInGroup(completedIndex))
        {
            Log.Info("Entire Mission Group Finished. Starting cooldown timer.");
            StartNewTimer();
        }
    }

    public void StartNewTimer()
    {
        // Stopping the old routine keeps a single cooldown pending when this is called twice.
        if (timerCoroutine != null) StopRoutine(timerCoroutine);
        timerCoroutine = StartRoutine(MissionCallTimer());
    }

    public IEnumerator MissionCallTimer()
    {
        // Cleared before the wait, because AssignRandomMission returns at once while it is set.
        missionGroupInProgress = false;
        var t = Loop.Random.Range(minCallTime, maxCallTime);
        if (!float.IsFinite(t))
        {
            Log.Warning("Mission cooldown range {0} to {1} is not a number range; using 180 to 300 s.", minCallTime, maxCallTime);
            t = Loop.Random.Range(180f, 300f);
        }
        Log.Info("Next mission in {0} seconds...", t);
        yield return Wait.Seconds(t);
        AssignRandomMission();
    }

    /// <summary>Starts the first group beyond the stored mission number: not a random choice.</summary>
    public void AssignRandomMission()
    {
        if (missionGroupInProgress) return;
        // MissionManager stores a number only when it chains to a following step, so a finished
        // block leaves its own last index: 10 leads to start 11, 13 to 14, 16 to 17, and 20
        // matches no branch.
        var n = Loop.Store.GetInt(MissionManager.MissionNumberKey, 0);
        int start;
        if (n < mission1StartIndex) start = mission1StartIndex;
        else if (n < mission2StartIndex) start = mission2StartIndex;
        else if (n < mission3StartIndex) start = mission3StartIndex;
        else
        {
            Log.Info("All missions done");
            return;
        }
        missionGroupInProgress = true;
        // Must come before initializeMission, which returns without showing a step whose
        // isCompleted is still set.
        ResetMissionGroup(start);
        Manager()?.initializeMission(start);
    }

    public void ResetMissionGroup(int startIndex)
    {
        var manager = Manager();
        if (manager == null) return;
        var end = GetGroupEndIndex(startIndex);
        var data = manager.data;
        for (var i = Math.Max(0, startIndex); i <= end && i < data.Count; i++) data[i].isCompleted = false;
    }

    /// <summary>
    /// A start that opens none of the three groups falls back to the tutorial's end; above 10 that
    /// makes the reset loop run zero times.
    /// </summary>
    public int GetGroupEndIndex(int startIndex)
    {
        if (startIndex == mission1StartIndex) return mission1EndIndex;
        if (startIndex == mission2StartIndex) return mission2EndIndex;
        if (startIndex == mission3StartIndex) return mission3EndIndex;
        return tutorialEndIndex;
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(tutorialDone);
        hasher.Add(missionGroupInProgress);
        // The reference is kept after the routine ends, so IsDone tells a pending cooldown from a
        // finished one.
        hasher.Add(timerCoroutine != null && !timerCoroutine.IsDone);
    }

    private MissionManager? Manager()
    {
        var manager = MissionManager.instance;
        if (Exists(manager)) return manager;
        Log.Warning("No mission manager in the scene: the mission scheduler cannot start a step.");
        return null;
    }
}
