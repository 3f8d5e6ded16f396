using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Ads;

/// <summary>
/// The timed ad break of play: counts the seconds of unpaused play and, once the remote interval has
/// passed and an interstitial is ready, counts down "Ad Showing in 3...", 2, 1 on real time (on a
/// full-screen panel that pauses and mutes the game when the remote flag says so), then asks for the
/// interstitial. The play timer restarts whatever the service then does. Off for the whole scene when
/// the remote switch reads off at the start.
/// </summary>
public sealed class AdTimerManager : Behaviour
{
    public const string CountdownPrefix = "Ad Showing in ";
    public const float CheckInterval = 1f;
    public const float CountdownStep = 1f;

    // Made once: the countdown writes no new strings.
    private static readonly string[] s_texts = { CountdownPrefix + "1...", CountdownPrefix + "2...", CountdownPrefix + "3..." };

    public Text? countdownText;
    public float timer;
    public bool isCountingDown;
    public Routine? adCheckLoopCoroutine;
    public Routine? showAdCountdownCoroutine;
    public SceneObject? fullScreenAdPanel;

    private readonly Wait _check = Wait.Seconds(CheckInterval);
    private readonly Wait _step = Wait.RealSeconds(CountdownStep);
    private bool _pausedByBreak;

    /// <summary>The countdown text for <paramref name="n"/> (1 to 3).</summary>
    public static string CountdownText(int n) => s_texts[n - 1];

    protected override void OnStart()
    {
        if (RemoteConfigHolder.ShowingRemoveADSPopUpInGP) adCheckLoopCoroutine = StartRoutine(AdCheckLoop());
        else Object.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!isCountingDown) timer += Time.Delta;
    }

    // A break cut short must not leave the game paused and silent, nor its panel up.
    protected override void OnDisabled()
    {
        StopRoutine(adCheckLoopCoroutine);
        StopRoutine(showAdCountdownCoroutine);
        adCheckLoopCoroutine = null;
        showAdCountdownCoroutine = null;
        if (_pausedByBreak)
        {
            _pausedByBreak = false;
            Time.Scale = 1f;
            Loop.Audio.ListenerVolume = 1f;
            if (Exists(fullScreenAdPanel)) fullScreenAdPanel!.SetActive(false);
        }
        isCountingDown = false;
    }

    private IEnumerator AdCheckLoop()
    {
        while (true)
        {
            var ads = MediationHandler.Instance;
            if (!isCountingDown && timer >= RemoteConfigHolder.getAdBreakTimer && Exists(ads) && ads!.IsInterstitialAdReady())
            {
                showAdCountdownCoroutine = StartRoutine(ShowAdCountdown());
            }
            yield return _check;
        }
    }

    private IEnumerator ShowAdCountdown()
    {
        isCountingDown = true;
        if (RemoteConfigHolder.CanShowFullAdPanel && Exists(fullScreenAdPanel))
        {
            Loop.Audio.ListenerVolume = 0f;
            fullScreenAdPanel!.SetActive(true);
            Time.Scale = 0f;
            _pausedByBreak = true;
            var panelText = fullScreenAdPanel.Transform.ChildCount > 0 ? fullScreenAdPanel.Transform.GetChild(0).Object.Get<Text>() : null;
            if (panelText != null) countdownText = panelText;
        }
        if (Exists(countdownText)) countdownText!.Object.SetActive(true);
        for (var n = 3; n >= 1; n--)
        {
            if (Exists(countdownText)) countdownText!.Value = CountdownText(n);
            yield return _step;
        }
        if (Exists(fullScreenAdPanel)) fullScreenAdPanel!.SetActive(false);
        if (!RemoteConfigHolder.CanShowFullAdPanel && Exists(countdownText)) countdownText!.Object.SetActive(false);

        Time.Scale = 1f;
        Loop.Audio.ListenerVolume = 1f;
        _pausedByBreak = false;
        var ads = MediationHandler.Instance;
        if (Exists(ads)) ads!.ShowInterstitial();
        isCountingDown = false;
        timer = 0f;
        showAdCountdownCoroutine = null;
    }
}
