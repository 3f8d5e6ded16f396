namespace SkylineWarden.Platform.AppOpen;

/// <summary>A failed show waiting in the main-thread queue.</summary>
internal sealed class PostedAppOpenFailure
{
    private readonly AppOpenAd _ad;
    private readonly AppOpenAdError _error;

    public PostedAppOpenFailure(AppOpenAd ad, AppOpenAdError error)
    {
        _ad = ad;
        _error = error;
    }

    public void Raise() => _ad.RaiseFailed(_error);
}
