/*
 * Holds the fixed table of playable characters and looks them up by index. Each entry is plain
 * data that CharacterModel turns into a model. At and Contains apply the same range test but
 * answer a bad index differently: one substitutes the first character, the other reports false.
 */
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Content.Characters;

/// <summary>
/// The six playable characters, in the index order that both "Character Selection" and the
/// gameplay scene's character swap use: index i here is "CharUnlock_" + i and "SelectedCharacter" i.
/// Character 0 is the free one.
/// </summary>
public static class CharacterRoster
{
    /// <summary>
    /// Position is identity here: inserting or reordering entries would make existing unlock keys
    /// and saved selections point at other characters. Height, Bulk and Head are multipliers, so
    /// 1.08 on the 1.8 m base gives about 1.94 m. A null cape becomes a clear colour in
    /// CharacterModel, and HumanoidBody then builds none. HelmetColor has no effect while Helmet is
    /// None.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> Characters = new[]
    {
        new CharacterLook("WARDEN", "The city's first guardian",
            Suit: new Color(0.16f, 0.32f, 0.78f), Trim: new Color(0.85f, 0.15f, 0.18f), Skin: new Color(0.86f, 0.67f, 0.52f),
            Cape: new Color(0.78f, 0.1f, 0.14f), Helmet: HelmetKind.None, HelmetColor: new Color(0.16f, 0.32f, 0.78f),
            Height: 1f, Bulk: 1f, Head: 1f),
        new CharacterLook("NIGHTHAWK", "Strikes from the dark",
            Suit: new Color(0.13f, 0.13f, 0.16f), Trim: new Color(0.98f, 0.8f, 0.12f), Skin: new Color(0.76f, 0.57f, 0.42f),
            Cape: new Color(0.06f, 0.06f, 0.08f), Helmet: HelmetKind.Full, HelmetColor: new Color(0.2f, 0.2f, 0.24f),
            Height: 1.08f, Bulk: 0.88f, Head: 0.98f),
        new CharacterLook("TITAN", "Stronger than steel",
            Suit: new Color(0.2f, 0.58f, 0.24f), Trim: new Color(0.48f, 0.22f, 0.62f), Skin: new Color(0.55f, 0.38f, 0.27f),
            Cape: null, Helmet: HelmetKind.None, HelmetColor: new Color(0.2f, 0.58f, 0.24f),
            Height: 1.14f, Bulk: 1.38f, Head: 0.94f),
        new CharacterLook("VOLT", "Faster than the storm",
            Suit: new Color(0.98f, 0.82f, 0.1f), Trim: new Color(0.1f, 0.78f, 0.95f), Skin: new Color(0.92f, 0.74f, 0.6f),
            Cape: null, Helmet: HelmetKind.Visor, HelmetColor: new Color(0.1f, 0.78f, 0.95f),
            Height: 0.92f, Bulk: 0.85f, Head: 1.06f),
        new CharacterLook("AEGIS", "The shield that never breaks",
            Suit: new Color(0.86f, 0.88f, 0.92f), Trim: new Color(0.92f, 0.68f, 0.18f), Skin: new Color(0.68f, 0.48f, 0.34f),
            Cape: new Color(0.92f, 0.68f, 0.18f), Helmet: HelmetKind.Crested, HelmetColor: new Color(0.92f, 0.68f, 0.18f),
            Height: 1.04f, Bulk: 1.1f, Head: 1f),
        new CharacterLook("CRIMSON", "Fire in the night sky",
            Suit: new Color(0.72f, 0.08f, 0.12f), Trim: new Color(0.12f, 0.1f, 0.1f), Skin: new Color(0.9f, 0.72f, 0.62f),
            Cape: new Color(0.35f, 0.03f, 0.06f), Helmet: HelmetKind.Horned, HelmetColor: new Color(0.45f, 0.05f, 0.08f),
            Height: 1f, Bulk: 0.94f, Head: 1.02f),
    };

    /// <summary>
    /// Read from the list, so a new entry needs no second edit here.
    /// </summary>
    public static int Count => Characters.Count;

    /// <summary>The character at an index, or character 0 for an index outside the roster.</summary>
    public static CharacterLook At(int index) => index >= 0 && index < Characters.Count ? Characters[index] : Characters[0];

    /// <summary>
    /// Use this where a bad index must be noticed, since At hides it: with six entries, At(6)
    /// returns WARDEN while Contains(6) is false.
    /// </summary>
    public static bool Contains(int index) => index >= 0 && index < Characters.Count;
}
