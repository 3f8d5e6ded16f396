namespace SkylineWarden.Engine.Core;

public static class Objects
{
    /// <summary>False for null and for anything destroyed: the test game code makes before using a reference it did not just create.</summary>
    public static bool Exists(IDestroyable? x) => x != null && x.IsAlive;

    /// <summary>The same test for a transform reference: false for null and for a transform whose object is destroyed.</summary>
    public static bool Exists(Transform? t) => t != null && t.Object.IsAlive;
}
