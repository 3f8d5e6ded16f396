using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Sound;

/// <summary>
/// The gameplay scene's sound player: background music, and one handler on every event of the hub.
/// The first live one becomes <see cref="instance"/>. Each enable subscribes a full set of handlers
/// (so a disable and enable makes every hub sound play twice); destruction removes every set it added.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public AudioSource? GameAudioSource;
    public AudioSource? GameEffectSource;
    public AudioSource? BombGameEffectSource;
    public AudioSource? ShootGameEffectSource;
    public AudioClip? GameBG_Sound;
    public AudioClip? Jump_Sound;
    public AudioClip? Laser_Sound;
    public AudioClip? Pistol_Sound;
    public AudioClip? Fly_Sound;
    public AudioClip? EnemyHit_Sound;
    public AudioClip? ShieldThrowSound;
    public AudioClip? HelpSound;
    public AudioClip? ThunderSound;
    public AudioClip? WarningSound;
    public AudioClip? BlastSound;
    public AudioClip? EnemyDie_Sound;
    public AudioClip? purchaseSound;
    public AudioClip? Enter;
    public AudioClip? CarHit;

    // Handler sets subscribed and not yet removed; a destroyed manager must leave none behind.
    private int _subscribedSets;

    protected override void OnLoad()
    {
        if (instance == null || !instance.IsAlive) instance = this;
    }

    protected override void OnEnabled()
    {
        EventsManager.OnPlayJumpSound += PlayJumpSound;
        EventsManager.OnPlayLaserSound += PlayLaserSound;
        EventsManager.OnPlayFlySound += PlayFlySound;
        EventsManager.OnStopFlySound += StopFlySound;
        EventsManager.OnEnemyHit += EnemyHitSound;
        EventsManager.OnShieldThrowSound += ShieldThrowSoundPlay;
        EventsManager.OnHelpSound += HelpSoundPlay;
        EventsManager.OnThunderSound += ThunderSoundPlay;
        EventsManager.OnWarningSound += WarningSoundPlay;
        EventsManager.OnBlastSound += BlastSoundPlay;
        EventsManager.OnPurchaseSound += purchaseSoundPlay;
        _subscribedSets++;
    }

    protected override void OnStart()
    {
        if (!Exists(GameAudioSource) || GameBG_Sound == null) return;
        GameAudioSource!.Clip = GameBG_Sound;
        GameAudioSource.Looping = true;
        GameAudioSource.Play();
    }

    protected override void OnDestroyed()
    {
        for (; _subscribedSets > 0; _subscribedSets--)
        {
            EventsManager.OnPlayJumpSound -= PlayJumpSound;
            EventsManager.OnPlayLaserSound -= PlayLaserSound;
            EventsManager.OnPlayFlySound -= PlayFlySound;
            EventsManager.OnStopFlySound -= StopFlySound;
            EventsManager.OnEnemyHit -= EnemyHitSound;
            EventsManager.OnShieldThrowSound -= ShieldThrowSoundPlay;
            EventsManager.OnHelpSound -= HelpSoundPlay;
            EventsManager.OnThunderSound -= ThunderSoundPlay;
            EventsManager.OnWarningSound -= WarningSoundPlay;
            EventsManager.OnBlastSound -= BlastSoundPlay;
            EventsManager.OnPurchaseSound -= purchaseSoundPlay;
        }
    }

    public void PlayJumpSound() => Once(GameAudioSource, Jump_Sound);

    public void PlayLaserSound() => Once(GameAudioSource, Laser_Sound);

    public void PlayFlySound() => Once(GameEffectSource, Fly_Sound);

    /// <summary>Stops everything on the effect source, the flight sound's one-shot included.</summary>
    public void StopFlySound()
    {
        if (Exists(GameEffectSource)) GameEffectSource!.Stop();
    }

    public void EnemyHitSound() => Once(GameAudioSource, EnemyHit_Sound);

    public void ShieldThrowSoundPlay() => Once(GameAudioSource, ShieldThrowSound);

    public void HelpSoundPlay() => Once(GameAudioSource, HelpSound);

    public void ThunderSoundPlay() => Once(GameAudioSource, ThunderSound);

    public void WarningSoundPlay() => Once(GameAudioSource, WarningSound);

    public void BlastSoundPlay() => Once(GameAudioSource, BlastSound);

    public void purchaseSoundPlay() => Once(GameAudioSource, purchaseSound);

    public void PlayEnemyDieSound() => Once(GameAudioSource, EnemyDie_Sound);

    // A destroyed source counts as not set.
    private static void Once(AudioSource? source, AudioClip? clip)
    {
        if (Exists(source) && clip != null) source!.PlayOneShot(clip, 1f);
    }
}
