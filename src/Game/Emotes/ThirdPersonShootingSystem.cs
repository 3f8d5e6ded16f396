using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Emotes;

/// <summary>
/// A keyboard test rig that no scene uses: walks a character controller with the move axes, fires
/// rigid-body bullets while "Fire1" is held, and cycles the shown character (Q) and gun (E).
/// </summary>
public sealed class ThirdPersonShootingSystem : Behaviour
{
    public float moveSpeed = 5f;
    public float turnSpeed = 10f;
    public SceneObject?[] characters = Array.Empty<SceneObject?>();
    public SceneObject?[] guns = Array.Empty<SceneObject?>();
    public int currentCharacterIndex;
    public int currentGunIndex;
    public SceneObject? bulletPrefab;
    public Transform? firePoint;
    public float bulletSpeed = 20f;
    public float fireRate = 0.5f;
    public int ammo = 30;

    private CharacterController? _controller;
    private float nextTimeToFire;
    private bool _reportedNoBullet;

    protected override void OnStart()
    {
        _controller = Get<CharacterController>();
        ShowOnly(characters, currentCharacterIndex);
        ShowOnly(guns, currentGunIndex);
    }

    protected override void OnInput()
    {
        var input = Loop.Input;
        Move(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
        // "Fire1": the primary mouse button or the left control key.
        if ((input.GetMouseButton(MouseButton.Left) || input.GetKey(Key.LeftControl)) && Time.Now >= nextTimeToFire && ammo > 0) Fire();
        if (input.GetKeyDown(Key.Q) && characters.Length > 0)
        {
            currentCharacterIndex = (currentCharacterIndex + 1) % characters.Length;
            ShowOnly(characters, currentCharacterIndex);
        }
        if (input.GetKeyDown(Key.E) && guns.Length > 0)
        {
            currentGunIndex = (currentGunIndex + 1) % guns.Length;
            ShowOnly(guns, currentGunIndex);
        }
    }

    private void Move(float horizontal, float vertical)
    {
        if (horizontal == 0f && vertical == 0f) return;
        var angle = MathF.Atan2(horizontal, vertical);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        Transform.Rotation = MathX.Slerp(Transform.Rotation, target, MathX.Clamp(turnSpeed * Time.Delta, 0f, 1f));
        if (Exists(_controller)) _controller!.Move(new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (moveSpeed * Time.Delta));
    }

    private void Fire()
    {
        if (!Exists(bulletPrefab) || !Exists(firePoint))
        {
            // Without a bullet or a muzzle there is nothing to fire; say so once and keep the ammo.
            if (!_reportedNoBullet) Log.Warning("'{0}': no bullet or fire point set; nothing is fired.", Name);
            _reportedNoBullet = true;
            return;
        }
        nextTimeToFire = Time.Now + fireRate;
        var bullet = Scene.Spawn(bulletPrefab!, firePoint!.Position, firePoint.Rotation);
        var body = bullet.Get<RigidBody>();
        if (body != null) body.Velocity = firePoint.Forward * bulletSpeed;
        ammo -= 1;
        Log.Info("Ammo left: " + ammo);
    }

    private static void ShowOnly(SceneObject?[] items, int shown)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (Exists(items[i])) items[i]!.SetActive(i == shown);
        }
    }
}
