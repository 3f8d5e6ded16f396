namespace SkylineWarden.Desktop.Fixtures;

/// <summary>What the crowd fixture adds to the play camera's view.</summary>
[Flags]
public enum CrowdParts
{
    None = 0,
    Enemies = 1,
    Cars = 2,
    Group = 4,
    All = Enemies | Cars | Group,
}
