using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.Characters;

/// <summary>
/// One character of the roster: name, colours, proportions (scales of the 1.8 m base humanoid: height,
/// bulk of body and limbs, head size), cape and helmet. Character selection and the in-game swap
/// build the same model from it.
/// </summary>
public sealed record CharacterLook(
    string Name,
    string Tagline,
    Color Suit,
    Color Trim,
    Color Skin,
    Color? Cape,
    HelmetKind Helmet,
    Color HelmetColor,
    float Height,
    float Bulk,
    float Head)
{
    public bool HasCape => Cape.HasValue;
}
