/*
 * Exercises the open-world registry: the home-base panel and its pause, the delayed showing of a
 * bike's rider and the shared Instance, together with the show and hide relay and the wiring
 * check. The panel and wiring tests load the whole city through LoadCity, while the others build a
 * small scene with just the objects they need. Instance passes to the registry created last, so a
 * test has to read it after its scene has loaded. Pausing works through the loop's time scale,
 * which the tests read directly.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Tests.Scenes;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Tests.World;

public sealed class OpenWorldManagerTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GameSceneRefs LoadCity()
    {
        // Filled by the build callback during the load; the two frames that follow let the city
        // run before a test touches it.
        GameSceneRefs? refs = null;
        _world.Load(SceneNames.GameScene, scene => refs = GameSceneBuilder.BuildWorld(scene));
        _world.Frames(2);
        return refs!;
    }

    [Fact]
    public void The_home_base_panel_pauses_until_either_answer_and_resumes_at_exactly_one()
    {
        var refs = LoadCity();
        var registry = OpenWorldManager.Instance!;
        Assert.Same(refs.OpenWorld!.Registry, registry);
        var panel = registry.BaseStationPanel!;
        var time = _world.Loop.Time;

        // The second call finds the game already at scale 0. The answer must still lead to 1, so
        // the scale found on opening can't simply be put back.
        registry.PanelForConfirmationHomeBase();
        registry.PanelForConfirmationHomeBase();
        Assert.Equal(0f, time.Scale);
        Assert.True(panel.ActiveSelf);
        // Frames still run at scale 0, but the game clock must not move during them.
        var before = time.Now;
        _world.Frames(10);
        Assert.Equal(before, time.Now);

        refs.OpenWorld.NoButton.Click();
        Assert.Equal(1f, time.Scale);
        Assert.False(panel.ActiveSelf);

        // An ad break had the game at 0.5 (or 0) before the panel: either answer still gives exactly 1.
        time.Scale = 0.5f;
        registry.PanelForConfirmationHomeBase();
        refs.OpenWorld.YesButton.Click();
        Assert.Equal(1f, time.Scale);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Yes_before_any_entry_resumes_and_hides_the_panel_and_moves_nobody()
    {
        var refs = LoadCity();
        var registry = OpenWorldManager.Instance!;
        var hero = refs.PlayerRig.Transform.Position;
        registry.PanelForConfirmationHomeBase();
        registry.YesChange();
        // Leaves 3.5 s for any delayed work to show itself, such as a screen turned black or a
        // hero moved late.
        _world.RunFor(3.5f);
        Assert.Equal(1f, _world.Loop.Time.Scale);
        Assert.False(registry.BaseStationPanel!.ActiveSelf);
        Assert.False(registry.blackScreen!.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(hero, refs.PlayerRig.Transform.Position) < 0.1f);
        Assert.Null(registry.player);
    }

    [Fact]
    public void Without_a_panel_opening_it_does_not_pause()
    {
        LoadCity();
        var registry = OpenWorldManager.Instance!;
        // With no panel there is no button to end a pause, so opening must leave the scale at 1.
        registry.BaseStationPanel = null;
        registry.PanelForConfirmationHomeBase();
        Assert.Equal(1f, _world.Loop.Time.Scale);
    }

    /// <summary>
    /// The cases sit around the first bike index: at 19 a rider stays hidden, at 20 and 23 it
    /// appears, and 20 without a rider must run through without failing.
    /// </summary>
    [Theory]
    [InlineData(19, true, false)]
    [InlineData(20, false, false)]
    [InlineData(20, true, true)]
    [InlineData(23, true, true)]
    public void The_rider_shows_a_moment_after_the_routine_starts_only_on_a_bike(int index, bool hasRider, bool shown)
    {
        OpenWorldManager registry = null!;
        SceneObject? rider = null;
        _world.Load("Riders", scene =>
        {
            registry = scene.Create("Registry").Add<OpenWorldManager>();
            var vehicle = scene.Create("Vehicle");
            if (hasRider)
            {
                rider = scene.Create("Rider", vehicle.Transform);
                rider.SetActive(false);
                vehicle.Add<bikerman>().Biker = rider;
            }
            // One slot more than the index makes SelectedTaxi the last valid entry: index 20 gives
            // 21 slots, all holding the same vehicle.
            registry.Players = new SceneObject[index + 1];
            for (var i = 0; i < registry.Players.Length; i++) registry.Players[i] = vehicle;
            registry.player = vehicle;
            registry.SelectedTaxi = index;
        });
        registry.SetCameraAngle();
        _world.RunFor(0.28f);
        // The two runs close in on the delay: still hidden after 0.28 s, settled by 0.32 s. A
        // missing rider counts as not shown.
        Assert.False(rider?.ActiveSelf ?? false);
        _world.RunFor(0.04f);
        Assert.Equal(shown, rider?.ActiveSelf ?? false);
    }

    [Fact]
    public void The_last_registry_created_is_the_one_others_reach()
    {
        OpenWorldManager first = null!, second = null!;
        _world.Load("Two", scene =>
        {
            first = scene.Create("First").Add<OpenWorldManager>();
            second = scene.Create("Second").Add<OpenWorldManager>();
        });
        Assert.NotSame(first, OpenWorldManager.Instance);
        Assert.Same(second, OpenWorldManager.Instance);
    }

    [Fact]
    public void The_relay_runs_its_listeners_at_every_show_and_hide()
    {
        OnEnableDisableGameObject relay = null!;
        _world.Load("Relay", scene => relay = scene.Create("Relay").Add<OnEnableDisableGameObject>());
        var shown = 0;
        var hidden = 0;
        relay.onEnableGameObject.AddSceneListener(relay, () => shown++);
        relay.onDisableGameObject.AddSceneListener(relay, () => hidden++);
        // The relay was already active when the listeners were added, so its first showing isn't
        // counted: hide, show, hide gives one show and two hides.
        relay.Object.SetActive(false);
        relay.Object.SetActive(true);
        relay.Object.SetActive(false);
        Assert.Equal((1, 2), (shown, hidden));
    }

    [Fact]
    public void The_wiring_check_passes_the_city_and_names_a_vehicle_that_lacks_its_parts()
    {
        var refs = LoadCity();
        var registry = refs.OpenWorld!.Registry;
        // The city has to be checked before Players is replaced, because the replacement alters
        // the same registry.
        Assert.Equal(0, SkylineWarden.Game.Scenes.GameScene.World.OpenWorldCheck.Run(registry, refs.OpenWorld.Switch, _world.Loop.Log));
        var bare = _world.Scene.Create("Bare");
        registry.Players = new[] { registry.Players[0], bare };
        // The bare object in slot 1 raises the result from 0 to 4, and the logged message has to
        // name that slot by its index.
        Assert.Equal(4, SkylineWarden.Game.Scenes.GameScene.World.OpenWorldCheck.Run(registry, refs.OpenWorld.Switch, _world.Loop.Log));
        Assert.True(_world.Logs.Entries.Exists(e => e.Message == "Open world wiring: OpenWorldManager.Players[1]'s three children is not set."));
    }
}
