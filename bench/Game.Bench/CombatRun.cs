using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Combat;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Bench;

/// <summary>
/// The combat figures, headless on the real "GameScene": 50 extra enemies chasing the hero with agents
/// and missiles (their cost per physics step, budget 0.3 ms, against the same scene without them; bytes per
/// steady frame, which must be 0), a path query across the whole city (budget 0.2 ms), and with
/// <c>--soak</c> ten minutes of game time of that chase: no fault, the missile pool and the memory bounded.
/// </summary>
public static class CombatRun
{
    public const int Horde = 50;
    public const double StepBudgetMs = 0.3;
    public const double PathBudgetMs = 0.2;
    public const float Step = 0.02f;

    public static int Run(TextWriter output, bool soak)
    {
        var ok = true;
        var empty = Build(0);
        var horde = Build(Horde);
        // Rounds taken in turn and the best of each kept, so a busy machine weighs on both alike.
        double without = double.MaxValue, with = double.MaxValue;
        for (var round = 0; round < 12; round++)
        {
            without = Math.Min(without, FrameMs(empty, 150));
            with = Math.Min(with, FrameMs(horde, 150));
        }
        var cost = with - without;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} enemies chasing with agents and missiles: {1:0.000} ms per physics step ({2:0.000} with them, {3:0.000} without; budget {4} ms); {5} agents, {6} of the {0} chasing, {7} missiles made",
            Horde, cost, with, without, StepBudgetMs, horde.Loop.Navigation.AgentCount, Chasing(horde), horde.Refs.Combat.Enemies!.Missiles.MadeCount));
        ok &= cost < StepBudgetMs;

        var bytes = Allocated(horde, 3000);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "Steady chase, 3000 frames: {0} B allocated ({1:0.##} B per frame)", bytes, bytes / 3000.0));
        ok &= bytes == 0;

        var path = PathMs(horde.Refs);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "Path across the city: {0:0.0000} ms per query (budget {1} ms)", path, PathBudgetMs));
        ok &= path < PathBudgetMs;

        Breakdown(output, horde, with, without);
        if (soak) ok &= Soak(output);
        return ok ? 0 : 1;
    }

    private sealed record Arena(EngineLoop Loop, GameSceneRefs Refs, List<EnemyAI> Extra);

    /// <summary>The real city with <paramref name="count"/> more enemies round the hero at the game spawn point, all told of a hit.</summary>
    private static Arena Build(int count)
    {
        GameProcessState.Reset();
        var loop = new EngineLoop(3) { RethrowExceptions = true };
        loop.Input.SetWindowSize(1280, 720);
        GameSceneRefs refs = null!;
        var extra = new List<EnemyAI>();
        loop.Scenes.Register(SceneNames.GameScene, scene =>
        {
            refs = GameSceneBuilder.BuildWorld(scene);
            var centre = refs.GameSpawnPoint.Position;
            refs.PlayerRig.Transform.Position = centre;
            // The chase goes on for as long as the run: the hero never runs out of hit points.
            refs.Combat.HeroHealth.maxHealth = 1e12f;
            for (var i = 0; i < count; i++)
            {
                var a = i * 2.39996f;
                var r = 3f + i % 8;
                var at = centre + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                if (refs.Navigation.City.SamplePosition(at, 6f, out var p)) at = p;
                extra.Add(EnemyBuilder.Enemy(scene, "Horde " + i, at, i * 31f, refs.Navigation.City, refs.Combat.Enemies!.Bars));
            }
        });
        loop.Scenes.Load(SceneNames.GameScene);
        loop.RunFrames(5, Step);
        EventsManager.EnemyHit();
        loop.RunFrames(500, Step);
        return new Arena(loop, refs, extra);
    }

    // Mean time of frames of one physics step each.
    private static double FrameMs(Arena arena, int frames)
    {
        var sw = Stopwatch.StartNew();
        arena.Loop.RunFrames(frames, Step);
        return sw.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>Where the horde's time goes: switched off in turn, its animators, its character controllers, its behaviours.</summary>
    private static void Breakdown(TextWriter output, Arena horde, double with, double without)
    {
        double Best()
        {
            var best = double.MaxValue;
            for (var r = 0; r < 8; r++) best = Math.Min(best, FrameMs(horde, 150));
            return best;
        }
        foreach (var e in horde.Extra) e.Get<Engine.Animation.Animator>()!.Enabled = false;
        var noAnimators = Best();
        foreach (var e in horde.Extra) e.Get<Engine.Physics.CharacterController>()!.Enabled = false;
        var noControllers = Best();
        foreach (var e in horde.Extra) e.Enabled = false;
        var noBehaviours = Best();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  of which: animators {0:0.000} ms, character controllers {1:0.000} ms, enemy behaviours, agents and missiles {2:0.000} ms, the rest {3:0.000} ms",
            with - noAnimators, noAnimators - noControllers, noControllers - noBehaviours, noBehaviours - without));
    }

    private static long Allocated(Arena arena, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        arena.Loop.RunFrames(frames, Step);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double PathMs(GameSceneRefs refs)
    {
        var city = refs.Navigation.City;
        var corners = new Vector3[16];
        var from = new Vector3(-45f, 0f, -88f);
        var to = new Vector3(88f, 0f, 45f);
        if (city.FindPath(from, to, ref corners) < 2) return double.MaxValue;
        for (var i = 0; i < 2000; i++) city.FindPath(from, to, ref corners);
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < 500; i++) city.FindPath(from, to, ref corners);
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds / 500);
        }
        return best;
    }

    /// <summary>Ten minutes of the 50 chasing: every minute the pool, the live enemies and the heap.</summary>
    private static bool Soak(TextWriter output)
    {
        var arena = Build(Horde);
        var pool = arena.Refs.Combat.Enemies!.Missiles;
        var minute = (int)(60f / Step);
        arena.Loop.RunFrames(minute, Step);
        GC.Collect();
        var heapStart = GC.GetTotalMemory(true);
        var madeStart = pool.MadeCount;
        var bytes = 0L;
        for (var m = 2; m <= 10; m++)
        {
            bytes += Allocated(arena, minute);
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "  minute {0}: {1} missiles made, {2} idle, {3} chasing, heap {4:0.0} MB",
                m, pool.MadeCount, pool.IdleCount, Chasing(arena), GC.GetTotalMemory(false) / 1048576.0));
        }
        var heapEnd = GC.GetTotalMemory(true);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Soak, 10 minutes of game time: {0} B allocated after the first minute, missiles {1} -> {2}, heap {3:0.0} -> {4:0.0} MB",
            bytes, madeStart, pool.MadeCount, heapStart / 1048576.0, heapEnd / 1048576.0));
        return bytes == 0 && pool.MadeCount == madeStart && heapEnd - heapStart < 4 * 1048576;
    }

    private static int Chasing(Arena arena)
    {
        var n = 0;
        foreach (var e in arena.Extra)
        {
            if (e.currentState == EnemyAI.EnemyState.Chase) n++;
        }
        return n;
    }
}
