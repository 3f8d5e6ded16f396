using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// Counts the deaths of a step's suspects and completes the running step once enough are down. The
/// counter created last (shown last, for one inside a step's content) receives every death.
/// </summary>
public sealed class SuspectCounter : Behaviour
{
    public static SuspectCounter? instance;

    public int totalSuspects;
    public int deadCount;

    protected override void OnLoad()
    {
        instance = this;
        deadCount = 0;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void OnSuspectDied()
    {
        deadCount++;
        Log.Info("Suspects dead: {0}/{1}", deadCount, totalSuspects);
        if (deadCount < totalSuspects) return;
        var missions = MissionManager.instance;
        if (Exists(missions)) missions!.MoveToMextMission(missions.currentMissionIndex);
        else Log.Warning("Suspect counter '{0}': no mission manager in the scene.", Name);
    }

    public override void HashState(ref StateHasher hasher) => hasher.Add(deadCount);
}
