namespace SkylineWarden.Platform.Ads;

/// <summary>How one load of an ad unit ends: filled with a revenue by a network, or failed.</summary>
public readonly record struct LoadOutcome(bool Filled, double Revenue, string NetworkName, AdError? Error)
{
    public static LoadOutcome Fill(double revenue, string networkName) => new(true, revenue, networkName, null);

    public static LoadOutcome Fail(AdError error) => new(false, 0.0, "", error);
}
