/*
 * Checks the riding HUD that BikeCamera drives: gear text, needle, boost bar, glows, crash image,
 * speed effects and brake sound. The world's scene callback builds the parts by hand and fills the
 * camera's fields with them. Most tests point the camera at a bike with Follow, write values
 * straight into the bike's controller and call ShowBikeUI to redraw at once, so nothing has to be
 * ridden up to speed. The touch handlers Accelerate and HandBrake pass input on to the bike and
 * also start or stop the brake sound.
 */
using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Bikes;

namespace SkylineWarden.Game.Tests.Bikes;

public sealed class BikeHudTests : IDisposable
{
    private readonly BikeWorld _w = new(scene =>
    {
        var canvas = Ui.Canvas(scene, "HUD");
        // The Camera property looks this object up by name, so the two names must stay the same.
        var cameraObject = scene.Create("BikeCamera");
        var camera = cameraObject.Add<BikeCamera>();
        camera.GearText = Ui.Text(canvas, "Gear", Placement.Fill(), "N");
        camera.Needle = Ui.Image(canvas, "Needle", Placement.Fill(), Color.White).Transform;
        camera.BoostBar = Ui.FillImage(canvas, "Bar", Placement.Fill(), Color.White, FillMethod.Horizontal);
        camera.nitroglow = new Image?[] { Ui.Image(canvas, "GlowL", Placement.Fill(), Color.White), Ui.Image(canvas, "GlowR", Placement.Fill(), Color.White) };
        camera.crashimage = Ui.Image(canvas, "Crash", Placement.Fill(), Color.White);
        camera.speedeffect = scene.Create("SpeedEffect");
        camera.speed2xeffect = new SceneObject?[] { scene.Create("Lines1"), scene.Create("Lines2"), scene.Create("Lines3"), scene.Create("Lines4") };
        camera.brakeSound = cameraObject.Add<AudioSource>();
        camera.brakeSound.Clip = Game.Content.Bikes.BikeSounds.Shared.Brake;
        camera.brakeSound.Looping = true;
    });

    public void Dispose() => _w.Dispose();

    private BikeCamera Camera => _w.World.Scene.Find("BikeCamera")!.Get<BikeCamera>()!;

    /// <summary>
    /// Sets the target and runs one frame, in which the camera takes up the new bike and hands it
    /// the shared image and effects; the tests rely on that frame before they call ShowBikeUI.
    /// </summary>
    private BikeCamera Follow(Game.Scenes.GameScene.Bikes.OpenWorldBike bike)
    {
        var camera = Camera;
        camera.Target = bike.Object.Transform;
        _w.World.Frames(1);
        return camera;
    }

    [Fact]
    public void The_camera_hands_the_crash_image_and_effects_to_the_bike_it_follows_by_the_bike_name()
    {
        var camera = Follow(_w.Bike);
        var bike = _w.Bike.Controller;
        Assert.Same(camera.crashimage, bike.crashimage);
        Assert.Same(camera.speedeffect, bike.speedeffectparticle);
        Assert.Same(camera.speed2xeffect[0], bike.speed2xcameraeffect);

        // The hover bike is given speed lines of its own, and being followed must leave them in
        // place.
        var own = _w.World.Scene.Create("OwnLines");
        _w.Hover.Controller.speed2xcameraeffect = own;
        Follow(_w.Hover);
        Assert.Same(own, _w.Hover.Controller.speed2xcameraeffect);
    }

    /// <summary>
    /// With automatic gears the text follows the speed, not CurrentGear: 45 in gear 1 shows 2, and
    /// 100 in gear 4 shows 3. With manual gears it shows CurrentGear, so 20 in gear 2 shows 2.
    /// Forward gears are green and R is red, while N is cyan at a standstill in automatic and white
    /// in manual neutral.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1, false, false, "N", 0f, 1f, 1f)]
    [InlineData(true, 20f, 1, false, false, "1", 0f, 1f, 0f)]
    [InlineData(true, 45f, 1, false, false, "2", 0f, 1f, 0f)]
    [InlineData(true, 100f, 4, false, false, "3", 0f, 1f, 0f)]
    [InlineData(true, 150f, 2, false, false, "4", 0f, 1f, 0f)]
    [InlineData(true, 200f, 5, false, false, "5", 0f, 1f, 0f)]
    [InlineData(true, 12f, 0, false, true, "R", 1f, 0f, 0f)]
    [InlineData(false, 0f, 0, true, false, "N", 1f, 1f, 1f)]
    [InlineData(false, 20f, 2, false, false, "2", 0f, 1f, 0f)]
    [InlineData(false, 10f, 0, false, true, "R", 1f, 0f, 0f)]
    public void The_gear_shows_by_speed_bands_with_its_colour(bool automatic, float speed, int gear, bool neutral, bool reversing, string text, float r, float g, float b)
    {
        var camera = Follow(_w.Bike);
        var bike = _w.Bike.Controller;
        bike.AutomaticGears = automatic;
        bike.Speed = speed;
        bike.CurrentGear = gear;
        bike.Neutral = neutral;
        bike.Reversing = reversing;
        camera.ShowBikeUI();
        Assert.Equal(text, camera.GearText!.Value);
        Assert.Equal(new Color(r, g, b, 1f), camera.GearText.Color);
    }

    /// <summary>
    /// The needle starts at 175 degrees and turns back one degree for each 20 rpm: 3500 / 20 = 175
    /// gives 0, and 5300 / 20 = 265 gives -90. At 9000 the sum would be -275, but the needle is
    /// held at -90.
    /// </summary>
    [Theory]
    [InlineData(0f, 175f)]
    [InlineData(3500f, 0f)]
    [InlineData(5300f, -90f)]
    [InlineData(9000f, -90f)]
    public void The_needle_turns_with_the_engine_speed_and_stops_at_its_ends(float rpm, float degrees)
    {
        var camera = Follow(_w.Bike);
        _w.Bike.Controller.EngineRpm = rpm;
        camera.ShowBikeUI();
        var expected = MathX.Euler(0f, 0f, degrees);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, camera.Needle!.LocalRotation)) > 0.9999f);
        Assert.Equal(degrees, camera.Needle.Object.Get<RectTransform>()!.DrawAngle, 2);
    }

    [Fact]
    public void The_boost_bar_follows_the_charge_glows_when_full_and_an_empty_charge_lets_go_of_the_nitro()
    {
        var camera = Follow(_w.Bike);
        var bike = _w.Bike.Controller;
        // The bar shows the charge divided by 100, and the glows are on at 100 and off at 50.
        bike.NitroCharge = 100f;
        camera.ShowBikeUI();
        Assert.Equal(1f, camera.BoostBar!.FillAmount);
        Assert.True(camera.nitroglow[0]!.Object.ActiveSelf && camera.nitroglow[1]!.Object.ActiveSelf);
        bike.NitroCharge = 50f;
        bike.NitroHeld = true;
        camera.ShowBikeUI();
        Assert.Equal(0.5f, camera.BoostBar.FillAmount);
        Assert.False(camera.nitroglow[0]!.Object.ActiveSelf);
        Assert.True(bike.NitroHeld);
        // At 50 the held nitro stays held, but at 1.5 the redraw itself clears NitroHeld, so the
        // limit counts as empty a little above zero.
        bike.NitroCharge = 1.5f;
        camera.ShowBikeUI();
        Assert.False(bike.NitroHeld);
    }

    [Fact]
    public void Braking_from_the_touch_handlers_above_10_m_per_s_plays_the_brake_sound_and_letting_go_stops_it()
    {
        _w.Ride(_w.Bike);
        var camera = Follow(_w.Bike);
        var sound = camera.brakeSound!;
        // No frame runs between setting the velocity and the call, so the choice at 8 and at 15
        // m/s comes from the body's velocity at that moment.
        _w.Bike.Rig.Body.Velocity = new Vector3(0f, 0f, 8f);
        camera.Accelerate(-1f);
        Assert.False(sound.IsPlaying);
        _w.Bike.Rig.Body.Velocity = new Vector3(0f, 0f, 15f);
        camera.Accelerate(-1f);
        Assert.True(sound.IsPlaying);
        // A repeated brake call while the sound plays must not start it again, hence the count of
        // 1.
        camera.Accelerate(-1f);
        Assert.Equal(1, _w.World.Audio.StartCount(sound.Clip!));
        // Zero both stops the sound and clears the throttle on the bike, so no braking input stays
        // behind.
        camera.Accelerate(0f);
        Assert.False(sound.IsPlaying);
        Assert.Equal(0f, _w.Bike.Controller.TouchThrottle);

        camera.HandBrake(true);
        Assert.True(sound.IsPlaying);
        Assert.True(_w.Bike.Controller.TouchHandBrake);
        camera.HandBrake(false);
        Assert.False(sound.IsPlaying);

        // Without a brake sound the hand brake still works.
        camera.brakeSound = null;
        camera.HandBrake(true);
        Assert.True(_w.Bike.Controller.TouchHandBrake);
    }
}
