using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Platform.Settings;

/// <summary>How the desktop's simulated ad networks behave; every path (no fill, failures, slow loads) can be set up from settings.</summary>
public sealed class AdStandInTuning
{
    /// <summary>Share of loads that are filled, 0 to 1.</summary>
    public double FillRate { get; set; } = 0.9;

    /// <summary>Share of shows that fail to display, 0 to 1.</summary>
    public double DisplayFailureRate { get; set; } = 0.02;

    public float LoadLatencyMin { get; set; } = 0.4f;

    public float LoadLatencyMax { get; set; } = 1.5f;

    /// <summary>A shown banner loads again this often (0: never), and pays another impression.</summary>
    public float BannerRefreshSeconds { get; set; } = 30f;

    public double BannerRevenue { get; set; } = 0.0004;

    public double MRecRevenue { get; set; } = 0.0008;

    public double InterstitialRevenue { get; set; } = 0.004;

    public double RewardedRevenue { get; set; } = 0.012;

    /// <summary>Length of the interstitial's countdown; its close button appears after <see cref="InterstitialCloseAfter"/>.</summary>
    public float InterstitialSeconds { get; set; } = 5f;

    public float InterstitialCloseAfter { get; set; } = 5f;

    /// <summary>Length of the rewarded countdown; it can be closed at any time.</summary>
    public float RewardedSeconds { get; set; } = 15f;

    public float AppOpenSeconds { get; set; } = 4f;

    public float AppOpenCloseAfter { get; set; } = 2f;

    public ConsentGeography ConsentGeography { get; set; } = ConsentGeography.Other;

    public int Seed { get; set; } = 7;

    public AdStandInTuning Copy() => (AdStandInTuning)MemberwiseClone();
}
