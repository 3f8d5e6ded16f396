/*
 * Runs the ad soak with two fixed seeds and checks its report for rewards paid wrongly, unexpected
 * errors and growing handler counts.
 */
using SkylineWarden.Game.Testing.Ads;

namespace SkylineWarden.Game.Tests.Ads;

public class AdSoakTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Twenty_minutes_of_requests_against_a_half_filling_network_pay_every_shown_reward_once_and_keep_handlers_bounded(int seed)
    {
        var r = AdSoakRun.Run(new AdSoakOptions { Minutes = 20, Seed = seed });

        // Without enough ads shown, the zero counts below would pass while proving nothing.
        Assert.True(r.RewardedShown > 20, r.ToString());
        Assert.True(r.InterstitialsShown > 10, r.ToString());
        Assert.Equal(0, r.RewardsPaidTwice);
        Assert.Equal(0, r.ShownRewardsNotPaidAtClose);
        Assert.Empty(r.UnexpectedErrors);
        Assert.True(r.MaxInterstitialHandlers < 150, r.ToString());
        Assert.True(r.MaxBannerHandlers < 100, r.ToString());
    }
}
