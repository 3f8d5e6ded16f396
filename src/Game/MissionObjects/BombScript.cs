/*
 * Runs a bomb from arming to one of two endings. Trigger events record whether the hero is in
 * range, SetHolding records the button, and OnFrame combines both into defuseProgress while it
 * lowers timeLeft. OnFrame then calls Explode when the time is gone or Defuse when the bar is
 * full, and either ending's flag stops all later frames. Only Defuse reports to MissionManager.
 */
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// A timed bomb: counts down on its 3-D label; the hero defuses it by standing in its range and holding
/// the defuse button until the bar fills, which completes the running step. If the countdown ends
/// first it explodes, and the step stays running (this bomb can no longer complete it).
/// </summary>
public sealed class BombScript : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>
    /// Seconds on the clock; also the upper limit of timeLeft and the size of the label table made
    /// from it.
    /// </summary>
    public float bombTimer = 30f;
    public TextLabel3D? timerText;
    public Image? defuseProgressImage;
    public Image? defuseProgressImageParent;
    public Button? defuseButton;
    /// <summary>
    /// Share of the bar gained per second of holding: at 0.5 a full defuse takes 2 seconds.
    /// </summary>
    public float defuseSpeed = 0.5f;
    /// <summary>
    /// Share of the bar lost per second without a hold: at 1, a half-full bar is empty after 0.5
    /// seconds.
    /// </summary>
    public float defuseFallSpeed = 1f;
    public ParticleEffect? explosionParticle;
    public float timeLeft;
    public float defuseProgress;
    public bool isHolding;
    public bool isExploded;
    public bool isDefused;
    public bool playerInRange;
    public AudioSource? bombTimerAudio;

    private CountdownText? _labels;
    /// <summary>
    /// No running time gives -1, so the first ShowTime call writes the label.
    /// </summary>
    private int _shownSeconds = -1;
    private int _shownHundredths = -1;

    protected override void OnStart()
    {
        timeLeft = bombTimer;
        if (Exists(bombTimerAudio)) bombTimerAudio!.Play();
        _labels = new CountdownText(bombTimer);
        if (Exists(timerText)) timerText!.Text = _labels.Get((int)MathF.Floor(bombTimer), 0);
        if (Exists(defuseProgressImage)) defuseProgressImage!.FillAmount = 0f;
        ShowButton(false);
    }

    protected override void OnFrame()
    {
        if (isExploded || isDefused) return;
        var dt = Time.Delta;
        timeLeft = Math.Clamp(timeLeft - dt, 0f, bombTimer);
        ShowTime();
        // Time is checked before progress, so on a frame where both would end the bomb, the
        // explosion wins.
        if (timeLeft <= 0f)
        {
            Explode();
            return;
        }
        // Holding counts only in range; otherwise progress drains gradually instead of dropping to
        // zero.
        if (isHolding && playerInRange) defuseProgress += dt * defuseSpeed;
        else defuseProgress -= dt * defuseFallSpeed;
        defuseProgress = Math.Clamp(defuseProgress, 0f, 1f);
        if (Exists(defuseProgressImage)) defuseProgressImage!.FillAmount = defuseProgress;
        if (defuseProgress >= 1f) Defuse();
    }

    /// <summary>Holds or releases the defuse button; ignored out of range and once the bomb has ended.</summary>
    public void SetHolding(bool value)
    {
        if (playerInRange && !isDefused && !isExploded) isHolding = value;
    }

    /// <summary>
    /// Ends the bomb without touching the mission step. The flag set here makes OnFrame return
    /// early from the next frame on.
    /// </summary>
    public void Explode()
    {
        isHolding = false;
        isExploded = true;
        ShowFrame(false);
        if (Exists(explosionParticle))
        {
            // The effect's object is activated before it plays, so an effect kept inactive in the
            // scene can appear.
            explosionParticle!.Object.SetActive(true);
            explosionParticle.Play();
        }
        PlayBlast();
        ShowButton(false);
        if (Exists(bombTimerAudio)) bombTimerAudio!.Stop();
        Log.Info("Bomb exploded! Mission Failed.");
    }

    public void Defuse()
    {
        isHolding = false;
        isDefused = true;
        ShowFrame(false);
        ShowButton(false);
        Log.Info("Bomb defused!");
        PlayBlast();
        // The step completes whatever the sound manager's state.
        var missions = MissionManager.instance;
        // Passes the manager's own current index, so this completes whichever step is running, not
        // one tied to this bomb.
        if (Exists(missions)) missions!.MoveToMextMission(missions.currentMissionIndex);
        else Log.Warning("Bomb '{0}': no mission manager in the scene.", Name);
        if (Exists(bombTimerAudio)) bombTimerAudio!.Stop();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        playerInRange = true;
        ShowFrame(true);
        ShowButton(true);
        Log.Info("Player in bomb range — defuse button shown.");
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        // Cleared directly, because SetHolding ignores a release that arrives out of range; the
        // hero must press again after coming back.
        isHolding = false;
        playerInRange = false;
        ShowFrame(false);
        ShowButton(false);
        Log.Info("Player left bomb range — defuse stopped.");
    }

    /// <summary>
    /// Hashes the countdown, the progress and the flags that decide the outcome; the label's cached
    /// values are left out as display only.
    /// </summary>
    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(timeLeft);
        hasher.Add(defuseProgress);
        hasher.Add(isHolding);
        hasher.Add(isExploded);
        hasher.Add(isDefused);
        hasher.Add(playerInRange);
    }

    // The label changes every frame; its texts come from a table so the countdown allocates nothing.
    private void ShowTime()
    {
        if (!Exists(timerText)) return;
        var s = (int)MathF.Floor(timeLeft);
        // Hundredths come from the fraction left after whole seconds: 12.5 gives s = 12 and h =
        // 50, shown as 12:50.
        var h = (int)MathF.Floor((timeLeft - s) * 100f);
        // Skips the label write when the visible digits have not changed.
        if (s == _shownSeconds && h == _shownHundredths) return;
        _shownSeconds = s;
        _shownHundredths = h;
        _labels ??= new CountdownText(bombTimer);
        timerText!.Text = _labels.Get(s, h);
    }

    private void PlayBlast()
    {
        var sound = SoundManager.instance;
        if (Exists(sound) && Exists(sound!.BombGameEffectSource) && sound.BlastSound != null)
        {
            sound.BombGameEffectSource!.PlayOneShot(sound.BlastSound, 1f);
        }
    }

    private void ShowFrame(bool shown)
    {
        if (Exists(defuseProgressImageParent)) defuseProgressImageParent!.Object.SetActive(shown);
    }

    private void ShowButton(bool shown)
    {
        if (Exists(defuseButton)) defuseButton!.Object.SetActive(shown);
    }
}
