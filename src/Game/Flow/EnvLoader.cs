/*
 * Turns a tap into a timed move to a neighbouring scene. A tap handler hides the picker through
 * BeginMove and raises one of two flags; OnFrame then advances the shared loading bar until it
 * reports completion, and only then is the scene requested. isLoading and timer drive the forward
 * move, isLoading1 and timer1 the backward one. A refused load ends in ReturnToIdle, which shows
 * the buttons again for another tap.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Lobby;

namespace SkylineWarden.Game.Flow;

/// <summary>
/// The mode picker: six mode buttons store "CurrentMode" and move to the next build index, the back
/// button to the previous one. Unlike the chain's loader it moves by build index, ignores the allow
/// flags and reads <see cref="RemoteConfigHolder.EnvSelectionButtonAD"/> at every tap.
/// </summary>
public sealed class EnvLoader : Behaviour
{
    public const string CurrentModeKey = "CurrentMode";
    public const int ModeButtonCount = 6;

    public Button?[] ModeBtns = Array.Empty<Button?>();
    public Button? BackBtns;
    public Image? loadingBar;
    public Image? loadingParent;
    public float loadDuration = 1f;
    public Text? titleText;
    public float timer;
    public bool isLoading;
    public float timer1;
    public bool isLoading1;

    private bool _noAdsLogged;

    protected override void OnStart()
    {
        for (var i = 0; i < ModeButtonCount; i++)
        {
            // A short array and an empty slot both give null here, so one missing button costs a
            // warning and the rest are still wired.
            var b = i < ModeBtns.Length ? ModeBtns[i] : null;
            if (b == null)
            {
                Log.Warning("'{0}': mode button {1} is missing; that mode cannot be picked.", Name, i + 1);
                continue;
            }
            // Indices 2 to 5 share the last arm: the fourth button (i = 3) runs Mode3Selected and
            // stores 2, so the stored mode is 0, 1 or 2.
            Action handler = i switch
            {
                0 => Mode1Selected,
                1 => Mode2Selected,
                _ => Mode3Selected,
            };
            b.Clicked.AddListener(handler);
        }
        if (BackBtns != null) BackBtns.Clicked.AddListener(BackButton);
        else Log.Warning("'{0}': the back button is missing.", Name);
    }

    protected override void OnFrame()
    {
        back();
        if (!isLoading || !LoadingBarFill.Advance(loadingBar, ref timer, Time.Delta, loadDuration)) return;
        Ads?.HideMediumBanner();
        // Cleared before the load, so a refused one is not requested again on the next frame.
        isLoading = false;
        LoadNextScene();
    }

    public void Mode1Selected() => ModeSelected(0);

    public void Mode2Selected() => ModeSelected(1);

    public void Mode3Selected() => ModeSelected(2);

    public void BackButton()
    {
        BeginMove();
        isLoading1 = true;
        timer1 = 0f;
    }

    private void ModeSelected(int mode)
    {
        // Written before the move starts, so the choice stays stored even if the load is then
        // refused.
        Loop.Store.SetInt(CurrentModeKey, mode);
        BeginMove();
        isLoading = true;
        timer = 0f;
    }

    private void BeginMove()
    {
        var ads = Ads;
        ads?.ShowMediumBanner();
        // The flag gates the interstitial alone; the medium banner is shown on every move and
        // hidden when the bar completes.
        if (RemoteConfigHolder.EnvSelectionButtonAD) ads?.ShowInterstitial();
        for (var i = 0; i < ModeBtns.Length; i++)
        {
            var b = ModeBtns[i];
            if (b != null) b.Object.SetActive(false);
        }
        if (titleText != null) titleText.Object.SetActive(false);
        BackBtns?.Object.SetActive(false);
        loadingParent?.Object.SetActive(true);
    }

    private void back()
    {
        if (!isLoading1 || !LoadingBarFill.Advance(loadingBar, ref timer1, Time.Delta, loadDuration)) return;
        Ads?.HideMediumBanner();
        isLoading1 = false;
        LoadPresviousScene();
    }

    private void LoadNextScene()
    {
        if (!Loop.Scenes.Load(Loop.Scenes.Active.BuildIndex + 1)) ReturnToIdle();
    }

    private void LoadPresviousScene()
    {
        if (!Loop.Scenes.Load(Loop.Scenes.Active.BuildIndex - 1)) ReturnToIdle();
    }

    /// <summary>A neighbour the engine refused (past either end of the build list) gives the screen back.</summary>
    private void ReturnToIdle()
    {
        // Only the bar is emptied here; the timers restart from zero at the next tap.
        LoadingBarFill.SetFill(loadingBar, 0f, loadDuration);
        loadingParent?.Object.SetActive(false);
        for (var i = 0; i < ModeBtns.Length; i++)
        {
            var b = ModeBtns[i];
            if (b != null) b.Object.SetActive(true);
        }
        if (titleText != null) titleText.Object.SetActive(true);
        BackBtns?.Object.SetActive(true);
    }

    /// <summary>
    /// Looked up on each use; the flag passed by reference keeps a missing service to one log line
    /// per picker.
    /// </summary>
    private MediationHandler? Ads =>
        AdServiceLookup.Find(this, ref _noAdsLogged, "'{0}': there is no ad service; the picker goes on without advertisements.");
}
