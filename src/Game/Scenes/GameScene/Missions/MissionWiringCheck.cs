using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.Scenes.GameScene.Missions;

/// <summary>
/// The scene's check of the mission wiring, run at the end of the build: the manager's references,
/// every step's briefing and a way to complete it, and the scheduler's ranges (in order, inside the
/// list, and at least two steps each: a one-step group never moves the stored number on and repeats
/// for ever). Each problem is one error line; the count is returned.
/// </summary>
public static class MissionWiringCheck
{
    public static int Run(Log log, MissionManager manager, MissionAssignPoint? scheduler, TypeWriter? typeWriter)
    {
        var problems = 0;
        void Problem(string format, params object?[] args)
        {
            problems++;
            log.Error(format, args);
        }

        if (manager.missionText == null) Problem("Missions: the mission manager has no briefing label.");
        if (manager.Mission_UI_Panel == null) Problem("Missions: the mission manager has no briefing panel.");
        if (manager.AfterMissions == null) Problem("Missions: the mission manager has no panel for the end of the missions.");
        if (typeWriter == null) Problem("Missions: the scene has no typewriter for the briefings.");
        if (manager.data.Count == 0) Problem("Missions: the mission list is empty.");
        for (var i = 0; i < manager.data.Count; i++)
        {
            var step = manager.data[i];
            if (string.IsNullOrEmpty(step.missionDescription)) Problem("Missions: step {0} has no briefing.", i);
            if (!IsCompletable(step)) Problem("Missions: step {0} cannot be completed: it is not ended by hand and has no mission object.", i);
            else if (step.isMannualMissionComplete && manager.MissionNextButton == null)
            {
                Problem("Missions: step {0} is ended by hand but the scene has no Next button.", i);
            }
        }
        if (scheduler == null)
        {
            Problem("Missions: the scene has no mission scheduler.");
            return problems;
        }
        var count = manager.data.Count;
        var previousEnd = -1;
        CheckRange("the tutorial", 0, scheduler.tutorialEndIndex);
        CheckRange("group 1", scheduler.mission1StartIndex, scheduler.mission1EndIndex);
        CheckRange("group 2", scheduler.mission2StartIndex, scheduler.mission2EndIndex);
        CheckRange("group 3", scheduler.mission3StartIndex, scheduler.mission3EndIndex);
        if (previousEnd >= 0 && previousEnd < count - 1)
        {
            Problem("Missions: steps {0} to {1} lie after the last group and are never reached.", previousEnd + 1, count - 1);
        }
        if (!(scheduler.minCallTime >= 0f) || !(scheduler.maxCallTime >= scheduler.minCallTime) || !float.IsFinite(scheduler.maxCallTime))
        {
            Problem("Missions: the cooldown range {0} to {1} s is not valid.", scheduler.minCallTime, scheduler.maxCallTime);
        }
        return problems;

        void CheckRange(string name, int start, int end)
        {
            if (end <= start) Problem("Missions: {0} runs from step {1} to step {2}; it needs at least two steps in order.", name, start, end);
            if (start <= previousEnd) Problem("Missions: {0} starts at step {1}, not after the previous range's end {2}.", name, start, previousEnd);
            else if (start > previousEnd + 1) Problem("Missions: steps {0} to {1} belong to no range and are never reached.", previousEnd + 1, start - 1);
            if (end >= count) Problem("Missions: {0} ends at step {1}, past the last step {2}.", name, end, count - 1);
            previousEnd = Math.Max(previousEnd, end);
        }
    }

    // A mission object completes its own step; until they exist, the Next button ends every step.
    private static bool IsCompletable(MissionData step) => step.isMannualMissionComplete || step.MissionObject != null;
}
