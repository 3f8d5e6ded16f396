using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.Humanoid;

/// <summary>
/// How one primitive humanoid looks: its colours and proportions. <see cref="Height"/> scales the
/// whole figure (1.8 m is the hero); <see cref="Bulk"/> widens shoulders, chest and limbs.
/// </summary>
public sealed record HumanoidLook
{
    public Color Suit { get; init; } = new(0.16f, 0.3f, 0.72f);
    public Color Trim { get; init; } = new(0.78f, 0.12f, 0.14f);
    public Color Skin { get; init; } = new(0.93f, 0.76f, 0.62f);
    public Color Hair { get; init; } = new(0.2f, 0.13f, 0.08f);
    public Color Boots { get; init; } = new(0.78f, 0.12f, 0.14f);
    /// <summary>The chest badge; fully transparent for none.</summary>
    public Color Emblem { get; init; } = new(0.95f, 0.85f, 0.3f);
    /// <summary>A cape hanging from the shoulders; fully transparent for none.</summary>
    public Color Cape { get; init; } = Color.Clear;
    public float Height { get; init; } = 1.8f;
    public float Bulk { get; init; } = 1f;

    /// <summary>The hero of the gameplay scene.</summary>
    public static HumanoidLook Hero { get; } = new() { Cape = new Color(0.72f, 0.1f, 0.12f), Bulk = 1.15f };

    /// <summary>A patrol enemy: dark armour with a red visor stripe, a little bulkier than a civilian.</summary>
    public static HumanoidLook Enemy { get; } = new()
    {
        Suit = new Color(0.17f, 0.17f, 0.2f),
        Trim = new Color(0.85f, 0.16f, 0.12f),
        Skin = new Color(0.55f, 0.5f, 0.48f),
        Hair = new Color(0.1f, 0.1f, 0.12f),
        Boots = new Color(0.1f, 0.1f, 0.1f),
        Emblem = new Color(0.85f, 0.16f, 0.12f),
        Bulk = 1.1f,
    };

    /// <summary>A plain city dweller in the given clothes.</summary>
    public static HumanoidLook Civilian(Color shirt, Color trousers, Color skin, Color hair) => new()
    {
        Suit = shirt,
        Trim = trousers,
        Skin = skin,
        Hair = hair,
        Boots = new Color(0.15f, 0.13f, 0.12f),
        Emblem = Color.Clear,
        Height = 1.72f,
        Bulk = 0.9f,
    };
}
