using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.MissionObjects;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>
/// An injured civilian lying on their side in the street, with the trigger that the hero's pick-up
/// notices and the marker that the pick-up switches off. The body lies across the root, so carried at
/// the hero's carry point it rests across the hero's arms.
/// </summary>
public static class CivilianBuilder
{
    public const float ReachRadius = 1.6f;

    private static readonly HumanoidLook Look = HumanoidLook.Civilian(new Color(0.85f, 0.85f, 0.8f), new Color(0.3f, 0.35f, 0.5f),
        new Color(0.8f, 0.6f, 0.45f), new Color(0.35f, 0.22f, 0.1f));

    public static InjuredCivilian Build(Scene scene, Transform parent, Vector2 at)
    {
        var obj = scene.Create("InjuredCivilian", parent);
        var half = Look.Height * 0.5f;
        obj.Transform.Position = CityGround.At(at) + new Vector3(0f, 0.22f, 0f);
        var civilian = obj.Add<InjuredCivilian>();
        var reach = obj.Add<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = ReachRadius;
        var model = HumanoidBuilder.Build(scene, "CivilianModel", obj.Transform, Look);
        model.Root.LocalRotation = MathX.Euler(0f, 0f, 90f);
        // Lying on the side, centred on the root: the body's middle sits where the root (or the carry point) is.
        model.Root.LocalPosition = -Vector3.Transform(new Vector3(0f, half, 0f), model.Root.LocalRotation);
        var animator = obj.Add<Animator>();
        animator.Avatar = model.Avatar;
        animator.Controller = MissionFolkAnimator.Controller;
        // The glow marks the spot, not the body: it stays behind with the step's content when the civilian is carried off.
        var spot = scene.Create("CivilianSpot", parent);
        spot.Transform.Position = CityGround.At(at);
        MissionProps.Marker(scene, spot.Transform, MissionProps.AmbulanceColor, ReachRadius * 2f);
        MissionProps.CompassMark(obj, "Injured", MissionProps.AmbulanceColor);
        return civilian;
    }
}
