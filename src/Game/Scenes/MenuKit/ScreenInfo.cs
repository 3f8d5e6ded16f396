using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>What a pass-through screen says about itself: its title, a line under it, its colour, an emblem and three facts.</summary>
public sealed record ScreenInfo(string Title, string Subtitle, Color Accent, string Emblem, string Heading, string[] Facts, int Pattern);
