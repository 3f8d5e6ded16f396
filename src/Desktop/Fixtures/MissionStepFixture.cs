using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.Missions;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>
/// "GameScene" straight into play at one mission step ("mission-N"): no lobby, the hero placed a few
/// metres from the step's object and facing it, and the step stored as the one to resume, so it starts
/// with its briefing when play does (10 s in). For window screenshots of each kind of step.
/// </summary>
public static class MissionStepFixture
{
    public const string Prefix = "mission-";
    public const float Distance = 7f;

    public static IEnumerable<(string Name, Action<Scene> Build)> All()
    {
        for (var i = 0; i < MissionTable.Steps.Count; i++)
        {
            var step = i;
            yield return (Prefix + step, scene => Build(scene, step));
        }
    }

    public static void Build(Scene scene, int step)
    {
        scene.Loop.Store.SetInt(MissionManager.MissionNumberKey, step);
        scene.Loop.Store.SetInt(MissionAssignPoint.TutorialDoneKey, 1);
        GameSceneBuilder.BuildAll(scene, (world, setup) =>
        {
            var (at, yaw) = Spot(MissionTable.Steps[step].Points[0]);
            var spot = scene.Create("FixtureSpot").Transform;
            spot.Position = CityGround.At(at);
            spot.Rotation = MathX.Euler(0f, yaw, 0f);
            // Without a lobby the hero starts where it was built: put it, and its camera behind it, on the spot.
            world.PlayerRig.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
            world.CameraRig.Transform.SetPositionAndRotation(spot.Position + new Vector3(0f, world.CameraRig.height, 0f), spot.Rotation);
            return setup with { IsMultiplayer = false, InGameSpawnPoint = spot };
        });
    }

    // Back along the street the object stands on, or out in the street in front of a pavement object.
    private static (Vector2 At, float Yaw) Spot(Vector2 p)
    {
        if (CityGround.OnStreet(p - new Vector2(0f, Distance))) return (p - new Vector2(0f, Distance), 0f);
        if (CityGround.OnStreet(p - new Vector2(Distance, 0f))) return (p - new Vector2(Distance, 0f), 90f);
        var yaw = CityGround.YawTowardsStreet(p);
        var out_ = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, yaw, 0f));
        return (p + new Vector2(out_.X, out_.Z) * Distance, yaw + 180f);
    }
}
