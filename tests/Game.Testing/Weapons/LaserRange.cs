using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Weapons;

namespace SkylineWarden.Game.Testing.Weapons;

/// <summary>
/// The world part of "GameScene" (the game's own builders) with a ring of enemies round the hero,
/// inside its detection sphere, for measuring the laser: hold fire, step, read the allocation counter.
/// Nothing is logged or heard, so what is measured is the game's own path.
/// </summary>
public sealed class LaserRange
{
    public const string SceneName = "GameScene";
    public const float FrameLength = 1f / 60f;

    public LaserRange(int targets, float radius, float targetHealth = 1000f, int seed = 1)
    {
        GameProcessState.Reset();
        Loop = new EngineLoop(seed);
        Loop.Input.SetWindowSize(1280, 720);
        Loop.Audio.Output = Engine.Audio.NullAudioOutput.Instance;
        Loop.Scenes.Register(SceneName, scene => Refs = GameSceneBuilder.BuildWorld(scene));
        Loop.Scenes.Load(SceneName);
        Loop.RunFrames(2, FrameLength);
        var hero = Refs.PlayerRig.Transform.Position;
        for (var i = 0; i < targets; i++)
        {
            var angle = i * (2f * MathF.PI / targets);
            // Slightly different distances, so one target is the nearest and the others are all looked at.
            var r = radius * (0.7f + 0.3f * i / Math.Max(1, targets - 1));
            Enemy(Loop.Scene, "Target " + i, hero + new Vector3(MathF.Sin(angle) * r, 0f, MathF.Cos(angle) * r), targetHealth);
        }
        Loop.RunFrames(2, FrameLength);
    }

    public EngineLoop Loop { get; }

    public GameSceneRefs Refs { get; private set; } = null!;

    /// <summary>Holds or lets go of the fire key.</summary>
    public void HoldFire(bool down) => Loop.Input.SetKey(WeaponsBuilder.FireKey, down);

    public void Run(float seconds) => Loop.RunFor(seconds, FrameLength);

    /// <summary>Steps the frames and returns the bytes this thread allocated meanwhile.</summary>
    public long AllocatedOver(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) Loop.RunFrames(1, FrameLength);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>A standing enemy with hit points and a hit point at chest height, on the enemies' layer.</summary>
    public static SceneObject Enemy(Scene scene, string name, Vector3 at, float health)
    {
        var obj = Figure(scene, name, at);
        obj.Add<HealthSystem>().maxHealth = health;
        var ai = obj.Add<EnemyAI>();
        var hitPoint = scene.Create("HitPoint", obj.Transform).Transform;
        hitPoint.LocalPosition = new Vector3(0f, 1.2f, 0f);
        ai.HitPoint = hitPoint;
        return obj;
    }

    /// <summary>A bare standing figure: a capsule on the enemies' layer, with nothing that takes damage.</summary>
    public static SceneObject Figure(Scene scene, string name, Vector3 at)
    {
        var obj = scene.Create(name);
        obj.Layer = GameLayers.Enemies;
        obj.Transform.Position = at;
        var body = obj.Add<CapsuleCollider>();
        body.Height = 1.8f;
        body.Radius = 0.35f;
        body.Center = new Vector3(0f, 0.9f, 0f);
        return obj;
    }
}
