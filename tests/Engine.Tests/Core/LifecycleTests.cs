/*
 * Pins down the order in which behaviours load, enable, start, update and are destroyed, and how
 * scenes load, find, tag and spawn objects. Many tests give a Recorder a shared list, run frames
 * and compare the list with an exact sequence; others count frames or ask whether an object is
 * still alive. Activation takes effect at once, while destruction is carried out during a frame,
 * so those checks come after a step. Delay tests count frames of 1/64 s.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class FrameOnly : Behaviour
    {
        public int Frames;
        protected override void OnFrame() => Frames++;
    }

    private sealed class Thrower : Behaviour
    {
        public int Frames;
        protected override void OnFrame()
        {
            // Counted before the throw, so Frames tells how often the method was entered.
            Frames++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Scene_build_loads_and_enables_in_creation_order_then_starts_before_the_first_frame()
    {
        var journal = new List<string>();
        var w = new TestWorld();
        w.Load("S", s =>
        {
            var a = s.Create("a").Add<Recorder>();
            a.Journal = journal;
            a.Label = "a";
            var b = s.Create("b").Add<Recorder>();
            b.Journal = journal;
            b.Label = "b";
            journal.Add("built");
        });
        // "built" comes first because loading waits until the whole build function has returned.
        // This is also why the journals can be assigned after Add.
        Assert.Equal(new[] { "built", "a.load", "a.enabled", "b.load", "b.enabled" }, journal);
        journal.Clear();
        w.Loop.RunFrame(0.02f);
        // Each phase runs through both objects before the next begins: both start, then both take
        // input, and so on.
        Assert.Equal(new[] { "a.start", "b.start", "a.input", "b.input", "a.physics", "b.physics", "a.frame", "b.frame", "a.late", "b.late" }, journal);
    }

    [Fact]
    public void Disabled_behaviour_loads_but_neither_enables_nor_starts_until_enabled()
    {
        var journal = new List<string>();
        var w = new TestWorld();
        Recorder r = null!;
        w.Load("S", s =>
        {
            r = s.Create("a").Add<Recorder>();
            r.Journal = journal;
            r.Enabled = false;
        });
        w.Step(2);
        // Two frames pass without a start or an update; a disabled behaviour gets its load call
        // and nothing more.
        Assert.Equal(new[] { "r.load" }, journal);
        r.Enabled = true;
        w.Loop.RunFrame(0.02f);
        Assert.Equal(new[] { "r.load", "r.enabled", "r.start", "r.input", "r.physics", "r.frame", "r.late" }, journal);
    }

    [Fact]
    public void Inactive_object_loads_on_first_activation_and_hiding_disables()
    {
        var journal = new List<string>();
        var w = new TestWorld().Empty();
        var o = w.Scene.Create("o");
        // On a visible object in a running scene Add would load the component at once, before
        // Journal is assigned.
        o.SetActive(false);
        var r = o.Add<Recorder>();
        r.Journal = journal;
        w.Step();
        Assert.Empty(journal);
        o.SetActive(true);
        Assert.Equal(new[] { "r.load", "r.enabled" }, journal);
        o.SetActive(false);
        o.SetActive(true);
        // Showing the object again enables it but does not load it twice. There is no start entry,
        // as no frame has run since it was first shown.
        Assert.Equal(new[] { "r.load", "r.enabled", "r.disabled", "r.enabled" }, journal);
    }

    [Fact]
    public void Objects_created_during_play_load_at_once_and_destroy_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        var w = new TestWorld().Empty();
        var parent = w.Scene.Create("p");
        var child = w.Scene.Create("c", parent.Transform);
        child.SetActive(false);
        var r = child.Add<Recorder>();
        r.Journal = journal;
        child.SetActive(true);
        Assert.Equal(new[] { "r.load", "r.enabled" }, journal);
        w.Scene.Destroy(parent);
        // Destroy only marks the parent, so the child lives through one more full frame and gets
        // its disabled and destroyed calls at the end.
        Assert.True(child.IsAlive);
        w.Loop.RunFrame(0.02f);
        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(Objects.Exists(r));
        Assert.Equal(new[] { "r.load", "r.enabled", "r.start", "r.input", "r.physics", "r.frame", "r.late", "r.disabled", "r.destroyed" }, journal);
        // Destroying an object that is already gone, or null, must be harmless, and so must the
        // frame after it.
        w.Scene.Destroy(parent);
        w.Scene.Destroy(null);
        w.Step();
    }

    [Fact]
    public void Destroy_with_delay_waits_in_game_time()
    {
        var w = new TestWorld().Empty();
        var o = w.Scene.Create("o");
        w.Scene.Destroy(o, 0.5f);
        // 31 frames are 31/64 s, just under the delay; the 32nd reaches 0.5 s.
        w.Step(31);
        Assert.True(o.IsAlive);
        w.Step(1);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void Destroying_a_component_with_a_delay_waits_in_game_time_and_an_earlier_request_wins()
    {
        var w = new TestWorld().Empty();
        var o = w.Scene.Create("o");
        var late = o.Add<FrameOnly>();
        var soon = o.Add<FrameOnly>();
        w.Scene.Destroy(late, 0.5f);
        w.Scene.Destroy(soon, 0.5f);
        // The shortest delay counts: 0.25 s replaces 0.5 s, and the later request for 2 s does not
        // extend it. The component therefore goes on frame 16.
        w.Scene.Destroy(soon, 0.25f);
        w.Scene.Destroy(soon, 2f);
        w.Step(15);
        Assert.True(soon.IsAlive);
        w.Step(1);
        Assert.False(soon.IsAlive);
        Assert.True(late.IsAlive);
        Assert.Equal(16, late.Frames);
        w.Step(16);
        Assert.False(late.IsAlive);
        // Destroying a component leaves its object alive.
        Assert.True(o.IsAlive);
        Assert.Null(o.Get<FrameOnly>());

        var now = o.Add<FrameOnly>();
        w.Scene.Destroy(now);
        Assert.True(now.IsAlive);
        w.Step(1);
        Assert.False(now.IsAlive);
    }

    [Fact]
    public void Faulty_behaviour_is_logged_with_its_object_and_switched_off_while_the_frame_goes_on()
    {
        var w = new TestWorld().Empty();
        // With rethrowing on, the exception would leave RunFrame and end the test; off, the loop
        // logs it and carries on.
        w.Loop.RethrowExceptions = false;
        var bad = w.Scene.Create("Bad").Add<Thrower>();
        var good = w.Scene.Create("Good").Add<FrameOnly>();
        w.Step(3);
        // One call in three frames: the first throw disables the behaviour, while its neighbour
        // runs in all three.
        Assert.Equal(1, bad.Frames);
        Assert.False(bad.Enabled);
        Assert.Equal(3, good.Frames);
        Assert.True(w.Logs.ContainsPart("'Bad'"));
    }

    [Fact]
    public void Scene_load_destroys_all_but_kept_objects()
    {
        var w = new TestWorld();
        // B is registered before Load adds A, so it has build index 0, as the last check expects.
        w.Loop.Scenes.Register("B", s => s.Create("fromB"));
        w.Load("A", s =>
        {
            s.Create("plain");
            s.Create("kept").KeepAcrossScenes = true;
        });
        var plain = w.Scene.Find("plain")!;
        var kept = w.Scene.Find("kept")!;
        Assert.True(w.Loop.Scenes.Load("B"));
        Assert.False(plain.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.NotNull(w.Scene.Find("fromB"));
        Assert.Equal(new SceneInfo("B", 0), w.Loop.Scenes.Active);
    }

    /// <summary>
    /// Names must match exactly: different case, a trailing space or an empty name is refused and
    /// the current scene stays.
    /// </summary>
    [Theory]
    [InlineData("b")]
    [InlineData("B ")]
    [InlineData("")]
    public void Unknown_scene_names_are_refused_and_nothing_changes(string name)
    {
        var w = new TestWorld();
        w.Load("B", s => s.Create("x"));
        Assert.False(w.Loop.Scenes.Load(name));
        Assert.NotNull(w.Scene.Find("x"));
        Assert.True(w.Logs.ContainsPart("not in the build list"));
    }

    /// <summary>
    /// One scene is registered, so 0 is the sole valid index; -1 and 1 lie just outside on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Build_index_out_of_range_is_refused(int index)
    {
        var w = new TestWorld();
        w.Load("B", s => s.Create("x"));
        Assert.False(w.Loop.Scenes.Load(index));
        Assert.Equal("B", w.Loop.Scenes.Active.Name);
    }

    [Fact]
    public void Find_by_tag_returns_the_first_active_object_in_creation_order()
    {
        var w = new TestWorld().Empty();
        var a = w.Scene.Create("a");
        a.Tag = "Player";
        var b = w.Scene.Create("b");
        b.Tag = "Player";
        Assert.Same(a, w.Scene.FindWithTag("Player"));
        a.SetActive(false);
        Assert.Same(b, w.Scene.FindWithTag("Player"));
    }

    [Fact]
    public void Finds_by_tag_follow_creation_order_not_tagging_order_and_see_retags_copies_and_destruction()
    {
        var w = new TestWorld().Empty();
        var first = w.Scene.Create("first");
        var second = w.Scene.Create("second");
        var third = w.Scene.Create("third");
        // Tags are given in reverse, so a list kept in tagging order would return third first.
        third.Tag = "Enemy";
        second.Tag = "Enemy";
        first.Tag = "Enemy";
        var all = new List<SceneObject>();
        w.Scene.FindAllWithTag("Enemy", all);
        Assert.Equal(new[] { first, second, third }, all);

        first.Tag = "Player";
        Assert.Same(second, w.Scene.FindWithTag("Enemy"));
        Assert.Same(first, w.Scene.FindWithTag("Player"));

        var template = w.Scene.CreateTemplate("template");
        template.Tag = "Enemy";
        // The tagged template must stay out of the results; a copy spawned from it is found.
        Assert.Same(second, w.Scene.FindWithTag("Enemy"));
        var copy = w.Scene.Spawn(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        w.Scene.Destroy(second);
        w.Scene.Destroy(third);
        // Destroyed objects leave the tag lookup once the frame has ended, which makes the copy
        // the first enemy.
        w.Step();
        Assert.Same(copy, w.Scene.FindWithTag("Enemy"));
        Assert.Null(w.Scene.FindWithTag("Nobody"));

        var plain = w.Scene.Create("plain");
        // Untagged works as a normal tag. The other live objects carry Player or Enemy, so plain
        // is the match.
        Assert.Same(plain, w.Scene.FindWithTag(SceneObject.Untagged));
    }

    [Fact]
    public void Spawned_copy_points_its_own_references_at_itself_and_runs()
    {
        var w = new TestWorld().Empty();
        var template = w.Scene.CreateTemplate("Enemy");
        // The gun is a child of the template, so it is copied along, and the holder's reference to
        // it must be redirected to the copied child.
        var gun = w.Scene.Create("Gun", template.Transform);
        var holder = template.Add<RefHolder>();
        holder.Target = gun.Transform;
        holder.Values = new[] { 1, 2 };
        var copy = w.Scene.Spawn(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        var copied = copy.Get<RefHolder>()!;
        Assert.Equal("Enemy (copy)", copy.Name);
        Assert.Same(copy.Transform.GetChild(0), copied.Target);
        // The copy gets an array of its own; a shared one would let a change in one object show up
        // in the other.
        Assert.NotSame(holder.Values, copied.Values);
        Assert.True(copied.WasLoaded);
        Assert.False(holder.WasLoaded);
        Assert.Null(w.Scene.Find("Enemy"));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
    }

    private sealed class RefHolder : Behaviour
    {
        public Transform? Target;
        public int[] Values = Array.Empty<int>();
        public bool WasLoaded;
        /// <summary>
        /// Tells a live copy from its template, which must never load.
        /// </summary>
        protected override void OnLoad() => WasLoaded = true;
    }
}
