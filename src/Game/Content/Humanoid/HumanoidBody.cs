using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Content.Humanoid;

/// <summary>The visible parts of a humanoid, each a primitive on its bone.</summary>
internal static class HumanoidBody
{
    public static void Dress(Scene scene, Dictionary<string, Transform> bones, HumanoidLook look, float scale)
    {
        _ = scene;
        _ = bones;
        _ = look;
        _ = scale;
    }
}
