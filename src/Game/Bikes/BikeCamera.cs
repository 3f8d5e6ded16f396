/*
 * Extends the follow camera in three places: taking a target, passing on throttle and brake input,
 * and drawing the HUD. OnTargetTaken gives a BikeController the image and effect objects that it
 * later switches itself. Accelerate and HandBrake call the base first, then start or stop one
 * shared brake sound. ShowBikeUI reads any followed controller, stores the gear in gearst and then
 * draws it, and also releases nitro that has run low.
 */
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Bikes;

/// <summary>
/// The bike's follow camera with the game's additions: it hands the crash image and the speed effects
/// to the bike it follows, plays the brake sound from its touch handlers, and <see cref="ShowBikeUI"/>
/// fills the bike HUD: a gear number in speed bands, the tachometer needle, the boost bar and its glow.
/// </summary>
public sealed class BikeCamera : MotorbikeCamera
{
    public const float BrakeSoundSpeed = 10f;

    public int gearst;
    public SceneObject? speedeffect;
    public SceneObject?[] speed2xeffect = Array.Empty<SceneObject?>();
    public AudioSource? brakeSound;
    public int tempspeed;
    public Image? crashimage;
    public Image?[] nitroglow = Array.Empty<Image?>();

    // The HUD references of the camera.
    public Text? GearText;
    public Transform? Needle;
    public Image? BoostBar;

    public static readonly Color GearGreen = new(0f, 1f, 0f, 1f);
    public static readonly Color ReverseRed = new(1f, 0f, 0f, 1f);
    public static readonly Color NeutralCyan = new(0f, 1f, 1f, 1f);
    public static readonly Color NeutralWhite = new(1f, 1f, 1f, 1f);

    private static readonly string[] BikeNames = { "Player1(Clone)", "Player2(Clone)", "Player3(Clone)", "Player4(Clone)" };

    /// <summary>
    /// Null when the followed controller is not a BikeController; the HUD uses Controller instead
    /// and works with either.
    /// </summary>
    public BikeController? Bike => Controller as BikeController;

    protected override void OnTargetTaken()
    {
        var bike = Bike;
        if (!Exists(bike)) return;
        bike!.crashimage = crashimage;
        bike.speedeffectparticle = speedeffect;
        var name = bike.Object.Name;
        for (var i = 0; i < BikeNames.Length; i++)
        {
            if (name != BikeNames[i]) continue;
            // The name's position picks the effect: "Player3(Clone)" takes speed2xeffect[2], or
            // null when the array is shorter.
            bike.speed2xcameraeffect = i < speed2xeffect.Length ? speed2xeffect[i] : null;
            break;
        }
    }

    public override void Accelerate(float value)
    {
        base.Accelerate(value);
        // Exactly -1 counts as braking and exactly 0 as release; other values leave the sound as
        // it is.
        if (value == -1f)
        {
            if (Fast() && Exists(brakeSound) && !brakeSound!.IsPlaying) brakeSound.Play();
        }
        else if (value == 0f && Exists(brakeSound) && brakeSound!.IsPlaying) brakeSound.Stop();
    }

    public override void HandBrake(bool pressed)
    {
        base.HandBrake(pressed);
        if (!Exists(brakeSound)) return;
        if (pressed)
        {
            // The speed is tested only at the press, so a sound already playing goes on as the
            // bike slows, until release.
            if (Fast() && !brakeSound!.IsPlaying) brakeSound.Play();
        }
        else if (brakeSound!.IsPlaying) brakeSound.Stop();
    }

    /// <summary>Updates the bike HUD from the followed bike.</summary>
    public void ShowBikeUI()
    {
        var bike = Controller;
        if (!Exists(bike)) return;
        tempspeed = (int)bike!.Speed;
        // The cast drops the fraction, so below speed 1 gearst keeps its last value. It must be
        // set before ShowGear reads it.
        if (tempspeed >= 1) gearst = GearFor(tempspeed, bike.CurrentGear);
        ShowGear(bike);
        if (Exists(Needle))
        {
            // At 5000 rpm this gives 250 - 175 = 75, so the needle turns to -75 degrees; from 5300
            // rpm it stays at the 90 limit.
            var angle = MathX.Clamp(bike.EngineRpm / 20f - 175f, -180f, 90f);
            Needle.LocalRotation = MathX.Euler(0f, 0f, -angle);
        }
        if (Exists(BoostBar)) BoostBar!.FillAmount = bike.NitroCharge / 100f;
        // This HUD update also changes the bike: with less than 2 of the charge left, the held
        // nitro is let go.
        if (bike.NitroCharge < 2f) bike.NitroHeld = false;
        var glow = bike.NitroCharge > 99f;
        for (var i = 0; i < nitroglow.Length; i++)
        {
            var image = nitroglow[i];
            if (Exists(image)) image!.Object.SetActive(glow);
        }
    }

    /// <summary>The gear number shown: the controller's gear up to 30, then by speed bands.</summary>
    public static int GearFor(int speed, int currentGear) => speed switch
    {
        <= 30 => currentGear,
        <= 80 => 2,
        <= 120 => 3,
        <= 180 => 4,
        _ => 5,
    };

    private void ShowGear(MotorbikeController bike)
    {
        if (!Exists(GearText)) return;
        if (bike.AutomaticGears)
        {
            // With automatic gears, speed 1 or less shows N whatever gearst holds. Above that, a
            // gear of 0 or below shows R: at speed 20, GearFor passes CurrentGear through.
            if (gearst >= 1 && bike.Speed > 1f) SetGear(GearGreen, NumberText.Of(gearst));
            else if (bike.Speed > 1f) SetGear(ReverseRed, "R");
            else SetGear(NeutralCyan, "N");
        }
        else if (bike.Neutral) SetGear(NeutralWhite, "N");
        else if (bike.CurrentGear != 0) SetGear(GearGreen, NumberText.Of(gearst));
        else SetGear(ReverseRed, "R");
    }

    private void SetGear(Color colour, string text)
    {
        GearText!.Color = colour;
        // Comparing references is a cheap way to skip setting the same string again; an equal text
        // in another instance is simply assigned.
        if (!ReferenceEquals(GearText.Value, text)) GearText.Value = text;
    }

    /// <summary>
    /// Uses the length of the body's velocity, so direction does not matter and sideways or falling
    /// motion counts too.
    /// </summary>
    private bool Fast() => Exists(TargetBody) && TargetBody!.Velocity.Length() > BrakeSoundSpeed;
}
