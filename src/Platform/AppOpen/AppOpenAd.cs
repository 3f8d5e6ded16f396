/*
 * Represents one loaded app-open ad that can go on screen once. Show either puts a panel on the ad
 * layer or posts a failure, and the layer reports the player's close back through IAdOwner. Both
 * events are raised from the main-thread queue, so listeners never run inside Show or the close
 * itself.
 */
using SkylineWarden.Engine.Threading;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Platform.AppOpen;

/// <summary>A loaded app-open ad of the stand-in SDKs: shown as a full-window panel on the ad layer.</summary>
internal sealed class AppOpenAd : IAppOpenAd, IAdOwner
{
    private readonly AppOpenAdSdkBase _sdk;
    private readonly MainThreadQueue _mainThread;
    private readonly string _networkName;
    private bool _used;
    private FullScreenAd? _panel;

    public AppOpenAd(AppOpenAdSdkBase sdk, MainThreadQueue mainThread, string unitId, string networkName)
    {
        _sdk = sdk;
        _mainThread = mainThread;
        UnitId = unitId;
        _networkName = networkName;
    }

    public string UnitId { get; }

    public event Action? Closed;

    public event Action<AppOpenAdError>? FailedToShow;

    public void Show()
    {
        if (_used)
        {
            PostFailure(AppOpenAdError.AlreadyUsed);
            return;
        }
        // A busy screen is tested before the ad is marked used, so it can be shown again once the
        // other ad is gone.
        if (_sdk.Screen.IsFullScreenUp)
        {
            PostFailure(AppOpenAdError.ScreenBusy);
            return;
        }
        // Set before the display decision, so a failed display also spends the ad and the next
        // Show reports AlreadyUsed.
        _used = true;
        if (_sdk.ShowFails(UnitId))
        {
            PostFailure(AppOpenAdError.DisplayFailed);
            return;
        }
        _panel = new FullScreenAd(this, FullScreenAdKind.AppOpen, UnitId, _networkName, _sdk.Tuning.AppOpenSeconds, _sdk.Tuning.AppOpenCloseAfter);
        _sdk.Screen.TryShow(_panel);
        _sdk.CountShow();
    }

    void IAdOwner.OnViewClicked(AdView view)
    {
    }

    // App-open ads are not reported, so a click on the body changes nothing.
    void IAdOwner.OnFullScreenClicked(FullScreenAd ad)
    {
    }

    void IAdOwner.OnFullScreenClosed(FullScreenAd ad)
    {
        // Only the current panel counts. Clearing it first means a repeated close of the same
        // panel fails this test and Closed is not posted twice.
        if (ad != _panel) return;
        _panel = null;
        _mainThread.Post(RaiseClosed);
    }

    private void PostFailure(AppOpenAdError error) => _mainThread.Post(new PostedAppOpenFailure(this, error).Raise);

    private void RaiseClosed() => Closed?.Invoke();

    internal void RaiseFailed(AppOpenAdError error) => FailedToShow?.Invoke(error);
}
