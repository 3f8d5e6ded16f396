namespace SkylineWarden.Engine.Core;

/// <summary>One scene in the build list: its name, its index and the code that builds it.</summary>
public sealed record SceneEntry(string Name, int BuildIndex, Action<Scene> Build);
