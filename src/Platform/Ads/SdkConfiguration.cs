namespace SkylineWarden.Platform.Ads;

/// <summary>Handed to the SDK-ready callback.</summary>
public sealed record SdkConfiguration(ConsentGeography ConsentGeography);
