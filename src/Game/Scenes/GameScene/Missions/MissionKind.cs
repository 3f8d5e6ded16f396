namespace SkylineWarden.Game.Scenes.GameScene.Missions;

/// <summary>What completes a mission step: the kind of object laid out for it in the city.</summary>
public enum MissionKind
{
    /// <summary>A marked point to reach.</summary>
    Checkpoint,

    /// <summary>A marked start, then points revealed one by one; the last one completes the step.</summary>
    Route,

    /// <summary>An injured civilian to pick up; picking them up completes the step.</summary>
    Civilian,

    /// <summary>A checkpoint that takes over the civilian carried from the step before.</summary>
    CarryTo,

    /// <summary>A grocery stand; the player buys and ends the step with Next.</summary>
    Grocery,

    /// <summary>A timed bomb to defuse by holding its button.</summary>
    Bomb,

    /// <summary>Suspects to defeat, counted by the step's own counter.</summary>
    Suspects,

    /// <summary>A checkpoint that opens once the enemy guarding it is gone.</summary>
    GuardedCheckpoint,

    /// <summary>A car roaming a loop of waypoints, to stop by wrecking it.</summary>
    Car,
}
