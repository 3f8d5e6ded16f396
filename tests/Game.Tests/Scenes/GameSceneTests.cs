/*
 * Builds the real gameplay scene without a window and checks it as a player would meet it: wiring,
 * spawn points, collision, movement, jump sounds, reloading and a minute of scripted play. Each
 * test first calls Load, which keeps the references the builder returns, then drives the world by
 * setting keys and running frames. Results are read from the hero's transform and from the
 * recorded logs and sounds. The event hub is static, so GameplayWorld resets it when it is made
 * and again when it is disposed.
 */
using System.Numerics;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Content.Sounds;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.Testing.Diagnostics;

namespace SkylineWarden.Game.Tests.Scenes;

/// <summary>The world part of the real "GameScene" builder, headless.</summary>
public sealed class GameSceneTests : IDisposable
{
    private readonly GameplayWorld _world = new();
    private GameSceneRefs? _refs;

    public void Dispose() => _world.Dispose();

    private GameSceneRefs Load()
    {
        // The build callback runs during the load, so _refs is set by the time this call returns.
        _world.Load(SceneNames.GameScene, scene => _refs = GameSceneBuilder.BuildWorld(scene));
        return _refs!;
    }

    [Fact]
    public void The_scene_builds_clean_with_the_hero_first_of_the_players_and_the_camera_main()
    {
        var refs = Load();
        _world.Frames(5);

        Assert.Equal(0, _world.Logs.Count(LogLevel.Warning));
        Assert.Equal(0, _world.Logs.UnexpectedErrors());
        Assert.Same(refs.PlayerRig, _world.Scene.FindWithTag("Player"));
        Assert.Same(refs.MainCamera.Object, _world.Scene.FindWithTag("MainCamera"));
        Assert.Same(refs.MainCamera, _world.Loop.Render.MainCamera);
        Assert.Same(refs.MainCamera.Object, refs.Hero.Movement.MainCamera);
        Assert.Same(refs.Sound, SoundManager.instance);
        Assert.True(refs.Hero.Movement.Grounded);
        // The wiring check returns the number of missing references, so zero means a complete
        // scene.
        Assert.Equal(0, GameSceneCheck.Run(refs, _world.Loop.Log));
    }

    [Fact]
    public void The_hero_stands_on_the_lobby_plaza_and_the_game_spawn_point_is_on_a_street()
    {
        var refs = Load();
        _world.RunFor(1f);
        var feet = refs.PlayerRig.Transform.Position;
        // Only X and Z are compared here, because the height is checked against the curb on its
        // own.
        Assert.True(Vector2.Distance(new(feet.X, feet.Z), new(refs.LobbySpawnPoint.Position.X, refs.LobbySpawnPoint.Position.Z)) < 0.05f);
        Assert.InRange(feet.Y, CityLayout.CurbHeight - 0.02f, CityLayout.CurbHeight + 0.02f);

        var spawn = refs.GameSpawnPoint.Position;
        // The ray starts 1 above the spawn point and is 3 long, so it finds ground down to 2 below
        // it.
        Assert.True(_world.Loop.Physics.RayCast(spawn + Vector3.UnitY, -Vector3.UnitY, 3f, GameLayers.Walkable, out var hit));
        Assert.Equal(GameTags.Street, hit.Collider.Tag);
        Assert.True(refs.City.LobbyZone.IsTrigger);
    }

    [Fact]
    public void Walking_into_a_building_slides_along_it_and_never_enters()
    {
        var refs = Load();
        _world.RunFor(0.5f);
        // Walk north from the street towards the tower block and keep pushing.
        refs.PlayerRig.Transform.Position = new Vector3(20f, 0.05f, 0f);
        _world.Loop.Input.SetKey(Key.W, true);
        // Twelve seconds is far longer than the way to the wall takes, so most of the run is spent
        // pushing against it.
        _world.RunFor(12f);
        var p = refs.PlayerRig.Transform.Position;
        // A small sphere at 1 above the feet tests the middle of the body, and only against the
        // buildings layer.
        var inside = _world.Loop.Physics.SphereCheck(p + new Vector3(0f, 1f, 0f), 0.1f, LayerMask.FromLayer(GameLayers.Buildings), false);
        Assert.False(inside);
        // The start was at Z 0, so this proves the hero did walk; otherwise the check for being
        // inside would pass without a wall ever being reached.
        Assert.True(p.Z > 6f, $"walked to {p}");
    }

    [Fact]
    public void Keys_walk_the_hero_and_space_jumps_with_the_hub_sound()
    {
        var refs = Load();
        _world.RunFor(1f);
        var start = refs.PlayerRig.Transform.Position;
        _world.Loop.Input.SetKey(Key.W, true);
        _world.RunFor(2f);
        _world.Loop.Input.SetKey(Key.W, false);
        var walked = refs.PlayerRig.Transform.Position - start;
        // Two seconds at the walking speed of 2 cover at most about 4 units; the lower bound
        // leaves room for a slower start.
        Assert.InRange(new Vector2(walked.X, walked.Z).Length(), 2.5f, 4.2f);

        _world.RunFor(1f);
        _world.Loop.Input.SetKey(Key.Space, true);
        // Space is held for a single frame, so one press is seen and the hero does not jump again
        // on landing.
        _world.Frames();
        _world.Loop.Input.SetKey(Key.Space, false);
        // After 0.3 s, which is 15 steps, the hero must still be in the air; the 1.5 s further
        // down are enough to land.
        _world.RunFor(0.3f);
        Assert.False(refs.Hero.Movement.Grounded);
        Assert.True(_world.Audio.StartCount(GameSounds.Shared.Jump) >= 1);
        _world.RunFor(1.5f);
        Assert.True(refs.Hero.Movement.Grounded);
        Assert.Equal(1, _world.Audio.StartCount(GameSounds.Shared.Landing));
    }

    [Fact]
    public void A_reloaded_scene_has_one_sound_manager_and_every_hub_event_plays_once()
    {
        Load();
        _world.RunFor(0.5f);
        // The first load has registered the name already, so the scene can be loaded again
        // directly.
        _world.Loop.Scenes.Load(SceneNames.GameScene);
        _world.RunFor(0.5f);

        // The enemy-hit event has the sound manager and, besides it, every patrol enemy of the one scene.
        var counts = EventsManager.SubscriberCounts();
        // A handler left over from the first scene would show up here as a count that is too high.
        for (var i = 0; i < counts.Length; i++) Assert.Equal(i == 4 ? 1 + CityLayout.EnemyPosts.Length : 1, counts[i]);
        // Sounds recorded so far are dropped, so that each count below starts from zero.
        _world.Audio.Clear();
        EventsManager.PlayJumpSound();
        EventsManager.PlayLaserSound();
        EventsManager.PlayFlySound();
        EventsManager.EnemyHit();
        EventsManager.ShieldThrowSoundPlay();
        EventsManager.HelpSoundPlay();
        EventsManager.ThunderSoundPlay();
        EventsManager.WarningSoundPlay();
        EventsManager.BlastSoundPlay();
        EventsManager.PurchaseSoundPlay();
        var s = GameSounds.Shared;
        foreach (var clip in new[] { s.Jump, s.Laser, s.Fly, s.EnemyHit, s.ShieldThrow, s.Help, s.Thunder, s.Warning, s.Blast, s.Purchase })
        {
            Assert.Equal(1, _world.Audio.StartCount(clip));
        }
        EventsManager.StopFlySound();
        Assert.True(_world.Audio.LastOf(s.Fly)!.Stopped);
        Assert.Equal(0, _world.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_build_list_has_the_flow_scenes_then_the_gameplay_scene_at_eleven()
    {
        GameScenes.Register(_world.Loop.Scenes);
        Assert.Equal(12, _world.Loop.Scenes.Count);
        // Build indexes start at zero, so 11 is the last of the 12 entries.
        Assert.Equal(11, _world.Loop.Scenes.Find(SceneNames.GameScene)!.BuildIndex);
        Assert.Equal(SceneNames.CharacterSelection, _world.Loop.Scenes.Entries[9].Name);

        // Loading by number takes the entry with build index 0, and the SplashFlow object shows
        // which scene that is.
        _world.Loop.Scenes.Load(0);
        _world.Frames();
        Assert.NotNull(_world.Scene.Find("SplashFlow"));
    }

    [Fact]
    public void A_scripted_walk_with_jumps_and_looks_runs_a_minute_without_a_fault()
    {
        var refs = Load();
        var input = _world.Loop.Input;
        var keys = new[] { Key.W, Key.D, Key.S, Key.A };
        for (var second = 0; second < 60; second++)
        {
            // Each key gets a block of five seconds and is up in the last of them. Second 7 gives
            // 7 / 5 = 1, so D, and 7 % 5 = 2, so it is held; second 9 is D again but released, so
            // the hero stands still.
            input.SetKey(keys[(second / 5) % 4], second % 5 != 4);
            if (second % 3 == 0) input.SetKey(Key.Space, true);
            // The turns of 4 and -3 alternate, so the view swings both ways and still drifts by 30
            // over the minute; the second axis also adds up to 30.
            input.AddLook(second % 2 == 0 ? 4f : -3f, 0.5f);
            _world.Frames(1);
            input.SetKey(Key.Space, false);
            // Together with the single frame above, which lasts 0.02 s, this makes one full
            // second.
            _world.RunFor(0.98f);
            foreach (var k in keys) input.SetKey(k, false);
        }
        Assert.Equal(0, _world.Logs.UnexpectedErrors());
        Assert.Equal(0, _world.Logs.Count(LogLevel.Warning));
        Assert.False(refs.Hero.Movement._isDead);
        // A hero that fell through the ground would be far below this height by now.
        Assert.True(refs.PlayerRig.Transform.Position.Y > -1f);
    }

    [Fact]
    public void The_wiring_check_names_each_missing_reference()
    {
        var refs = Load();
        // The references are cleared after a complete build, so the three nulls are the only ones
        // the check can report.
        refs.Hero.Movement.deadParticleSystem = null;
        refs.Sound.BlastSound = null;
        refs.Hero.Input.jumpButton = null;

        Assert.Equal(3, GameSceneCheck.Run(refs, _world.Loop.Log));
        Assert.True(_world.Logs.ContainsPart("HeroMovementController.deadParticleSystem"));
        Assert.True(_world.Logs.ContainsPart("SoundManager.BlastSound"));
        Assert.True(_world.Logs.ContainsPart("PlayerInputHandler.jumpButton"));
    }
}
