using System.Diagnostics.CodeAnalysis;

namespace SkylineWarden.Engine.Core;

public static class Objects
{
    /// <summary>False for null and for anything destroyed: the test game code makes before using a reference it did not just create.</summary>
    public static bool Exists([NotNullWhen(true)] IDestroyable? x) => x != null && x.IsAlive;

    /// <summary>The same test for a transform reference: false for null and for a transform whose object is destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] Transform? t) => t != null && t.Object.IsAlive;

    /// <summary>Shows or hides <paramref name="obj"/> when it exists; nothing for null or a destroyed object.</summary>
    public static void Show(SceneObject? obj, bool shown)
    {
        if (Exists(obj)) obj.SetActive(shown);
    }
}
