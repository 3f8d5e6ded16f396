using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Missions;

/// <summary>One mission step, filled in by the scene. Only <see cref="isCompleted"/> changes during play, and only in memory.</summary>
public sealed class MissionData
{
    public int missionID;

    /// <summary>The briefing typed into the mission label when the step starts.</summary>
    public string missionDescription = "";

    public bool isCompleted;

    /// <summary>The player ends the step with the Next button, which is shown only for such steps.</summary>
    public bool isMannualMissionComplete;

    /// <summary>The step's scene content: shown when the step starts, hidden when it completes.</summary>
    public SceneObject? MissionObject;

    public Transform? missionTarget;
}
