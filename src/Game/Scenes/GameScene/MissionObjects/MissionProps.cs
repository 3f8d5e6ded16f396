using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Platform.CompassMinimap;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>Small pieces the mission objects share: a glowing ground marker with a beam of light, a floating caption, a compass marker.</summary>
public static class MissionProps
{
    public static readonly Color CheckpointColor = new(1f, 0.8f, 0.2f);
    public static readonly Color RouteColor = new(0.3f, 0.85f, 1f);
    public static readonly Color AmbulanceColor = new(0.35f, 1f, 0.55f);
    public static readonly Color DangerColor = new(1f, 0.3f, 0.25f);

    /// <summary>A disc on the ground and a translucent beam above it, both unlit so they glow.</summary>
    public static void Marker(Scene scene, Transform parent, Color color, float diameter = 3.6f)
    {
        var disc = PrimitivePart.Create(scene, "MarkerDisc", parent, PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f),
            new Vector3(diameter, 0.02f, diameter), new Color(color.R, color.G, color.B, 0.7f));
        disc.Material.Unlit = true;
        var beam = PrimitivePart.Create(scene, "MarkerBeam", parent, PrimitiveShape.Cylinder, new Vector3(0f, 6f, 0f),
            new Vector3(0.5f, 6f, 0.5f), new Color(color.R, color.G, color.B, 0.35f));
        beam.Material.Unlit = true;
        parent.Object.Add<MarkerBeamFade>().beam = beam;
    }

    public static TextLabel3D Caption(Scene scene, Transform parent, string text, float height, Color color, float size = 0.45f)
    {
        var obj = scene.Create("Caption", parent);
        obj.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var label = obj.Add<TextLabel3D>();
        label.Text = text;
        label.Size = size;
        label.Colour = new Vector4(color.R, color.G, color.B, 1f);
        return label;
    }

    /// <summary>The step's mark on the compass and minimap: shown while its object is, gone once the step is done.</summary>
    public static CompassMarker CompassMark(SceneObject obj, string label, Color color)
    {
        var marker = obj.Add<CompassMarker>();
        marker.Label = label;
        marker.Colour = color;
        return marker;
    }

    public static MeshRenderer Part(Scene scene, Transform parent, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Color color) =>
        PrimitivePart.Create(scene, name, parent, shape, at, scale, color);
}
