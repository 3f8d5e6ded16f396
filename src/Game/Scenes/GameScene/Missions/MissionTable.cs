using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.Scenes.GameScene.Missions;

/// <summary>
/// The mission list of the gameplay scene: the tutorial (steps 0 to 10) and three groups (11 to 13,
/// 14 to 16, 17 to 20), matching the scheduler's default ranges. Until the mission objects exist every
/// step is ended by hand with the Next button.
/// </summary>
public static class MissionTable
{
    public static readonly IReadOnlyList<MissionStep> Steps = new MissionStep[]
    {
        new(0, "Welcome, Warden. The city is quiet tonight. Walk down the main street with WASD or the joystick."),
        new(1, "Drag to look around. Find the tallest tower at the end of the block."),
        new(2, "Press Space to jump. Hop onto the kerb by the crossing and back down again."),
        new(3, "Head to the crossing in the middle of town and check that the lights are working."),
        new(4, "A shopkeeper on Market Street has lost her cat. Walk round the block and look for it."),
        new(5, "There it is, asleep on an awning! Go back and tell the shopkeeper the good news."),
        new(6, "Patrol the north side of the city and make sure the streets are clear."),
        new(7, "A van is parked across the pavement by the park. Walk over and take a look."),
        new(8, "Stop by the plaza and wave to the crowd. People sleep better when they see you about."),
        new(9, "Strange lights were seen over the east block. Check the street below the rooftops."),
        new(10, "Only pigeons and a lost kite. Your training is done, Warden. Rest until the next call."),
        new(11, "Alarm at the bank on the corner of First and Main! Get there fast."),
        new(12, "The robbers ran into the alley behind the bank. Search it from end to end."),
        new(13, "The stolen bags are behind the bins. Carry them back to the bank's front door."),
        new(14, "Smoke is pouring from the apartment block on the west side. Go and see."),
        new(15, "Lead the residents out into the street, one floor at a time."),
        new(16, "Everyone is safe. Wait by the corner until the fire crew arrives."),
        new(17, "A blackout has hit downtown. Find the power station at the edge of the city."),
        new(18, "The front gate is jammed. Look for the service door round the back."),
        new(19, "Throw the main switch and bring the lights back on."),
        new(20, "The city is glowing again. Take a last walk through the streets, Warden."),
    };

    /// <summary>A fresh list of mission steps, one per table row, in order.</summary>
    public static List<MissionData> CreateList()
    {
        var list = new List<MissionData>(Steps.Count);
        for (var i = 0; i < Steps.Count; i++)
        {
            var step = Steps[i];
            list.Add(new MissionData
            {
                missionID = step.Id,
                missionDescription = step.Briefing,
                isMannualMissionComplete = step.ByHand,
            });
        }
        return list;
    }
}
