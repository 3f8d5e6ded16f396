namespace SkylineWarden.Game.Lobby;

/// <summary>One entry of an avatar's task list: a task and its share of the chance.</summary>
public sealed record AITaskWeight(AITask task, int weight);
