/*
 * Drives an Animator's parameter calls and reads the values back. HeroLike builds a small
 * controller with float, bool, int and trigger parameters, and Humanoid.Build puts an animator
 * with it into an empty test world. Values are set and read back without stepping the world, so
 * the setters take effect at once. The later tests cover calls that name nothing valid and an
 * animator that has no controller.
 */
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Animation;

public class AnimatorParameterTests
{
    private static AnimatorController HeroLike()
    {
        // The defaults differ from zero where a test must tell a declared default from an unset
        // value. Idle is the one state, so the animator rests in it without a Play call.
        var c = new AnimatorController("Hero");
        c.AddFloat("Speed").AddFloat("MotionSpeed", 1f).AddBool("Grounded", true).AddInt("Seat", 2).AddTrigger("Die");
        c.AddState("Idle", Humanoid.Hold("idle", HumanBone.Head, 5f));
        return c;
    }

    [Fact]
    public void Parameters_start_at_their_defaults_and_are_set_by_id_and_by_name()
    {
        var w = new TestWorld().Empty();
        var a = Humanoid.Build(w.Scene, "hero", HeroLike());
        Assert.Equal(1f, a.GetFloat("MotionSpeed"));
        Assert.True(a.GetBool("Grounded"));
        Assert.Equal(2, a.GetInteger("Seat"));
        // A trigger is read through GetBool and starts unset.
        Assert.False(a.GetBool("Die"));

        var speed = Animator.StringToHash("Speed");
        a.SetFloat(speed, 3.5f);
        Assert.Equal(3.5f, a.GetFloat("Speed"));
        a.SetFloat("Speed", 1.25f);
        Assert.Equal(1.25f, a.GetFloat(speed));
        a.SetBool("Grounded", false);
        Assert.False(a.GetBool(Animator.StringToHash("Grounded")));
        a.SetInteger(Animator.StringToHash("Seat"), -4);
        Assert.Equal(-4, a.GetInteger("Seat"));
        a.SetTrigger("Die");
        Assert.True(a.GetBool("Die"));
        a.ResetTrigger(Animator.StringToHash("Die"));
        Assert.False(a.GetBool("Die"));
    }

    [Fact]
    public void Name_to_id_is_the_same_for_every_animator_and_each_keeps_its_own_values()
    {
        var w = new TestWorld().Empty();
        var controller = HeroLike();
        var a = Humanoid.Build(w.Scene, "a", controller);
        var b = Humanoid.Build(w.Scene, "b", controller);
        // The char array yields a separate string object, so equal ids here prove that the id
        // comes from the characters and not from the reference.
        Assert.Equal(Animator.StringToHash("Speed"), Animator.StringToHash(new string("Speed".ToCharArray())));
        Assert.NotEqual(Animator.StringToHash("Speed"), Animator.StringToHash("speed"));
        a.SetFloat("Speed", 4f);
        // Both animators share one controller, yet b still reads the default after a is set to 4.
        Assert.Equal(0f, b.GetFloat("Speed"));
    }

    [Fact]
    public void Unknown_names_wrong_types_and_bad_values_are_ignored_with_one_warning_each()
    {
        var w = new TestWorld().Empty();
        var a = Humanoid.Build(w.Scene, "hero", HeroLike());
        a.SetFloat("Sped", 2f);
        a.SetFloat("Sped", 3f);
        a.SetBool("Speed", true);
        a.SetTrigger("Grounded");
        a.SetInteger(12345, 7);
        a.SetFloat("Speed", float.NaN);
        a.Play("NoSuchState");
        Assert.Equal(0f, a.GetFloat("Speed"));
        Assert.Equal(0f, a.GetFloat("Sped"));
        Assert.True(a.GetBool("Grounded"));
        Assert.Equal(0, a.GetInteger(12345));
        Assert.True(a.IsInState("Idle"));
        // The count matches on this phrase, so rewording the warning in the engine breaks the test
        // even if the behaviour stays the same.
        var warnings = w.Logs.Entries.Count(e => e.Message.Contains("the call is ignored"));
        Assert.Equal(5, warnings);
        Assert.Contains(w.Logs.Entries, e => e.Message.Contains("'Sped'"));
        // No assertion follows; the frames just have to run without throwing after the rejected
        // calls.
        w.Step(3);
    }

    [Fact]
    public void An_animator_without_a_controller_ignores_everything_quietly()
    {
        var w = new TestWorld().Empty();
        var owner = w.Scene.Create("bare");
        var model = Humanoid.BuildModel(w.Scene, "Model", owner.Transform);
        // Added by hand instead of through Humanoid.Build, so that no controller is assigned.
        var a = owner.Add<Animator>();
        a.SetFloat("Speed", 1f);
        a.SetTrigger("Die");
        a.Play("Idle");
        w.Step(5);
        Assert.Null(a.CurrentState);
        Assert.Equal(0, w.Logs.Count(LogLevel.Warning));
        // It mapped the model below it on its own, so another animator can take its avatar.
        Assert.NotNull(a.Avatar);
        Assert.Same(model.FindDeep(HumanBone.Head), a.GetBone(HumanBone.Head));
    }
}
