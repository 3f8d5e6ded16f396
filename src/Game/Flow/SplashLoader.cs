using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;

namespace SkylineWarden.Game.Flow;

/// <summary>
/// Fills the splash scene's loading bar over <see cref="loadDuration"/>, then offers the app-open
/// advertisement, waits a second and loads the next scene in build order.
/// </summary>
public sealed class SplashLoader : Behaviour
{
    private const float AfterAppOpenOffer = 1f;

    public Image? loadingBar;
    public Image? loadingParent;
    public float loadDuration = 1.5f;
    public float timer;
    public bool isLoading;

    private static readonly Wait AfterOffer = Wait.Seconds(AfterAppOpenOffer);

    protected override void OnStart()
    {
        loadingParent?.Object.SetActive(true);
        isLoading = true;
        timer = 0f;
    }

    protected override void OnFrame()
    {
        if (!isLoading || !LoadingBarFill.Advance(loadingBar, ref timer, Time.Delta, loadDuration)) return;
        isLoading = false;
        StartRoutine(LoadScene());
    }

    private IEnumerator LoadScene()
    {
        var appOpen = AppOpenAdManager.Instance;
        if (Exists(appOpen)) appOpen!.ShowAdIfAvailable();
        yield return AfterOffer;
        Loop.Scenes.Load(Loop.Scenes.Active.BuildIndex + 1);
    }
}
