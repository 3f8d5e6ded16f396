using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// One suspect of a mission step: hit points, a death that the scene's <see cref="SuspectCounter"/>
/// counts, and pistol sounds while the hero is near. Suspects neither move nor deal damage. The
/// target is the hero's current model as the registry names it when the suspect starts; a model
/// swapped away later leaves the suspect without a target, and it falls silent.
/// </summary>
public sealed class SuspectHealthSystem : Behaviour
{
    public const string DieParameter = "Die";
    public const float RemoveDelay = 2f;

    public float maxHealth = 20f;
    public bool isDie;
    public Image? healthBar;
    public float currentHealth;
    public Animator? _anim;
    public Transform? player;
    public float shootSoundDistance = 12f;
    public float shootSoundRate = 1.5f;
    public float shootTimer;

    protected override void OnStart()
    {
        currentHealth = maxHealth;
        _anim = Get<Animator>();
        if (_anim == null) Log.Error("Animator NOT found on: " + Name);
        var registry = World.OpenWorldManager.Instance;
        var model = Exists(registry) ? registry!.playerman : null;
        player = Exists(model) ? model!.Transform : null;
    }

    protected override void OnFrame()
    {
        if (isDie || player == null || !player.Object.IsAlive) return;
        var distance = System.Numerics.Vector3.Distance(Transform.Position, player.Position);
        if (distance > shootSoundDistance) return;
        shootTimer += Time.Delta;
        if (shootTimer < shootSoundRate) return;
        shootTimer = 0f;
        var sound = SoundManager.instance;
        if (Exists(sound) && Exists(sound!.ShootGameEffectSource) && sound.Pistol_Sound != null)
        {
            sound.ShootGameEffectSource!.PlayOneShot(sound.Pistol_Sound, 1f);
        }
    }

    public void TakeDamage(float damageAmount)
    {
        if (isDie) return;
        var sound = SoundManager.instance;
        if (Exists(sound) && Exists(sound!.GameAudioSource) && sound.EnemyHit_Sound != null)
        {
            sound.GameAudioSource!.PlayOneShot(sound.EnemyHit_Sound, 1f);
        }
        currentHealth = Math.Clamp(currentHealth - damageAmount, 0f, maxHealth);
        if (Exists(healthBar)) healthBar!.FillAmount = maxHealth > 0f ? currentHealth / maxHealth : 0f;
        if (currentHealth <= 0f) Die();
    }

    public void Die()
    {
        if (isDie) return;
        isDie = true;
        var sound = SoundManager.instance;
        if (Exists(sound)) sound!.PlayEnemyDieSound();
        if (Exists(_anim)) _anim!.SetBool(DieParameter, true);
        // The death is counted and the body removed whatever else is missing.
        Destroy(Object, RemoveDelay);
        var counter = SuspectCounter.instance;
        if (Exists(counter)) counter!.OnSuspectDied();
        else Log.Warning("Suspect '{0}' died but the scene has no suspect counter.", Name);
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(currentHealth);
        hasher.Add(isDie);
        hasher.Add(shootTimer);
    }
}
