/*
 * Holds the counts of one ad soak, decides whether it passed and prints them as a report.
 * AdSoakRun fills it in while the run goes on and completes it at the end, so Passed and ToString
 * mean something only after Run has returned.
 */
using System.Globalization;
using System.Text;

namespace SkylineWarden.Game.Testing.Ads;

public sealed class AdSoakResult
{
    public double HostSeconds { get; set; }
    public double GameSeconds { get; set; }
    /// <summary>
    /// Counts all host frames, with those in HeldFrames among them.
    /// </summary>
    public long HostFrames { get; set; }
    public long HeldFrames { get; set; }
    public int InterstitialRequests { get; set; }
    public int RewardedRequests { get; set; }
    public int InterstitialsShown { get; set; }
    public int RewardedShown { get; set; }
    public int AppOpensShown { get; set; }
    /// <summary>
    /// Counts requests paid at least once, not calls of the reward callback: a request paid twice
    /// adds one here and one to RewardsPaidTwice.
    /// </summary>
    public int RewardsPaid { get; set; }
    /// <summary>
    /// Requests that were paid although no ad was shown for them. They are reported but don't fail
    /// the run.
    /// </summary>
    public int RewardsPaidByLeftoverHandlers { get; set; }
    public int RewardsPaidTwice { get; set; }
    /// <summary>
    /// Counted when a rewarded ad has closed and its request's payment count is anything but
    /// exactly one.
    /// </summary>
    public int ShownRewardsNotPaidAtClose { get; set; }
    public int Clicks { get; set; }
    public int Impressions { get; set; }
    public int MaxInterstitialHandlers { get; set; }
    public int MaxBannerHandlers { get; set; }
    public int MaxMRecHandlers { get; set; }
    public int FinalInterstitialHandlers { get; set; }
    public int FinalBannerHandlers { get; set; }
    public long ErrorLines { get; set; }
    /// <summary>
    /// The log sink keeps at most 50 of these, so the count printed in the report can be lower than
    /// the real number.
    /// </summary>
    public List<string> UnexpectedErrors { get; } = new();
    public double WallSeconds { get; set; }

    /// <summary>
    /// Only rewards and unexpected errors decide. Handler counts and known error lines are for
    /// reading, and a run without any requests passes too.
    /// </summary>
    public bool Passed => RewardsPaidTwice == 0 && ShownRewardsNotPaidAtClose == 0 && UnexpectedErrors.Count == 0;

    public override string ToString()
    {
        // A fixed culture keeps the numbers alike on every machine.
        var c = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.AppendLine(string.Format(c, "host {0:F0} s in {1:N0} frames ({2:N0} held for full-screen ads); game time {3:F0} s; wall {4:F1} s", HostSeconds, HostFrames, HeldFrames, GameSeconds, WallSeconds));
        b.AppendLine(string.Format(c, "requests: {0} interstitial, {1} rewarded; shown: {2} interstitial, {3} rewarded, {4} app-open", InterstitialRequests, RewardedRequests, InterstitialsShown, RewardedShown, AppOpensShown));
        b.AppendLine(string.Format(c, "rewards paid {0} (of them {1} by leftover handlers after a failed display); paid twice {2}; shown but unpaid at close {3}", RewardsPaid, RewardsPaidByLeftoverHandlers, RewardsPaidTwice, ShownRewardsNotPaidAtClose));
        b.AppendLine(string.Format(c, "reports: {0} clicks, {1} paid impressions", Clicks, Impressions));
        b.AppendLine(string.Format(c, "attached handlers, max over the run: interstitial group {0}, banner group {1}, medium-rectangle group {2}; at the end: {3} and {4}", MaxInterstitialHandlers, MaxBannerHandlers, MaxMRecHandlers, FinalInterstitialHandlers, FinalBannerHandlers));
        b.Append(string.Format(c, "error-level log lines {0}, unexpected {1}", ErrorLines, UnexpectedErrors.Count));
        // Each error starts with its own line break, so the report ends without an empty line.
        for (var i = 0; i < UnexpectedErrors.Count; i++) b.Append("\n  ").Append(UnexpectedErrors[i]);
        return b.ToString();
    }
}
