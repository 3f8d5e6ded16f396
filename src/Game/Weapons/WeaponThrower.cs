using System.Collections;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Weapons;

/// <summary>
/// A boomerang throw of the weapon resting on one hand: out along the hero's facing to a point fixed at
/// the throw, spinning and enlarged with its damage collider on, then back along a sideways zig-zag to
/// wherever the hand is, where it snaps into its rest pose. One phase step per frame. Hiding the hero
/// or rebinding the weapon (<see cref="ResetShield"/>) mid-flight ends the flight with the weapon back in its hand.
/// </summary>
public abstract class WeaponThrower : Behaviour
{
    public const float TrailWidthMultiplier = 2f;

    /// <summary>Progress of the outward phase after which the collider is on.</summary>
    public const float ColliderOnAfter = 0.1f;

    /// <summary>Progress of the return phase after which the collider is off.</summary>
    public const float ColliderOffAfter = 0.2f;

    public Transform? handPoint;
    public Transform? shield;
    public Collider? shieldCollider;
    public Button? throwButton;
    public float throwDistance = 12f;
    public float throwDuration = 0.35f;
    public float returnDuration = 0.35f;
    public float spinSpeed = 720f;
    public float ScaleFactor = 1.5f;
    public float zigZagWidth = 2f;
    public float zigZagFrequency = 6f;

    /// <summary>A key that also throws; none by default, since the desktop's keys click the throw buttons.</summary>
    public Key throwKey = Key.None;

    public Vector3 shieldStartLocalPos;
    public Quaternion shieldStartLocalRot = Quaternion.Identity;

    private bool isFlying;
    private PlayerAttackObjDetection? PlayerAttackObj;

    // What the running flight moves, so that rebinding mid-flight can put the old weapon back.
    private Routine? _flight;
    private Transform? _flyingShield;
    private Transform? _flyingHand;
    private Collider? _flyingCollider;
    private PlayerAttackObjDetection? _flyingAttackObj;
    private Vector3 _flyingRestPos;
    private Quaternion _flyingRestRot;

    /// <summary>A flight is under way.</summary>
    public bool IsFlying => isFlying;

    /// <summary>Throws made since the scene started.</summary>
    public int ThrowCount { get; private set; }

    protected override void OnEnabled()
    {
        if (Exists(throwButton)) throwButton!.Clicked.AddListener(this, TryThrow);
    }

    // The same guards as a rebind: a thrower built without a weapon or a hand waits for one.
    protected override void OnStart() => ResetShield();

    protected override void OnInput()
    {
        if (throwKey != Key.None && Loop.Input.GetKeyDown(throwKey)) TryThrow();
    }

    // Hiding the hero ends its routines for good: the weapon must not stay out in the world, nor the thrower stay "flying".
    protected override void OnDisabled()
    {
        if (isFlying && !Object.ActiveInHierarchy) EndFlight();
    }

    /// <summary>Starts a flight unless one is under way or the weapon or hand is missing.</summary>
    public void TryThrow()
    {
        if (isFlying || !Exists(shield) || !Exists(handPoint)) return;
        _flight = StartRoutine(ThrowAndReturn());
    }

    /// <summary>Makes the (new) weapon the thrower's weapon, resting in the (new) hand; a flight under way ends first.</summary>
    public void ResetShield()
    {
        if (isFlying) EndFlight();
        if (!Exists(shield) || !Exists(handPoint)) return;
        shieldStartLocalPos = shield!.LocalPosition;
        shieldStartLocalRot = shield.LocalRotation;
        PlayerAttackObj = shield.Object.Get<PlayerAttackObjDetection>();
        if (PlayerAttackObj != null && Exists(PlayerAttackObj.trailRenderer))
        {
            PlayerAttackObj.trailRenderer!.WidthMultiplier = TrailWidthMultiplier;
            PlayerAttackObj.trailRenderer.Visible = false;
        }
        SnapShieldToHand();
    }

    /// <summary>Shows or hides the current weapon's trail.</summary>
    public void onTrailObj(bool istrue)
    {
        if (PlayerAttackObj != null && Exists(PlayerAttackObj.trailRenderer)) PlayerAttackObj.trailRenderer!.Visible = istrue;
    }

    private IEnumerator ThrowAndReturn()
    {
        isFlying = true;
        shield!.SetParent(null, true);
        yield return MoveShield();
    }

    private IEnumerator MoveShield()
    {
        EventsManager.ShieldThrowSoundPlay();
        isFlying = true;
        ThrowCount++;
        var weapon = shield!;
        weapon.SetParent(null, true);
        _flyingShield = weapon;
        _flyingHand = handPoint;
        _flyingCollider = shieldCollider;
        _flyingAttackObj = PlayerAttackObj;
        _flyingRestPos = shieldStartLocalPos;
        _flyingRestRot = shieldStartLocalRot;

        var startPos = handPoint!.Position;
        var rightDir = Transform.Right;
        var endPos = startPos + Transform.Forward * throwDistance;
        onTrailObj(true);
        weapon.Rotation = Quaternion.Identity;
        var t = 0f;

        while (true)
        {
            if (!Exists(shield)) break;
            t += Progress(throwDuration);
            shield!.Position = startPos + (endPos - startPos) * MathX.Clamp01(t);
            if (t > ColliderOnAfter) Enlarge(true);
            Spin();
            yield return null;
            if (t >= 1f) break;
        }

        var returnStart = Exists(shield) ? shield!.Position : endPos;
        t = 0f;
        while (Exists(shield) && Exists(handPoint))
        {
            t += Progress(returnDuration);
            if (t > ColliderOffAfter) Enlarge(false);
            var s = MathF.Sin(2f * MathF.PI * zigZagFrequency * t);
            var p0 = returnStart + rightDir * (zigZagWidth * s);
            shield!.Position = p0 + (handPoint!.Position - p0) * MathX.Clamp01(t);
            Spin();
            yield return null;
            if (t >= 1f)
            {
                SnapShieldToHand();
                break;
            }
        }
        Landed();
    }

    // A zero duration finishes the phase in one step instead of stalling on 0/0.
    private float Progress(float duration) => duration > 0f ? Time.Delta / duration : 1f;

    private void Enlarge(bool on)
    {
        shield!.LocalScale = new Vector3(on ? ScaleFactor : 1f);
        if (Exists(shieldCollider)) shieldCollider!.Enabled = on;
    }

    private void Spin() => shield!.Rotate(Vector3.UnitY, spinSpeed * Time.Delta, Space.Self);

    private void SnapShieldToHand()
    {
        if (!Exists(shield) || !Exists(handPoint)) return;
        shield!.SetParent(handPoint, true);
        shield.LocalPosition = shieldStartLocalPos;
        shield.LocalRotation = shieldStartLocalRot;
        onTrailObj(false);
    }

    private void Landed()
    {
        isFlying = false;
        _flight = null;
        _flyingShield = null;
        _flyingHand = null;
        _flyingCollider = null;
        _flyingAttackObj = null;
    }

    // Puts the weapon of the running flight back in the hand it left, as the end of a flight would;
    // a weapon whose hand is gone is removed rather than left lying in the world.
    private void EndFlight()
    {
        StopRoutine(_flight);
        var weapon = _flyingShield;
        if (Exists(_flyingCollider)) _flyingCollider!.Enabled = false;
        if (_flyingAttackObj != null && Exists(_flyingAttackObj.trailRenderer)) _flyingAttackObj.trailRenderer!.Visible = false;
        if (Exists(weapon))
        {
            weapon!.LocalScale = Vector3.One;
            if (Exists(_flyingHand))
            {
                weapon.SetParent(_flyingHand, true);
                weapon.LocalPosition = _flyingRestPos;
                weapon.LocalRotation = _flyingRestRot;
            }
            else
            {
                Destroy(weapon.Object);
            }
        }
        Landed();
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(isFlying);
        hasher.Add(ThrowCount);
        if (Exists(shield)) hasher.Add(shield!.Position);
    }
}
