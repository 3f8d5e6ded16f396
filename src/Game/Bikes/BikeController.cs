using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Bikes;

/// <summary>
/// The game's motorbike: the physics controller with the game's additions. A pickup starts a 5 s
/// boost (power, speed limit and velocity times 1.5); off the street, as the surface probe tells,
/// power and limit are capped at 50 and the bike slows once; effect objects follow the boost and the
/// controller's own nitro; the crash image shows once per crash; the wheels turn solid while crashed.
/// Power and limit are always worked out from the values the bike was built with, so boosts and caps
/// in any order leave them exactly as they were.
/// </summary>
public sealed class BikeController : MotorbikeController
{
    public const float BoostFactor = 1.5f;
    public const float BoostSeconds = 5f;
    public const float OffTrackValue = 50f;
    public const float BoostEffectSpeed = 20f;

    public SceneObject? speedeffectparticle;
    public SceneObject? speed2xcameraeffect;
    public TextureRayCast? racycastscript;
    public float tempbikepowerholder;
    public float tempbikespeedholder;
    public bool tempbikepowerbool;
    public bool mytempcrash;
    public Image? crashimage;
    public SceneObject? Speed2xNitrous;
    public SceneObject? normalnitro;
    public bool infullspeed;
    public AudioSource? PickupSound;

    private float _basePower;
    private float _baseLimit;
    private readonly List<Collider?> _solidWheels = new();
    private bool _reportedNoNitrous;

    /// <summary>Engine power as built, before boosts and caps.</summary>
    public float BasePower => _basePower;

    /// <summary>Forward speed limit as built, before boosts and caps.</summary>
    public float BaseSpeedLimit => _baseLimit;

    protected override void OnLoad()
    {
        base.OnLoad();
        _basePower = EnginePower;
        _baseLimit = ForwardSpeedLimit;
        racycastscript = Get<TextureRayCast>();
        _solidWheels.Clear();
        for (var i = 0; i < Wheels.Length; i++)
        {
            var model = Wheels[i].Model;
            _solidWheels.Add(Exists(model) ? model.Object.Get<Collider>() : null);
        }
    }

    /// <summary>Starts the 5 s boost; a running boost is neither restarted nor extended.</summary>
    public void speed2xstarterfunc()
    {
        if (infullspeed) return;
        infullspeed = true;
        ApplyLimits();
        ScaleVelocity(BoostFactor);
        CallLater(nameof(speed2xstoperfunc), BoostSeconds);
        if (Exists(PickupSound)) PickupSound!.Play();
    }

    public void speed2xstoperfunc()
    {
        infullspeed = false;
        ApplyLimits();
        ScaleVelocity(1f / BoostFactor);
        Show(Speed2xNitrous, false);
        if (Exists(speed2xcameraeffect)) speed2xcameraeffect!.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (infullspeed && Exists(Body))
        {
            if (!Exists(Speed2xNitrous) && !_reportedNoNitrous)
            {
                _reportedNoNitrous = true;
                Log.Warning("'{0}': no boost effect object (Speed2xNitrous) is set; the boost shows none.", Name);
            }
            if (Body!.Velocity.Length() > BoostEffectSpeed)
            {
                if (Exists(Speed2xNitrous) && !Speed2xNitrous!.ActiveSelf)
                {
                    Speed2xNitrous.SetActive(true);
                    if (Exists(speed2xcameraeffect)) speed2xcameraeffect!.SetActive(true);
                }
            }
            else
            {
                Show(Speed2xNitrous, false);
                if (Exists(speed2xcameraeffect)) speed2xcameraeffect!.SetActive(false);
            }
        }
        if (Crashed && !mytempcrash)
        {
            mytempcrash = true;
            if (Exists(crashimage)) crashimage!.Object.SetActive(true);
        }
        else if (!Crashed) mytempcrash = false;
    }

    protected override void OnEngineSpeedUpdated()
    {
        if (!Exists(racycastscript)) return;
        var off = racycastscript!.outoftrack;
        if (off && !tempbikepowerbool)
        {
            tempbikepowerbool = true;
            tempbikespeedholder = ForwardSpeedLimit;
            tempbikepowerholder = EnginePower;
            ApplyLimits();
            ScaleVelocity(1f / BoostFactor);
        }
        else if (!off && tempbikepowerbool)
        {
            tempbikepowerbool = false;
            ApplyLimits();
        }
    }

    protected override void OnNitroStep(bool boosting)
    {
        if (!Exists(speedeffectparticle)) return;
        if (boosting)
        {
            if (!speedeffectparticle!.ActiveSelf) Show(normalnitro, true);
        }
        else if (speedeffectparticle!.ActiveSelf || (Exists(normalnitro) && normalnitro!.ActiveSelf))
        {
            speedeffectparticle.SetActive(false);
            Show(normalnitro, false);
        }
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        for (var i = 0; i < Wheels.Length; i++)
        {
            var wheel = Wheels[i].Collider;
            if (Exists(wheel)) wheel!.Enabled = !Crashed;
            var solid = i < _solidWheels.Count ? _solidWheels[i] : null;
            if (Exists(solid)) solid!.Enabled = Crashed;
        }
    }

    // Off the track the cap wins over the built values; a boost multiplies whatever holds.
    private void ApplyLimits()
    {
        var power = tempbikepowerbool ? OffTrackValue : _basePower;
        var limit = tempbikepowerbool ? OffTrackValue : _baseLimit;
        var factor = infullspeed ? BoostFactor : 1f;
        EnginePower = power * factor;
        ForwardSpeedLimit = limit * factor;
    }

    private void ScaleVelocity(float factor)
    {
        if (Exists(Body) && !Body!.IsKinematic) Body.Velocity *= factor;
    }


    public override void HashState(ref StateHasher hasher)
    {
        base.HashState(ref hasher);
        hasher.Add(infullspeed);
        hasher.Add(tempbikepowerbool);
        hasher.Add(mytempcrash);
    }
}
