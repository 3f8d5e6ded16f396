using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Weapons;

/// <summary>
/// The hero's eye laser. While the fire control is held it fires one tick every <see cref="fireRate"/>
/// seconds: the tick aims at the nearest object the hero's detection sphere finds (turning the hero
/// toward it) or shoots straight ahead from the eyes, draws the beam, plays the hit particle at its end,
/// raises the laser sound and damages what it hit (enemies, suspects, mission cars). While firing, the
/// movement controller does not turn the hero.
/// </summary>
public sealed class PlayerLaserAttack : Behaviour
{
    public const string LaserEndPointName = "LaserEndPoint";
    public const float EndPointLife = 0.1f;
    public const float SuspectDamagePerTick = 1f;
    public const string MainCameraTag = "MainCamera";

    public float weaponRange = 100f;
    public float fireRate = 0.25f;
    public float laserDamagePerSecond = 20f;
    public Transform? eyeFirePoint;
    public LayerMask hitLayers;
    public float leaserWidth = 1f;
    public ParticleEffect? HitParticle;
    public LineRenderer? laserLine;

    private HeroMovementController? Controller;
    private float nextFireTime;
    private SceneObject? _mainCamera;
    private Transform? _playerBody;
    private bool IsFire;

    // One end point for shots into the void, shown for a tenth of a second after its tick; reused so firing allocates nothing.
    private SceneObject? _endPoint;
    private double _endPointHideAt;

    // The "Laser hit: " line is made again only when the target's name changes.
    private string? _hitName;
    private string _hitLine = "";

    /// <summary>The fire control is held.</summary>
    public bool IsFiring => IsFire;

    /// <summary>Game time after which the next tick may run.</summary>
    public float NextFireTime => nextFireTime;

    /// <summary>The object the last tick aimed at or hit (a plain end point when it hit nothing).</summary>
    public Transform? LastTarget { get; private set; }

    /// <summary>Damage dealt to an enemy or a car by the last tick.</summary>
    public float LastTickDamage { get; private set; }

    /// <summary>Ticks fired since the scene started.</summary>
    public int TickCount { get; private set; }

    protected override void OnLoad()
    {
        if (!Exists(_mainCamera)) _mainCamera = Scene.FindWithTag(MainCameraTag);
        _playerBody = Transform;
        if (Exists(laserLine) && laserLine!.PointCount < 2) laserLine.PointCount = 2;
    }

    protected override void OnStart()
    {
        if (Exists(laserLine)) laserLine!.Visible = false;
        Controller = Get<HeroMovementController>();
    }

    /// <summary>Bound to the fire control's press.</summary>
    public void FireLasserButton() => IsFire = true;

    /// <summary>Bound to the fire control's release.</summary>
    public void StopLasserButton() => IsFire = false;

    // Runs before the physics steps, so the movement controller stops turning the hero in the frame firing starts.
    protected override void OnInput()
    {
        if (IsFire && Time.Now > nextFireTime)
        {
            nextFireTime = Time.Now + fireRate;
            if (Controller != null) Controller.isFire = true;
            FireLaser();
        }
        if (!IsFire)
        {
            if (Controller != null) Controller.isFire = false;
            if (Exists(laserLine)) laserLine!.Visible = false;
        }
        if (_endPoint != null && _endPoint.ActiveSelf && Time.NowPrecise >= _endPointHideAt) destroyTempLaserEndPoint();
    }

    // The beam lives outside the hero; a hero hidden mid-fire (getting into a vehicle) must not leave it hanging in the air.
    protected override void OnDisabled()
    {
        if (Exists(laserLine)) laserLine!.Visible = false;
        if (Controller != null) Controller.isFire = false;
        destroyTempLaserEndPoint();
    }

    private void FireLaser()
    {
        Log.Info("Laser");
        EventsManager.PlayLaserSound();
        var detector = PlayerObjsDetection.instance;
        var target = Exists(detector) ? detector!.GetClosestObject() : null;
        if (target == null) target = StraightShot();
        else Aim(ref target);
        LastTarget = target;
        TickCount++;

        if (Exists(laserLine))
        {
            laserLine!.Visible = true;
            laserLine.WidthMultiplier = leaserWidth;
            laserLine.SetPoint(0, Exists(eyeFirePoint) ? eyeFirePoint!.Position : Transform.Position);
            laserLine.SetPoint(1, target.Position);
        }
        PlayEffects(target);
        LogHit(target.Object.Name);

        var dmg = laserDamagePerSecond * Time.Delta;
        LastTickDamage = dmg;
        var obj = target.Object;
        var enemy = obj.GetInParent<EnemyAI>();
        if (enemy != null)
        {
            EventsManager.EnemyHit();
            var health = enemy.Get<HealthSystem>();
            if (health != null) health.takedamage(dmg);
        }
        var suspect = obj.GetInParent<SuspectHealthSystem>();
        if (suspect != null) suspect.TakeDamage(SuspectDamagePerTick);
        var car = obj.GetInParent<CarHealthSystem>();
        if (car != null) car.TakeDamage(dmg);
    }

    private Transform StraightShot()
    {
        var eye = Exists(eyeFirePoint) ? eyeFirePoint! : Transform;
        var origin = eye.Position;
        var forward = eye.Forward;
        var dir = forward.Length() > 0.00001f ? Vector3.Normalize(forward) : Vector3.Zero;
        if (Loop.Physics.RayCast(origin, dir, weaponRange, hitLayers, out var hit)) return hit.Transform;
        var point = EndPoint();
        point.Position = origin + dir * weaponRange;
        return point;
    }

    private void Aim(ref Transform target)
    {
        if (_playerBody != null)
        {
            var d = target.Position - _playerBody.Position;
            d.Y = 0f;
            if (d.LengthSquared() > 0.000001f) _playerBody.Rotation = MathX.LookRotation(Vector3.Normalize(d));
        }
        var enemy = target.Object.Get<EnemyAI>();
        if (enemy != null && Exists(enemy.HitPoint)) target = enemy.HitPoint!;
    }

    private void PlayEffects(Transform HitPoint)
    {
        if (!Exists(HitParticle)) return;
        HitParticle!.Transform.Position = HitPoint.Position;
        HitParticle.Play();
    }

    private Transform EndPoint()
    {
        if (!Exists(_endPoint)) _endPoint = Scene.Create(LaserEndPointName);
        else _endPoint!.SetActive(true);
        _endPointHideAt = Time.NowPrecise + EndPointLife;
        return _endPoint!.Transform;
    }

    private void destroyTempLaserEndPoint()
    {
        if (Exists(_endPoint)) _endPoint!.SetActive(false);
    }

    private void LogHit(string name)
    {
        if (!ReferenceEquals(name, _hitName))
        {
            _hitName = name;
            _hitLine = "Laser hit: " + name;
        }
        Log.Info(_hitLine);
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(IsFire);
        hasher.Add(nextFireTime);
        hasher.Add(TickCount);
    }
}
