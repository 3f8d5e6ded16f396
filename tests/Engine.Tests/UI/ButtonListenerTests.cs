/*
 * Tests which listeners a button click runs and in what order, and how removal, a destroyed owner
 * or an exception affects them. Setup centres a 200 by 100 button on the canvas and the tests tap
 * it at (960, 540), so the placement and that point must change together. Clicked keeps two
 * groups, code listeners and scene-bound ones, counted apart by Count and SceneCount.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class ButtonListenerTests
{
    private static (UiWorld ui, Button button) Setup()
    {
        var ui = new UiWorld();
        var button = Ui.Button(ui.Canvas, "B", Placement.Centered(200, 100), "Go");
        ui.Step();
        return (ui, button);
    }

    [Fact]
    public void Removing_a_listener_added_twice_removes_one_copy()
    {
        var (ui, button) = Setup();
        var calls = 0;
        Action a = () => calls++;
        button.Clicked.AddListener(null, a);
        button.Clicked.AddListener(null, a);
        // Each removal takes one copy and reports whether it found any: true, true, then false
        // once both are gone.
        Assert.True(button.Clicked.RemoveListener(a));
        ui.Tap(960, 540);
        Assert.Equal(1, calls);
        Assert.True(button.Clicked.RemoveListener(a));
        Assert.False(button.Clicked.RemoveListener(a));
        ui.Tap(960, 540);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Remove_all_clears_code_listeners_and_keeps_scene_bound_ones()
    {
        var (ui, button) = Setup();
        var order = new List<string>();
        button.Clicked.AddListener(null, () => order.Add("code"));
        button.Clicked.AddSceneListener(null, () => order.Add("scene"));
        ui.Tap(960, 540);
        // The code listener was added first yet runs second, so scene-bound listeners come before
        // code ones whatever the order of adding.
        Assert.Equal(new[] { "scene", "code" }, order);

        button.Clicked.RemoveAllListeners();
        order.Clear();
        ui.Tap(960, 540);
        Assert.Equal(new[] { "scene" }, order);
        Assert.Equal(0, button.Clicked.Count);
        Assert.Equal(1, button.Clicked.SceneCount);
    }

    [Fact]
    public void Listener_is_skipped_once_its_owner_is_destroyed_but_runs_while_the_owner_is_switched_off_or_hidden()
    {
        var (ui, button) = Setup();
        var owner = ui.Scene.Create("owner").Add<Counter>();
        var lambdaCalls = 0;
        // No owner is passed here, so it must be found through the method's target. The lambda
        // below captures a local, so its target is a closure and the owner is named explicitly.
        button.Clicked.AddListener(owner.Hit);
        button.Clicked.AddSceneListener(owner, () => lambdaCalls++);

        owner.Enabled = false;
        ui.Tap(960, 540);
        owner.Object.SetActive(false);
        ui.Tap(960, 540);
        Assert.Equal(2, owner.Calls);
        Assert.Equal(2, lambdaCalls);

        ui.Scene.Destroy(owner.Object);
        ui.Step();
        ui.Tap(960, 540);
        Assert.Equal(2, owner.Calls);
        Assert.Equal(2, lambdaCalls);
        // The tap after the destruction leaves both counts at zero: dead listeners are dropped
        // from the lists, not merely skipped.
        Assert.Equal(0, button.Clicked.Count);
        Assert.Equal(0, button.Clicked.SceneCount);
    }

    [Fact]
    public void A_failing_listener_switches_its_owner_off_and_the_others_still_run()
    {
        var (ui, button) = Setup();
        // TestWorld rethrows by default, which would end the test at the exception; with this off,
        // the fault is logged and its owner disabled.
        ui.Loop.RethrowExceptions = false;
        var owner = ui.Scene.Create("faulty").Add<Counter>();
        var after = 0;
        button.Clicked.AddListener(owner, () => throw new InvalidOperationException("bad listener"));
        button.Clicked.AddListener(null, () => after++);

        ui.Tap(960, 540);

        Assert.Equal(1, after);
        Assert.False(owner.Enabled);
        Assert.Contains(ui.World.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("faulty"));
    }

    [Fact]
    public void A_listener_that_removes_listeners_while_running_does_not_disturb_this_click()
    {
        var (ui, button) = Setup();
        var calls = new List<int>();
        button.Clicked.AddListener(null, () =>
        {
            calls.Add(1);
            button.Clicked.RemoveAllListeners();
        });
        button.Clicked.AddListener(null, () => calls.Add(2));
        ui.Tap(960, 540);
        ui.Tap(960, 540);
        // The first click still runs both, although the first listener clears the list midway; the
        // second click finds none, so nothing is added.
        Assert.Equal(new[] { 1, 2 }, calls);
    }

    [Fact]
    public void Code_click_runs_listeners_only_on_a_shown_interactable_button()
    {
        var (ui, button) = Setup();
        var calls = 0;
        button.Clicked.AddListener(null, () => calls++);
        // Click returns whether the listeners ran. Switching off Interactable or hiding the object
        // each makes it return false, which leaves the total at 1.
        Assert.True(button.Click());
        button.Interactable = false;
        Assert.False(button.Click());
        button.Interactable = true;
        button.Object.SetActive(false);
        Assert.False(button.Click());
        Assert.Equal(1, calls);
    }
}
