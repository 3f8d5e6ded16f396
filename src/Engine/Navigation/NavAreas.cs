namespace SkylineWarden.Engine.Navigation;

/// <summary>Area numbers of a walkable surface and masks over them: area 0 is plain walkable ground.</summary>
public static class NavAreas
{
    public const int Walkable = 0;

    /// <summary>Highest area number a surface holds.</summary>
    public const int MaxArea = 30;

    /// <summary>A cell no agent may enter.</summary>
    internal const byte Blocked = 255;

    public const int AllAreas = -1;

    public static int Mask(int area) => area is >= 0 and <= MaxArea ? 1 << area : 0;

    internal static bool InMask(byte area, int mask) => area != Blocked && (mask & (1 << area)) != 0;
}
