namespace SkylineWarden.Platform.Analytics;

/// <summary>The attribution and analytics SDK. The app key is its own business: it is never logged or written out.</summary>
public interface IAttributionSdk
{
    void PreInitialize(string appKey);

    void Initialize(string appKey, AttributionConfig config);

    void SetGdprArea(bool isGdprArea);

    void TrackAdClick(AdClickRecord record);

    void TrackAdImpression(AdImpressionRecord record);

    void TrackCustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> properties);
}
