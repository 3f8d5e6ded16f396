using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Hero;

namespace SkylineWarden.Game.Flow;

/// <summary>
/// Puts the character chosen in "Character Selection" on the hero when the gameplay scene starts:
/// the model swap with the template at the stored index, the scene's shared hit effect handed to both
/// weapons, and the emote component switched off and on again at once.
/// </summary>
public sealed class ApplySelectedCharacter : Behaviour
{
    public SceneObject?[] characterPrefabs = Array.Empty<SceneObject?>();
    public HeroMovementController? playerController;

    protected override void OnStart()
    {
        var stored = Loop.Store.GetInt(CharacterSystem.SelectedCharacterKey, 0);
        // At error level, as the ad and consent reports are, though it is the normal start of every game.
        Log.Error("The Value of Prefab in GP is {0}", stored);
        if (characterPrefabs.Length == 0) return;
        var index = stored;
        if (index < 0 || index >= characterPrefabs.Length)
        {
            Log.Warning("Stored character {0} is not in the roster of {1}; character 0 is put on the hero.", stored, characterPrefabs.Length);
            index = 0;
        }
        var model = CharacterModelSwap.Run(playerController, characterPrefabs[index], shareHitEffect: true);
        if (model == null) return;
        CharacterModelSwap.SwitchEmotes(playerController!, false);
        CharacterModelSwap.SwitchEmotes(playerController!, true);
    }
}
