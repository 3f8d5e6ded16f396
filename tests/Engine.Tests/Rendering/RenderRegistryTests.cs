/*
 * Exercises the registry of renderers and cameras that the loop exposes as Loop.Render. The tests
 * build scenes through TestWorld, switch objects or components on and off, and read Renderers or
 * MainCamera straight back. Activation changes show at once, whereas Destroy takes effect in the
 * next Step, so a Step must come before checking that something destroyed is gone. The last test
 * walks the renderers with the main camera and demands that this allocates nothing.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.Tests.Support;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void Renderers_register_on_activation_and_leave_when_hidden_or_destroyed()
    {
        var w = new TestWorld();
        MeshRenderer a = null!, b = null!, c = null!;
        // The builder runs before Load returns, so the three variables hold real renderers by the
        // time the assertions read them.
        w.Load("S", s =>
        {
            a = s.Create("a").Add<MeshRenderer>();
            b = s.Create("b").Add<MeshRenderer>();
            var hidden = s.Create("hidden");
            // The object is hidden before it gets its renderer, so c has not been active yet and
            // must stay out of the count of 2.
            hidden.SetActive(false);
            c = hidden.Add<MeshRenderer>();
        });
        var render = w.Loop.Render;
        Assert.Equal(2, render.Renderers.Count);
        Assert.Contains(a, render.Renderers);
        Assert.Contains(b, render.Renderers);

        a.Object.SetActive(false);
        Assert.DoesNotContain(a, render.Renderers);
        c.Object.SetActive(true);
        Assert.Contains(c, render.Renderers);

        w.Scene.Destroy(b.Object);
        // Destruction is deferred: b stays listed until the Step below carries it out.
        Assert.Contains(b, render.Renderers);
        w.Step();
        Assert.DoesNotContain(b, render.Renderers);
        Assert.Equal(new[] { c }, render.Renderers);

        a.Object.SetActive(true);
        // Repeating the call changes nothing about the object, and the count of 2 (a and c) shows
        // that it does not register a second time.
        a.Object.SetActive(true);
        Assert.Equal(2, render.Renderers.Count);
    }

    [Fact]
    public void A_renderer_under_a_hidden_parent_is_not_drawn_until_the_parent_shows()
    {
        var w = new TestWorld().Empty();
        var parent = w.Scene.Create("parent");
        var child = w.Scene.Create("child", parent.Transform);
        var r = child.Add<MeshRenderer>();
        Assert.Contains(r, w.Loop.Render.Renderers);
        // The child's own switch is not touched here; its renderer leaves and returns purely
        // through the parent's state.
        parent.SetActive(false);
        Assert.Empty(w.Loop.Render.Renderers);
        parent.SetActive(true);
        Assert.Contains(r, w.Loop.Render.Renderers);
        // Destroys the component alone; the child object stays in the scene.
        w.Scene.Destroy(r);
        w.Step();
        Assert.Empty(w.Loop.Render.Renderers);
    }

    [Fact]
    public void Removing_from_the_middle_keeps_every_other_renderer_registered_once()
    {
        var w = new TestWorld().Empty();
        var all = new List<MeshRenderer>();
        for (var i = 0; i < 6; i++) all.Add(w.Scene.Create("r" + i).Add<MeshRenderer>());
        // Takes out 1, 4 and 0, then puts 4 back, so entries vanish from the middle and the front.
        // A registry that lost track of positions would drop or repeat one of 2, 3, 4 and 5.
        all[1].Object.SetActive(false);
        all[4].Object.SetActive(false);
        all[0].Object.SetActive(false);
        all[4].Object.SetActive(true);
        var expected = new[] { all[2], all[3], all[4], all[5] };
        // Both sides are sorted by name, so the test demands the right members, each once, but no
        // particular order.
        Assert.Equal(expected.OrderBy(r => r.Name), w.Loop.Render.Renderers.OrderBy(r => r.Name));
    }

    [Fact]
    public void Spawned_copies_register_and_get_their_own_material()
    {
        var w = new TestWorld().Empty();
        var template = w.Scene.CreateTemplate("crate");
        var tr = template.Add<MeshRenderer>();
        tr.Material.Color = Color.Red;
        Assert.Empty(w.Loop.Render.Renderers);

        var one = w.Scene.Spawn(template).Get<MeshRenderer>()!;
        var two = w.Scene.Spawn(template).Get<MeshRenderer>()!;
        Assert.Equal(2, w.Loop.Render.Renderers.Count);
        // Recolouring one copy must leave the other copy and the template red, which holds only if
        // no two of them share a material.
        one.Material.Color = Color.Blue;
        Assert.Equal(Color.Red, two.Material.Color);
        Assert.Equal(Color.Red, tr.Material.Color);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_enabled_camera()
    {
        var w = new TestWorld();
        Camera first = null!, second = null!, tagged = null!;
        w.Load("S", s =>
        {
            first = s.Create("first").Add<Camera>();
            second = s.Create("second").Add<Camera>();
            var t = s.Create("tagged");
            t.Tag = Camera.MainCameraTag;
            tagged = t.Add<Camera>();
        });
        var render = w.Loop.Render;
        Assert.Same(tagged, render.MainCamera);

        // Walks down the fallbacks: a hidden object, a disabled component and a destroyed object
        // each rule a camera out, until none is left and MainCamera is null.
        tagged.Object.SetActive(false);
        Assert.Same(first, render.MainCamera);
        first.Enabled = false;
        Assert.Same(second, render.MainCamera);
        w.Scene.Destroy(second.Object);
        w.Step();
        Assert.Null(render.MainCamera);
        tagged.Object.SetActive(true);
        Assert.Same(tagged, render.MainCamera);
    }

    [Fact]
    public void Among_tagged_cameras_the_deepest_is_main_and_the_first_created_among_equals()
    {
        var w = new TestWorld();
        Camera usual = null!, later = null!, stunt = null!;
        w.Load("S", s =>
        {
            usual = Tagged(s, "usual");
            later = Tagged(s, "later");
            stunt = Tagged(s, "stunt");
            // The other two keep equal depths, so creation order decides between them, while 1
            // lifts stunt above both as soon as it is shown.
            stunt.Depth = 1f;
            stunt.Object.SetActive(false);
        });
        var render = w.Loop.Render;
        Assert.Same(usual, render.MainCamera);
        stunt.Object.SetActive(true);
        Assert.Same(stunt, render.MainCamera);
        stunt.Object.SetActive(false);
        usual.Enabled = false;
        Assert.Same(later, render.MainCamera);
    }

    private static Camera Tagged(Scene s, string name)
    {
        var o = s.Create(name);
        o.Tag = Camera.MainCameraTag;
        return o.Add<Camera>();
    }

    [Fact]
    public void The_earliest_tagged_camera_wins_over_later_tagged_ones()
    {
        var w = new TestWorld().Empty();
        var late = w.Scene.Create("late");
        var early = w.Scene.Create("early");
        var earlyCamera = early.Add<Camera>();
        // The object "late" is created and tagged first but gets its camera second. It must win,
        // so the order in which cameras are added does not decide.
        late.Add<Camera>();
        late.Tag = Camera.MainCameraTag;
        early.Tag = Camera.MainCameraTag;
        Assert.NotSame(earlyCamera, w.Loop.Render.MainCamera);
        Assert.Same(late.Get<Camera>(), w.Loop.Render.MainCamera);
    }

    [Fact]
    public void Walking_the_lists_and_finding_the_main_camera_allocate_nothing()
    {
        var w = new TestWorld().Empty();
        for (var i = 0; i < 50; i++) w.Scene.Create("r" + i).Add<MeshRenderer>();
        w.Scene.Create("cam").Add<Camera>();
        var render = w.Loop.Render;
        // A first walk before measuring keeps one-time allocations out of the difference; its 50
        // renderers make the expected total 101 * 50.
        var visible = Walk(render);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 0; n < 100; n++) visible += Walk(render);
        var after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        Assert.Equal(101 * 50, visible);
    }

    /// <summary>
    /// Needs a main camera in the scene. It indexes the list because foreach can allocate an
    /// enumerator when a list is reached through an interface.
    /// </summary>
    private static int Walk(RenderRegistry render)
    {
        var count = 0;
        var list = render.Renderers;
        var camera = render.MainCamera!;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Visible && camera.Sees(list[i].Object.Layer)) count++;
        }
        return count;
    }
}
