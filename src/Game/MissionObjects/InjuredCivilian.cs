using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Missions;
using SkylineWarden.Platform.CompassMinimap;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// An injured civilian lying in the street. Picking them up (through the hero's <see cref="PlayerPickup"/>)
/// carries them at the hero's carry point and completes the running step; a later checkpoint takes them over.
/// </summary>
public sealed class InjuredCivilian : Behaviour
{
    public const string PickParameter = "Pick";

    public bool isPicked;
    public Animator? _anim;
    public CompassMarker? HUD;

    protected override void OnStart()
    {
        _anim = Get<Animator>();
        HUD = Get<CompassMarker>();
        if (_anim == null) Log.Error("Animator NOT found on: " + Name);
    }

    public void PickUp(Transform? carryPoint)
    {
        if (isPicked) return;
        isPicked = true;
        // A civilian without a map marker is carried and completes its step all the same.
        if (Exists(HUD)) HUD!.Enabled = false;
        if (Exists(_anim)) _anim!.SetBool(PickParameter, true);
        if (Exists(carryPoint))
        {
            Transform.SetParent(carryPoint, keepWorldPose: false);
            Transform.LocalPosition = System.Numerics.Vector3.Zero;
            Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            Log.Info("Civilian attached to: " + carryPoint.Object.Name);
        }
        else
        {
            Log.Error("CarryPoint is null!");
        }
        var missions = MissionManager.instance;
        if (Exists(missions)) missions!.MoveToMextMission(missions.currentMissionIndex);
        else Log.Warning("Civilian '{0}': no mission manager in the scene.", Name);
    }

    public override void HashState(ref StateHasher hasher) => hasher.Add(isPicked);
}
