using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.MissionObjects;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>Checkpoints: a marked trigger volume on the ground; a route adds points revealed one at a time.</summary>
public static class CheckpointBuilder
{
    public static readonly Vector3 VolumeSize = new(4f, 3f, 4f);

    public static MissionTriggerPoint Build(Scene scene, Transform parent, string name, Vector2 at, Color color, string? caption = null)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.Position = CityGround.At(at);
        var point = obj.Add<MissionTriggerPoint>();
        Volume(obj);
        MissionProps.Marker(scene, obj.Transform, color);
        if (caption != null) MissionProps.Caption(scene, obj.Transform, caption, 3.2f, color, 0.6f);
        MissionProps.CompassMark(obj, caption ?? "Checkpoint", color);
        return point;
    }

    /// <summary>
    /// A route: the start is the checkpoint itself, the other points its parts, hidden until revealed.
    /// The start carries a still body so that arrivals at the parts report to it.
    /// </summary>
    public static MissionTriggerPoint BuildRoute(Scene scene, Transform parent, string name, Vector2[] points)
    {
        var start = Build(scene, parent, name, points[0], MissionProps.CheckpointColor, "START");
        start.isContinue = true;
        var body = start.Object.Add<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var parts = new SceneObject[points.Length - 1];
        for (var i = 1; i < points.Length; i++)
        {
            var part = scene.Create(name + " point " + i, start.Transform);
            part.Transform.Position = CityGround.At(points[i]);
            Volume(part);
            MissionProps.Marker(scene, part.Transform, MissionProps.RouteColor);
            MissionProps.Caption(scene, part.Transform, i + "/" + (points.Length - 1), 3.2f, MissionProps.RouteColor, 0.6f);
            MissionProps.CompassMark(part, "Route", MissionProps.RouteColor);
            part.SetActive(false);
            parts[i - 1] = part;
        }
        start.MissionParts = parts;
        return start;
    }

    public static BoxCollider Volume(SceneObject obj)
    {
        var box = obj.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = VolumeSize;
        box.Center = new Vector3(0f, VolumeSize.Y * 0.5f, 0f);
        return box;
    }
}
