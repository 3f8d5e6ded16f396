/*
 * Names the consent region carried by SdkConfiguration when the SDK becomes ready.
 */
namespace SkylineWarden.Platform.Ads;

public enum ConsentGeography
{
    Unknown,
    Gdpr,
    Other,
}
