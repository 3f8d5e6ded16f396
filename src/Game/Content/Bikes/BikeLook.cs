using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.Bikes;

/// <summary>The paint of a bike: body, trim and seat, and whether it is the glowing hover bike.</summary>
public sealed record BikeLook(Color Body, Color Trim, Color Seat, bool Hover = false)
{
    public static readonly Color Metal = new(0.55f, 0.57f, 0.6f);
    public static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Light = new(1f, 0.95f, 0.7f);
    public static readonly Color HoverGlow = new(0.3f, 0.95f, 1f);

    /// <summary>A street bike in one paint, with light trim and a dark seat.</summary>
    public static BikeLook Painted(Color paint) => new(paint, new Color(0.92f, 0.92f, 0.94f), new Color(0.1f, 0.09f, 0.08f));
}
