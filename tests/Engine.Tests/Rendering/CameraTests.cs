/*
 * Checks the camera's conversions between world and screen, its sphere visibility test and its
 * handling of bad settings. Each test makes a fresh camera with default lens settings through
 * MakeCamera, so the expected numbers rest on a vertical view of 60 degrees, near 0.3 and far
 * 1000. An unrotated camera looks along +Z, and screen y grows downwards from the top of a 1280 by
 * 720 view whose centre is (640, 360).
 */
using System.Numerics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Rendering;

public class CameraTests
{
    private const float W = 1280f;
    private const float H = 720f;

    /// <summary>
    /// The angles are in degrees, with pitch in X and yaw in Y.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var w = new TestWorld().Empty();
        var o = w.Scene.Create("cam");
        o.Transform.Position = position;
        o.Transform.Rotation = MathX.Euler(euler.X, euler.Y, euler.Z);
        return o.Add<Camera>();
    }

    /// <summary>
    /// At 60 degrees one unit sideways at depth 1 covers 360 / tan(30) = 623.5 pixels. At depth 5
    /// that is about 125, so x = 1 lands near 765 and y = 1 near 235. The third output is the depth
    /// along the view.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 640f, 360f)]
    [InlineData(1f, 0f, 5f, 641f, 360f)]
    [InlineData(-1f, 0f, 5f, 0f, 360f)]
    [InlineData(0f, 1f, 5f, 640f, 0f)]
    public void World_right_and_up_land_right_and_up_on_screen(float x, float y, float z, float minX, float maxY)
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.True(cam.WorldToScreen(new Vector3(x, y, z), W, H, out var s));
        Assert.Equal(z, s.Z, 3);
        if (x > 0) Assert.True(s.X > minX, $"x {s.X}");
        else if (x < 0) Assert.True(s.X < 640f, $"x {s.X}");
        else Assert.Equal(640f, s.X, 1);
        if (y > 0) Assert.True(s.Y < 360f && s.Y >= maxY, $"y {s.Y}");
        else Assert.Equal(360f, s.Y, 1);
    }

    [Fact]
    public void A_turned_camera_sees_what_lies_along_its_forward()
    {
        // Yaw 90 turns +Z to +X: a point at +X is dead ahead, a point at -Z (the old left) is now to the right.
        var cam = MakeCamera(new Vector3(0, 2, 0), new Vector3(0, 90, 0));
        Assert.True(cam.WorldToScreen(new Vector3(10, 2, 0), W, H, out var ahead));
        Assert.Equal(640f, ahead.X, 1);
        Assert.Equal(360f, ahead.Y, 1);
        // Three units to the side at depth 10 give about 640 + 623.5 * 0.3 = 827.
        Assert.True(cam.WorldToScreen(new Vector3(10, 2, -3), W, H, out var side));
        Assert.True(side.X > 640f);
        // A point behind the camera yields false, so its screen position must not be used.
        Assert.False(cam.WorldToScreen(new Vector3(-10, 2, 0), W, H, out _));
    }

    [Fact]
    public void A_screen_ray_passes_back_through_the_pixel_it_came_from()
    {
        var cam = MakeCamera(new Vector3(3, 4, -8), new Vector3(15, -30, 0));
        cam.ScreenPointToRay(900f, 200f, W, H, out var origin, out var dir);
        // Every point along the ray falls on the same pixel, so 20 units is a free choice between
        // near and far.
        Assert.True(cam.WorldToScreen(origin + dir * 20f, W, H, out var s));
        Assert.Equal(900f, s.X, 1);
        Assert.Equal(200f, s.Y, 1);
        Assert.Equal(1f, dir.Length(), 4);
    }

    /// <summary>
    /// At z = 10 the view reaches about 10.26 sideways and 5.77 upwards. A centre at x = 40 lies
    /// about 20.8 from the side plane, so radius 1 is out and 40 is in; x = 11 lies about 0.51 out,
    /// more than 0.2. At z = 0.1 the sphere ends at 0.2, short of the near plane.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, 0.1f, 0.1f, false)]
    [InlineData(0f, 0f, 2000f, 1f, false)]
    [InlineData(40f, 0f, 10f, 1f, false)]
    [InlineData(40f, 0f, 10f, 40f, true)]
    [InlineData(0f, 20f, 10f, 1f, false)]
    [InlineData(10f, 0f, 10f, 0.5f, true)]
    [InlineData(11f, 0f, 10f, 0.2f, false)]
    public void Spheres_outside_the_view_are_found_and_those_touching_it_kept(float x, float y, float z, float radius, bool seen)
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var aspect = W / H;
        // Half the horizontal view at 60 degrees vertical and 16:9 is about 45.7 degrees: x = 10 at z = 10 is just inside.
        Assert.Equal(seen, cam.CanSee(new Vector3(x, y, z), radius, aspect, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ));
    }

    [Fact]
    public void Bad_settings_are_ignored_or_clamped()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // A negative near and a NaN far leave the defaults standing, while a too wide angle is
        // pulled down to the upper limit of 179.
        cam.Near = -1f;
        cam.Far = float.NaN;
        cam.FieldOfView = 500f;
        Assert.Equal(0.3f, cam.Near);
        Assert.Equal(1000f, cam.Far);
        Assert.Equal(179f, cam.FieldOfView);
    }
}
