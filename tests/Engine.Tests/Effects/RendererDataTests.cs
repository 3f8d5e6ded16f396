/*
 * Checks the data that trails, lines and labels hold for drawing, without drawing anything. Trail
 * tests move an object and step the world, which samples its position as frames pass; line tests
 * set their points directly. The lists in Loop.Effects show which components are due to be drawn,
 * and they follow the active state of the object.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Effects;

public class RendererDataTests
{
    private readonly TestWorld _w = new TestWorld().Empty();

    private TrailRenderer Trail(float lifetime)
    {
        var t = _w.Scene.Create("shield").Add<TrailRenderer>();
        t.Lifetime = lifetime;
        return t;
    }

    /// <summary>
    /// Moves before it steps, so the frame samples the new place: starting from the origin, the
    /// first point lies at x = 1 and the newest after n frames at x = n.
    /// </summary>
    private void MoveAlongX(Transform transform, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            transform.Position += Vector3.UnitX;
            _w.Step();
        }
    }

    [Fact]
    public void A_trail_keeps_only_the_points_of_its_last_lifetime()
    {
        var t = Trail(0.25f);
        MoveAlongX(t.Transform, 40);
        // A lifetime of 0.25 s is 16 frames. The newest point, x = 40, has age 0 and the oldest, x
        // = 25, has age 15/64 s; the one at x = 24 has reached the lifetime and is gone. Index 0
        // is the oldest.
        Assert.Equal(16, t.PointCount);
        Assert.Equal(25f, t.GetPoint(0).X);
        Assert.Equal(40f, t.GetPoint(15).X);
        Assert.Equal(15f / 64f, t.GetPointAge(0), 5);
        Assert.Equal(0f, t.GetPointAge(15));
    }

    [Fact]
    public void A_still_object_leaves_a_single_point()
    {
        var t = Trail(0.25f);
        _w.Step(100);
        // 100 frames are over six lifetimes, yet the point where the object stands is not lost.
        Assert.Equal(1, t.PointCount);
    }

    [Fact]
    public void Points_closer_than_the_minimum_distance_are_not_recorded()
    {
        var t = Trail(10f);
        t.MinVertexDistance = 0.5f;
        for (var i = 0; i < 10; i++)
        {
            t.Transform.Position += new Vector3(0.2f, 0f, 0f);
            _w.Step();
        }
        // Strides of 0.2 need three frames to cover the minimum of 0.5, hence the gaps of 0.6.
        // Rounding hides the float error of adding 0.2 repeatedly.
        Assert.Equal(new[] { 0.2f, 0.8f, 1.4f, 2f }, Enumerable.Range(0, t.PointCount).Select(i => MathF.Round(t.GetPoint(i).X, 3)));
    }

    [Fact]
    public void A_full_trail_gives_up_its_oldest_points()
    {
        var t = Trail(10f);
        t.MaxPoints = 4;
        MoveAlongX(t.Transform, 10);
        Assert.Equal(4, t.PointCount);
        Assert.Equal(7f, t.GetPoint(0).X);
        Assert.Equal(10f, t.GetPoint(3).X);
    }

    [Fact]
    public void Hiding_a_trail_forgets_its_points_and_showing_it_starts_afresh()
    {
        var t = Trail(10f);
        MoveAlongX(t.Transform, 5);
        t.Visible = false;
        Assert.Equal(0, t.PointCount);
        // The object moves on to x = 10 while hidden, so the first point after showing it must be
        // 11, with nothing from before or between.
        MoveAlongX(t.Transform, 5);
        Assert.Equal(0, t.PointCount);
        t.Visible = true;
        MoveAlongX(t.Transform, 2);
        Assert.Equal(2, t.PointCount);
        Assert.Equal(11f, t.GetPoint(0).X);

        t.Object.SetActive(false);
        Assert.Equal(0, t.PointCount);
        Assert.DoesNotContain(t, _w.Loop.Effects.Trails);
    }

    [Fact]
    public void A_line_holds_its_points_in_world_or_local_space()
    {
        var line = _w.Scene.Create("beam").Add<LineRenderer>();
        line.PointCount = 2;
        line.SetPoint(0, new Vector3(0f, 1.2f, 0f));
        line.SetPoint(1, new Vector3(0f, 1f, 5f));
        line.MaterialOffset = new Vector2(-0.5f, 0f);
        line.WidthMultiplier = 2f;
        Assert.Equal(new Vector3(0f, 1f, 5f), line.GetWorldPoint(1));

        // The switch doesn't convert the stored points: the same (0, 1, 5) is now read relative to
        // the object and lands at x = 10.
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector3(10f, 1f, 5f), line.GetWorldPoint(1));
        Assert.Equal(0.2f, line.EffectiveWidth, 5);
        Assert.Equal(2, line.Points.Length);

        // Shrinking the count drops points from the end and keeps the first.
        line.PointCount = 1;
        Assert.Equal(new Vector3(0f, 1.2f, 0f), line.Points[0]);
    }

    [Fact]
    public void Lines_and_labels_are_listed_for_drawing_only_while_their_object_is_active()
    {
        var obj = _w.Scene.Create("bomb");
        var line = obj.Add<LineRenderer>();
        var label = obj.Add<TextLabel3D>();
        label.Text = "10";
        Assert.Contains(line, _w.Loop.Effects.Lines);
        Assert.Contains(label, _w.Loop.Effects.Labels);
        obj.SetActive(false);
        Assert.Empty(_w.Loop.Effects.Lines);
        Assert.Empty(_w.Loop.Effects.Labels);
        obj.SetActive(true);
        Assert.Single(_w.Loop.Effects.Labels);
        _w.Scene.Destroy(obj);
        // Gives the scene a frame to carry out the destruction before the lists are checked.
        _w.Step();
        Assert.Empty(_w.Loop.Effects.Lines);
        Assert.Empty(_w.Loop.Effects.Labels);
    }

    [Fact]
    public void Spawned_lines_get_their_own_points()
    {
        var template = _w.Scene.CreateTemplate("guide");
        var t = template.Add<LineRenderer>();
        t.PointCount = 2;
        var copy = _w.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity).Get<LineRenderer>()!;
        // The template's points are still zero, so an array shared with the copy would show up as
        // (1, 1, 1) there.
        copy.SetPoint(0, Vector3.One);
        Assert.Equal(Vector3.Zero, t.GetPoint(0));
    }
}
