using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Tablets;

/// <summary>What both tablets do with their button template: a copy under the content parent with the icon on its first child.</summary>
internal static class TabletButtons
{
    public static Button? Make(Scene scene, SceneObject template, Transform parent, Sprite? icon)
    {
        var copy = scene.Spawn(template, parent);
        if (copy.Transform.ChildCount > 0)
        {
            var image = copy.Transform.GetChild(0).Object.Get<Image>();
            if (image != null) image.Sprite = icon;
        }
        return copy.Get<Button>();
    }
}
