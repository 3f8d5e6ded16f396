
namespace SkylineWarden.Game.Sound;

/// <summary>
/// The static hub through which gameplay announces sound-worthy moments; raisers never know who
/// listens. Each event is a delegate list: subscribing appends, unsubscribing removes the last equal
/// entry (same object and method), and a raise runs the list as it stood when the raise began.
/// The lists live for the whole process, across scene loads.
/// </summary>
public static class EventsManager
{
    public static event Action? OnPlayJumpSound;
    public static event Action? OnPlayLaserSound;
    public static event Action? OnPlayFlySound;
    public static event Action? OnStopFlySound;
    public static event Action? OnEnemyHit;
    public static event Action? OnShieldThrowSound;
    public static event Action? OnHelpSound;
    public static event Action? OnThunderSound;
    public static event Action? OnWarningSound;
    public static event Action? OnBlastSound;
    public static event Action? OnPurchaseSound;

    public static void PlayJumpSound() => OnPlayJumpSound?.Invoke();

    public static void PlayLaserSound() => OnPlayLaserSound?.Invoke();

    public static void PlayFlySound() => OnPlayFlySound?.Invoke();

    public static void StopFlySound() => OnStopFlySound?.Invoke();

    public static void EnemyHit() => OnEnemyHit?.Invoke();

    public static void ShieldThrowSoundPlay() => OnShieldThrowSound?.Invoke();

    public static void HelpSoundPlay() => OnHelpSound?.Invoke();

    public static void ThunderSoundPlay() => OnThunderSound?.Invoke();

    public static void WarningSoundPlay() => OnWarningSound?.Invoke();

    public static void BlastSoundPlay() => OnBlastSound?.Invoke();

    public static void PurchaseSoundPlay() => OnPurchaseSound?.Invoke();

    /// <summary>How many callbacks each event holds, in the order of the events; for checks and tests.</summary>
    public static int[] SubscriberCounts() => new[]
    {
        Count(OnPlayJumpSound), Count(OnPlayLaserSound), Count(OnPlayFlySound), Count(OnStopFlySound),
        Count(OnEnemyHit), Count(OnShieldThrowSound), Count(OnHelpSound), Count(OnThunderSound),
        Count(OnWarningSound), Count(OnBlastSound), Count(OnPurchaseSound),
    };

    /// <summary>Empties every event, as at process start; a new run in the same process (tests) begins here.</summary>
    public static void ClearAll()
    {
        OnPlayJumpSound = null;
        OnPlayLaserSound = null;
        OnPlayFlySound = null;
        OnStopFlySound = null;
        OnEnemyHit = null;
        OnShieldThrowSound = null;
        OnHelpSound = null;
        OnThunderSound = null;
        OnWarningSound = null;
        OnBlastSound = null;
        OnPurchaseSound = null;
    }

    private static int Count(Action? list) => list?.GetInvocationList().Length ?? 0;
}
