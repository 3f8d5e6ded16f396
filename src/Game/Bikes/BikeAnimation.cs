/*
 * Runs the rider as a two-state machine driven by timer: at zero the animator owns the body, above
 * zero the ragdoll does. crashBike and destroyEnemyBike end in Fall, which starts the countdown;
 * OnFrame counts it down, then restores the animator and clears the bike's Crashed flag. Recovery
 * does not seat the rider again; resetEnemyBike does that, using the local pose recorded in
 * OnLoad. The speed worked out in OnFrame also decides which limbs OnAnimatorIK pins.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Bikes;

/// <summary>
/// The rider of a bike: feeds the rider's animator with the bike's speed, steering and ground contact
/// every frame, pins hands and feet to the bike in the animator's IK pass, throws the rider off as a
/// ragdoll on a crash and, after <see cref="RestTime"/>, rights the bike and gives the rider back to its
/// animator where it lies. Also shows the bats and weapon props the rider's clips ask for.
/// </summary>
public sealed class BikeAnimation : Behaviour
{
    public const string SpeedParameter = "speed";
    public const string RightParameter = "right";
    public const string GroundedParameter = "grounded";
    public const float RecoveryForce = 10000f;

    /// <summary>The most recently created rider.</summary>
    public static BikeAnimation? instance;

    public Animator? animator;
    public bool ikActive;
    public float RestTime = 5f;
    public IKPointsClass? IKPoints;
    public Transform? myBike;
    public Transform? player;
    public AudioSource? crashSound;
    public AudioSource? crashSound2;
    public bool crash;
    public RigidBody? bikeRigidbody;
    public MotorbikeController? BikeScript;
    public Vector3 myPosition;
    public Quaternion myRotation = Quaternion.Identity;
    /// <summary>
    /// Seconds left of the fall; zero means the rider is animated, and Fall sets it to RestTime.
    /// </summary>
    public float timer;
    public float steer;
    public float speed;
    /// <summary>
    /// Grace left before a bike without both wheels down counts as airborne; it drains at 10 per
    /// second.
    /// </summary>
    public float groundedTime;
    public bool grounded = true;
    public bool stick_animation;
    public SceneObject? LeftBat;
    public SceneObject? RightBat;
    public SceneObject? LeftWeaponObject;
    public SceneObject? RightWeaponObject;

    private static readonly int SpeedId = Animator.StringToHash(SpeedParameter);
    private static readonly int RightId = Animator.StringToHash(RightParameter);
    private static readonly int GroundedId = Animator.StringToHash(GroundedParameter);

    /// <summary>
    /// Scratch lists for DisableRagdoll, which runs every frame while the rider is animated;
    /// keeping them avoids new lists each time.
    /// </summary>
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _colliders = new();

    protected override void OnLoad()
    {
        instance = this;
        if (Exists(myBike)) BikeScript = myBike!.Object.Get<MotorbikeController>();
        if (Exists(player))
        {
            animator = player!.Object.Get<Animator>();
            // The seat pose relative to the rider's parent, taken before any crash can detach it;
            // resetEnemyBike puts it back.
            myPosition = player.LocalPosition;
            myRotation = player.LocalRotation;
        }
        if (Exists(animator)) animator!.AddEventReceiver(this);
        DisableRagdoll(true);
        if (Exists(myBike)) bikeRigidbody = myBike!.Object.Get<RigidBody>();
        if (Exists(crashSound2)) crashSound2!.Object.SetActive(false);
    }

    /// <summary>True makes the ragdoll live; false puts it to rest (whatever the name suggests).</summary>
    public void DisableRagdoll(bool active)
    {
        if (!Exists(player)) return;
        player!.Object.GetAll(_bodies);
        // The search appends to the list, so the rider's own bodies and those of its children end
        // up together. The lists must therefore be empty on entry, which the clearing at the end
        // ensures.
        AddChildren(player, _bodies);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].IsKinematic = !active;
        player.Object.GetAll(_colliders);
        AddChildren(player, _colliders);
        for (var i = 0; i < _colliders.Count; i++) _colliders[i].Enabled = active;
        _bodies.Clear();
        _colliders.Clear();
    }

    protected override void OnFrame()
    {
        var dt = Time.Delta;
        // MoveTowards stops exactly on the target, so the equality tests with zero here and below
        // are reliable.
        if (timer != 0f) timer = MathX.MoveTowards(timer, 0f, dt);
        // This branch runs on every frame outside a fall, not just once at its end, so a ragdoll
        // switched on without setting timer is put to rest on the next frame.
        if (timer == 0f)
        {
            if (Exists(animator)) animator!.Enabled = true;
            DisableRagdoll(false);
            crash = false;
            if (Exists(BikeScript) && BikeScript!.Crashed)
            {
                if (Exists(bikeRigidbody))
                {
                    bikeRigidbody!.AddForce(Vector3.UnitY * RecoveryForce);
                    // Only the heading is kept, read from this component's own transform; zero
                    // pitch and roll stand the bike upright.
                    bikeRigidbody.MoveRotation(MathX.Euler(0f, Transform.EulerAngles.Y, 0f));
                }
                BikeScript.Crashed = false;
            }
        }
        // While the animator is off during a fall, steer, speed and grounded keep their last
        // values.
        if (!Exists(animator) || !animator!.Enabled || !Exists(BikeScript)) return;
        var bike = BikeScript!;
        // Steering leans the rider only above speed 50 on the ground; otherwise the lean eases
        // back to 0 at 10 per second.
        if (bike.Speed > 50f && grounded) steer = bike.Steering;
        else steer = MathX.MoveTowards(steer, 0f, 10f * dt);
        if (bike.BothWheelsGrounded)
        {
            groundedTime = 2f;
            grounded = true;
        }
        else
        {
            // From 2 at 10 per second the grace lasts about 0.2 s, so a short bump does not switch
            // the rider to the airborne pose.
            groundedTime = MathX.MoveTowards(groundedTime, 0f, 10f * dt);
            if (groundedTime == 0f) grounded = false;
        }
        // Reversing in gear 0 or below gives a negative speed: 12 becomes -12, which also meets
        // the -1 limit in OnAnimatorIK.
        speed = bike.CurrentGear <= 0 && bike.Reversing ? -bike.Speed : bike.Speed;
        animator.SetFloat(SpeedId, speed);
        animator.SetFloat(RightId, steer);
        animator.SetBool(GroundedId, grounded);
    }

    /// <summary>The rider animator's IK pass.</summary>
    public void OnAnimatorIK(int layer)
    {
        _ = layer;
        if (!Exists(animator) || !animator!.Enabled) return;
        var a = animator;
        if (!ikActive)
        {
            a.SetIKPositionWeight(IKGoal.RightHand, 0f);
            a.SetIKRotationWeight(IKGoal.RightHand, 0f);
            return;
        }
        Weights(a, IKGoal.RightHand);
        Weights(a, IKGoal.LeftHand);
        Weights(a, IKGoal.RightFoot);
        Weights(a, IKGoal.LeftFoot);
        var points = IKPoints;
        if (points == null) return;
        if (Exists(points.leftHand)) Goal(a, IKGoal.LeftHand, points.leftHand!);
        // When reversing at 1 or faster, only the left hand is given a target.
        if (speed <= -1f) return;
        if (Exists(points.rightHand)) Goal(a, IKGoal.RightHand, points.rightHand!);
        if (Exists(points.rightFoot)) Goal(a, IKGoal.RightFoot, points.rightFoot!);
        if (Exists(points.leftFoot) && Exists(BikeScript) && BikeScript!.Speed > 30f) Goal(a, IKGoal.LeftFoot, points.leftFoot!);
        // Must follow the normal right-hand goal, since it replaces that target while tryAttack
        // has the stick pose on.
        if (stick_animation && Exists(points.rightHandNewPos)) Goal(a, IKGoal.RightHand, points.rightHandNewPos!);
    }

    /// <summary>Throws the rider off: sounds and the fall only when it still sits on the bike.</summary>
    public void crashBike()
    {
        // A rider without a parent has already been thrown off, so a repeated crash skips the
        // sounds but still restarts the fall's countdown.
        if (Exists(player) && player!.Parent != null) ThrowOff();
        Fall();
    }

    /// <summary>Throws the rider off whether or not it sits on the bike.</summary>
    public void destroyEnemyBike()
    {
        ThrowOff();
        Fall();
    }

    /// <summary>Seats the rider on the bike's main body again.</summary>
    public void resetEnemyBike()
    {
        if (!Exists(player) || !Exists(BikeScript) || !Exists(BikeScript!.MainBody)) return;
        // The world pose is dropped because the local pose set next is what places the rider on
        // the seat.
        player!.SetParent(BikeScript.MainBody, keepWorldPose: false);
        player.LocalPosition = myPosition;
        player.LocalRotation = myRotation;
    }

    public void tryAttack(bool check) => stick_animation = check;

    public void HandleLeftBat(int Visibility)
    {
        // Only 1 shows the bat; any other number hides it.
        if (Exists(LeftBat)) LeftBat!.SetActive(Visibility == 1);
    }

    public void HandleRightBat(int Visibility)
    {
        if (Exists(RightBat)) RightBat!.SetActive(Visibility == 1);
    }

    public void HandleLeftWeaponObject()
    {
        if (Exists(LeftWeaponObject)) LeftWeaponObject!.SetActive(true);
        // Scheduled by method name and shared by both sides: DisableWeapon hides the left and the
        // right prop together.
        CallLater(nameof(DisableWeapon), 0.2f);
    }

    public void HandleRightWeaponObject()
    {
        if (Exists(RightWeaponObject)) RightWeaponObject!.SetActive(true);
        CallLater(nameof(DisableWeapon), 0.2f);
    }

    public void DisableWeapon()
    {
        if (Exists(LeftWeaponObject)) LeftWeaponObject!.SetActive(false);
        if (Exists(RightWeaponObject)) RightWeaponObject!.SetActive(false);
    }

    public void PlayStickSound()
    {
    }

    public void PlayKickSound()
    {
    }

    protected override void OnDestroyed()
    {
        // A rider loaded later may have taken over the static, and that reference must survive
        // this one's end.
        if (instance == this) instance = null;
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(crash);
        hasher.Add(timer);
        hasher.Add(steer);
        hasher.Add(speed);
        hasher.Add(grounded);
    }

    private void ThrowOff()
    {
        if (Exists(crashSound)) crashSound!.Play();
        if (Exists(crashSound2))
        {
            // OnLoad switched this sound's object off, so it has to be active before Play.
            crashSound2!.Object.SetActive(true);
            crashSound2.Play();
        }
        // Keeping the world pose lets the ragdoll start falling from where the rider sat.
        if (Exists(player)) player!.SetParent(null, keepWorldPose: true);
        crash = true;
    }

    private void Fall()
    {
        DisableRagdoll(true);
        // An enabled animator would keep posing the bones against the ragdoll.
        if (Exists(animator)) animator!.Enabled = false;
        if (Exists(BikeScript)) BikeScript!.Crashed = true;
        // A non-zero timer is what stops OnFrame from undoing the fall on the next frame.
        timer = RestTime;
    }

    private static void Weights(Animator a, IKGoal goal)
    {
        a.SetIKPositionWeight(goal, 1f);
        a.SetIKRotationWeight(goal, 1f);
    }

    private static void Goal(Animator a, IKGoal goal, Transform target)
    {
        a.SetIKPosition(goal, target.Position);
        a.SetIKRotation(goal, target.Rotation);
    }

    private static void AddChildren<T>(Transform t, List<T> into) where T : class
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            // An inactive child is skipped with its whole subtree, so bodies and colliders under a
            // hidden prop keep their current state.
            if (!child.Object.ActiveSelf) continue;
            child.Object.GetAll(into);
            AddChildren(child, into);
        }
    }
}
