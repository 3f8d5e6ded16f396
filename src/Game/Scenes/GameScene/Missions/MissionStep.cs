
namespace SkylineWarden.Game.Scenes.GameScene.Missions;

/// <summary>One row of the mission table: the step's briefing and whether the player ends it with the Next button.</summary>
public readonly record struct MissionStep(int Id, string Briefing, bool ByHand = true);
