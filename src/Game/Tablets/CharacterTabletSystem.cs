using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Hero;

namespace SkylineWarden.Game.Tablets;

/// <summary>
/// The in-game character tablet: one button per offered character; every pick costs a rewarded
/// interstitial and, once it is closed, puts that character's model on the hero (the model swap,
/// with the weapons keeping their own hit effects and the emotes off for a second). Nothing is stored.
/// </summary>
public sealed class CharacterTabletSystem : Behaviour
{
    public const float EmotesBackAfter = 1f;

    public SceneObject? characterPanel;
    public Transform? contentParent;
    public SceneObject? characterButtonPrefab;
    public SceneObject?[] characterPrefabs = Array.Empty<SceneObject?>();
    public Sprite?[] characterIcons = Array.Empty<Sprite?>();
    public HeroMovementController? playerController;

    protected override void OnStart() => GenerateButtons();

    public void OpenCharacters()
    {
        if (Exists(characterPanel)) characterPanel!.SetActive(true);
    }

    public void CloseCharacters()
    {
        if (Exists(characterPanel)) characterPanel!.SetActive(false);
    }

    public void SelectCharacterWithAd(int index)
    {
        CloseCharacters();
        var ads = MediationHandler.Instance;
        if (!Exists(ads))
        {
            ApplyCharacter(index);
            return;
        }
        ads!.ShowRewardedInterstitial(RewardGuard.For(this, () => ApplyCharacter(index)));
    }

    private void GenerateButtons()
    {
        if (!Exists(characterButtonPrefab) || contentParent == null) return;
        for (var i = 0; i < characterPrefabs.Length; i++)
        {
            var button = TabletButtons.Make(Scene, characterButtonPrefab!, contentParent, i < characterIcons.Length ? characterIcons[i] : null);
            var index = i;
            button?.Clicked.AddListener(this, () => SelectCharacterWithAd(index));
        }
    }

    private void ApplyCharacter(int index)
    {
        if (index < 0 || index >= characterPrefabs.Length) return;
        var model = CharacterModelSwap.Run(playerController, characterPrefabs[index], shareHitEffect: false);
        if (model != null)
        {
            CharacterModelSwap.SwitchEmotes(playerController!, false);
            CallLater(nameof(oo), EmotesBackAfter);
        }
        CloseCharacters();
    }

    private void oo()
    {
        if (Exists(playerController)) CharacterModelSwap.SwitchEmotes(playerController!, true);
    }
}
