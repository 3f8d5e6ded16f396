using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Flow;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>A selection screen with nothing to choose: its info card, continue and back, and the chain's loader.</summary>
public static class PassThroughScreen
{
    public static StartGameLoader Build(Scene scene, FlowContext context, ScreenInfo info)
    {
        var theme = MenuTheme.Night(info.Accent);
        var screen = MenuScreen.Create(scene, info.Title, info.Subtitle, theme, info.Pattern);
        InfoCard.Build(screen.Content, theme, info.Emblem, info.Heading, info.Facts);
        screen.AddStart("CONTINUE");
        screen.AddBack();
        var loader = screen.AddLoader(context);
        // The card makes way for the loading tip, as the main menu's group does.
        loader.MainMenuMain = screen.Content.Object;
        MenuWiring.Check(scene, loader);
        return loader;
    }
}
