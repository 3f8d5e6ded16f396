namespace SkylineWarden.Platform.Ads;

/// <summary>The stand-in SDK behind an ad on the layer; the layer passes the player's clicks and closes to it.</summary>
internal interface IAdOwner
{
    void OnViewClicked(AdView view);

    void OnFullScreenClicked(FullScreenAd ad);

    void OnFullScreenClosed(FullScreenAd ad);
}
