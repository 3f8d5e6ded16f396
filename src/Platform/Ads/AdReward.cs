namespace SkylineWarden.Platform.Ads;

/// <summary>What a rewarded video grants once it was watched: a label and an amount, as the network sets them.</summary>
public sealed record AdReward(string Label, int Amount);
