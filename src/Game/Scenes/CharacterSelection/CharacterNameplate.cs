/*
 * Polls the selection once per frame and reduces it to two numbers, the index and a state, which
 * are compared with those last written. Name, tagline and button colours follow the index alone,
 * while the status line is rewritten when either number changes. The scene builder fills in the
 * fields, and nothing happens until selection is set.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Flow;

namespace SkylineWarden.Game.Scenes.CharacterSelection;

/// <summary>
/// Tells the player about the character on display: its name and line, whether it is locked, chosen
/// or free to choose, and marks its button. Texts change only when the display or the store does.
/// </summary>
public sealed class CharacterNameplate : Behaviour
{
    private const string LockedText = "LOCKED - WATCH AN AD TO UNLOCK";
    private const string ChosenText = "SELECTED";
    private const string UnlockedText = "UNLOCKED - TAP TO SELECT";

    public CharacterSystem? selection;
    public Text? nameText;
    public Text? taglineText;
    public Text? statusText;
    public Image[] buttonImages = Array.Empty<Image>();
    public Color normalColor;
    public Color currentColor;
    public Color normalLabelColor = Color.White;
    public Color currentLabelColor = Color.White;
    public Color lockedStatusColor;
    public Color openStatusColor;

    private int _shownIndex = -1;
    /// <summary>
    /// No computed state is -1, so the first frame with a selection writes the texts.
    /// </summary>
    private int _shownState = -1;

    protected override void OnFrame()
    {
        if (selection == null) return;
        var index = selection.currentIndex;
        // 0 is locked, 1 chosen, 2 unlocked but not chosen. The lock is tested first, so a locked
        // hero reads as locked even if the store names it. With no stored choice the default 0
        // makes hero 0, if unlocked, the chosen one.
        var state = !selection.IsUnlocked(index) ? 0 : Loop.Store.GetInt(CharacterSystem.SelectedCharacterKey, 0) == index ? 1 : 2;
        if (index == _shownIndex && state == _shownState) return;
        if (index != _shownIndex)
        {
            var look = CharacterRoster.At(index);
            if (nameText != null) nameText.Value = look.Name;
            if (taglineText != null) taglineText.Value = look.Tagline;
            for (var i = 0; i < buttonImages.Length; i++)
            {
                buttonImages[i].Color = i == index ? currentColor : normalColor;
                if (buttonImages[i].Object.Get<Button>()?.Label is { } label) label.Color = i == index ? currentLabelColor : normalLabelColor;
            }
        }
        if (statusText != null)
        {
            statusText.Value = state == 0 ? LockedText : state == 1 ? ChosenText : UnlockedText;
            statusText.Color = state == 0 ? lockedStatusColor : openStatusColor;
        }
        _shownIndex = index;
        _shownState = state;
    }
}
