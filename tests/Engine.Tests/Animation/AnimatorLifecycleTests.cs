/*
 * Checks when an animator moves forward and when it is left out of the update, by stepping a test
 * world and reading NormalizedTime. The walking clip lasts one second and a step is 1/64 second,
 * so 16 steps add 0.25. The last two tests use controllers that are wrong on purpose: one has a
 * clip that throws, the other has states and transitions that rely on unusable parameters.
 */
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Animation;

public class AnimatorLifecycleTests
{
    private static AnimatorController Walking()
    {
        var c = new AnimatorController();
        c.AddState("Walk", new AnimationClip("walk", 1f, true, (t, pose) => pose.Rotate(HumanBone.Head, 90f * t, 0f, 0f)));
        return c;
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_resumes_where_it_was()
    {
        var w = new TestWorld().Empty();
        var a = Humanoid.Build(w.Scene, "a", Walking());
        w.Step(16);
        a.Enabled = false;
        w.Step(16);
        Assert.Equal(0.25f, a.NormalizedTime, 5);
        Assert.Equal(0, w.Loop.Animation.Count);
        a.Enabled = true;
        w.Step(16);
        // 16 more steps from 0.25; had time run on while it was off, this would be 0.75.
        Assert.Equal(0.5f, a.NormalizedTime, 5);
    }

    [Fact]
    public void Hiding_or_destroying_the_object_takes_the_animator_out_of_the_update()
    {
        var w = new TestWorld().Empty();
        var a = Humanoid.Build(w.Scene, "a", Walking());
        var b = Humanoid.Build(w.Scene, "b", Walking());
        Assert.Equal(2, w.Loop.Animation.Count);
        a.Object.SetActive(false);
        w.Step(8);
        // Hidden before its first step, so it has not moved at all; the one animator still counted
        // is b's.
        Assert.Equal(0f, a.NormalizedTime);
        Assert.Equal(1, w.Loop.Animation.Count);
        a.Object.SetActive(true);
        w.Scene.Destroy(b.Object);
        w.Step(8);
        Assert.Equal(1, w.Loop.Animation.Count);
        // Only the 8 steps after it is shown again count: 8 / 64 = 0.125.
        Assert.Equal(0.125f, a.NormalizedTime, 5);
        w.Step(8);
        Assert.Equal(0.25f, a.NormalizedTime, 5);
    }

    [Fact]
    public void Time_scale_zero_holds_the_animation()
    {
        var w = new TestWorld().Empty();
        var a = Humanoid.Build(w.Scene, "a", Walking());
        w.Step(8);
        w.Loop.Time.Scale = 0f;
        w.Step(8);
        // The first 8 steps gave 0.125; the next 8 have a scaled length of zero.
        Assert.Equal(0.125f, a.NormalizedTime, 5);
    }

    [Fact]
    public void A_faulty_clip_switches_its_animator_off_and_the_others_go_on()
    {
        var w = new TestWorld().Empty();
        // The loop has to keep the exception to itself here, so that the steps go on and the other
        // animator can be checked.
        w.Loop.RethrowExceptions = false;
        var c = new AnimatorController();
        c.AddState("Broken", new AnimationClip("broken", 1f, true, (t, _) =>
        {
            // At 64 steps a second t passes 0.1 at 7 / 64, about 0.109, well within the 16 steps.
            if (t > 0.1f) throw new InvalidOperationException("bad clip");
        }));
        var broken = Humanoid.Build(w.Scene, "broken", c);
        var fine = Humanoid.Build(w.Scene, "fine", Walking());
        w.Step(16);
        Assert.False(broken.Enabled);
        Assert.Equal(0.25f, fine.NormalizedTime, 5);
        Assert.True(w.Logs.ContainsPart("'broken'"));
    }

    [Fact]
    public void A_controller_with_unusable_parts_is_reported_once_when_it_first_plays()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController("Odd");
        c.AddBool("Flag").AddFloat("Speed");
        var a1 = c.AddState("A", new AnimationClip("a", 1f, true, (_, _) => { }));
        var b1 = c.AddBlendTree("B", "Missing", (0f, new AnimationClip("b", 1f, true, (_, _) => { })));
        b1.SpeedParameter = "Flag";
        // Flag is a Bool, so it cannot be compared with a number, and Nope is not declared;
        // neither transition may fire, which keeps the animator in A.
        a1.AddTransition(b1).WhenGreater("Flag", 1f);
        a1.AddTransition(b1).WhenTrue("Nope");
        var a = Humanoid.Build(w.Scene, "odd", c);
        w.Step(10);
        Assert.True(a.IsInState("A"));
        Assert.True(w.Logs.ContainsPart("blends by 'Missing'"));
        Assert.True(w.Logs.ContainsPart("speed from 'Flag'"));
        Assert.True(w.Logs.ContainsPart("cannot test Bool parameter 'Flag'"));
        Assert.True(w.Logs.ContainsPart("unknown parameter 'Nope'"));
        // Ten steps have run, so a count of four, one for each wrong part, shows that nothing is
        // reported again each frame. Another warning from elsewhere in the log would break this
        // too.
        Assert.Equal(4, w.Logs.Count(SkylineWarden.Engine.Diagnostics.LogLevel.Warning));
    }
}
