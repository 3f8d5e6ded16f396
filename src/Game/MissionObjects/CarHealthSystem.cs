/*
 * Tracks a car's damage through to its removal. TakeDamage lowers currentHealth, redraws the bar
 * and hands over to DestroyCar at zero; DestroyCar can also be called directly. Both return early
 * once isDestroyed is set, so the blast and the step completion happen once per car.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// A mission car's hit points. A destroyed car blasts, stops where it is, leaves an explosion behind,
/// completes the running step and is removed <see cref="destroyDelay"/> seconds later.
/// </summary>
public sealed class CarHealthSystem : Behaviour
{
    public float maxHealth = 200f;
    public Image? healthBar;
    public SceneObject? explosionEffect;
    public float destroyDelay = 2f;
    public float currentHealth;
    public bool isDestroyed;
    public CarRoamingAI? roamingAI;

    protected override void OnStart()
    {
        currentHealth = maxHealth;
        // Looked up on the car's own object, replacing any value assigned before; a car without
        // one simply has nothing to switch off later.
        roamingAI = Get<CarRoamingAI>();
        UpdateHealthUI();
    }

    public void TakeDamage(float damageAmount)
    {
        if (isDestroyed) return;
        Play(SoundManager.instance?.CarHit);
        // Clamping keeps overkill at zero: 30 points left minus 50 damage gives 0, which destroys
        // the car.
        currentHealth = Math.Clamp(currentHealth - damageAmount, 0f, maxHealth);
        UpdateHealthUI();
        if (currentHealth <= 0f) DestroyCar();
    }

    public void DestroyCar()
    {
        if (isDestroyed) return;
        // Set before the effects and the mission call, so a repeated call from any of them returns
        // at once.
        isDestroyed = true;
        Play(SoundManager.instance?.BlastSound);
        if (Exists(roamingAI)) roamingAI!.Enabled = false;
        if (Exists(explosionEffect))
        {
            Scene.Spawn(explosionEffect, Transform.Position, System.Numerics.Quaternion.Identity);
        }
        var missions = MissionManager.instance;
        if (Exists(missions)) missions!.MoveToMextMission(missions.currentMissionIndex);
        // The delayed removal leaves the stopped car visible for destroyDelay seconds after the
        // step has completed.
        Destroy(Object, destroyDelay);
    }

    public void UpdateHealthUI()
    {
        // A zero maxHealth shows an empty bar instead of dividing by zero; 150 of 200 fills it to
        // 0.75.
        if (Exists(healthBar)) healthBar!.FillAmount = maxHealth > 0f ? currentHealth / maxHealth : 0f;
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(currentHealth);
        hasher.Add(isDestroyed);
    }

    private static void Play(Engine.Audio.AudioClip? clip)
    {
        var sound = SoundManager.instance;
        if (Exists(sound) && Exists(sound!.GameAudioSource) && clip != null) sound.GameAudioSource!.PlayOneShot(clip, 1f);
    }
}
