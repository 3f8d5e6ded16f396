using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Platform.Hosting;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>What the menu scene builders take from the platform: the web addresses of the settings and the host application.</summary>
public sealed class FlowContext
{
    public FlowContext(PlatformServices? platform) => Platform = platform;

    /// <summary>None in tests that build scenes without a platform: the links then only log.</summary>
    public PlatformServices? Platform { get; }

    public void ConfigureLinks(StartGameLoader loader)
    {
        var settings = Platform?.Settings ?? Defaults;
        loader.RateUsAddress = settings.RatingPageUrl;
        loader.MoreGamesAddress = settings.DeveloperPageUrl;
        loader.PrivacyPolicyAddress = settings.PrivacyPageUrl;
        loader.Application = Platform?.Application;
    }

    private static readonly GameSettings Defaults = new();
}
