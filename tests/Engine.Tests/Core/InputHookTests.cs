/*
 * Checks when OnInput runs within a frame: after UI clicks, before the physics steps, and once
 * however many steps follow. A nested behaviour copies the input state in OnInput and logs what
 * its later callbacks see, and the tests compare that log with an exact sequence. Keys must be set
 * before RunFrame to count for that frame.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Tests.Support;
using SkylineWarden.Engine.Tests.UI;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.Core;

public class InputHookTests
{
    /// <summary>Copies the W key and the button's clicks in OnInput; notes what each physics step of the frame saw.</summary>
    private sealed class Reader : Behaviour
    {
        public readonly List<string> Journal = new();
        public bool Forward;
        public int Clicks;

        public void Click() => Clicks++;

        protected override void OnInput()
        {
            // Copying the key here lets OnPhysicsStep use the same value in every step of the
            // frame.
            Forward = Loop.Input.GetKey(Key.W);
            Journal.Add("input" + (Forward ? " W" : "") + (Clicks > 0 ? " click" : ""));
        }

        protected override void OnPhysicsStep() => Journal.Add(Forward ? "step W" : "step");

        protected override void OnFrame() => Journal.Add("frame");
    }

    [Fact]
    public void A_key_and_a_click_fed_before_a_frame_reach_that_frame_s_physics_steps_through_one_input_call()
    {
        var ui = new UiWorld();
        var button = Ui.Button(ui.Canvas, "Go", Placement.Centered(200, 200), "Go", key: Key.Space);
        var reader = ui.Scene.Create("Reader").Add<Reader>();
        button.Clicked.AddListener(reader, reader.Click);

        ui.Input.SetKey(Key.W, true);
        ui.Input.SetKey(Key.Space, true);
        // 0.04 s holds two physics steps, and both must see W although input ran once. Space
        // presses the button, and its click is already counted when OnInput logs.
        ui.Loop.RunFrame(0.04f);

        Assert.Equal(new[] { "input W click", "step W", "step W", "frame" }, reader.Journal);
    }

    [Fact]
    public void Input_runs_once_per_frame_even_with_no_physics_step_and_skips_disabled_behaviours()
    {
        var w = new TestWorld().Empty();
        var reader = w.Scene.Create("Reader").Add<Reader>();
        // Scale 0 leaves no game time for a physics step, yet input and frame callbacks still run.
        w.Loop.Time.Scale = 0f;
        w.Loop.RunFrame(0.02f);
        Assert.Equal(new[] { "input", "frame" }, reader.Journal);

        reader.Journal.Clear();
        reader.Enabled = false;
        w.Loop.Time.Scale = 1f;
        w.Loop.RunFrame(0.02f);
        Assert.Empty(reader.Journal);
    }
}
