using System.Globalization;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Lobby;

namespace SkylineWarden.Game.Flow;

/// <summary>
/// The controller of "Character Selection": one display model per character, a lock icon on every
/// locked one. Character 0 is free; a tap on a locked one asks for a rewarded interstitial whose
/// reward unlocks the character that was tapped. Picks and unlocks are stored at once.
/// </summary>
public sealed class CharacterSystem : Behaviour
{
    public const string SelectedCharacterKey = "SelectedCharacter";
    public const string UnlockKeyPrefix = "CharUnlock_";

    public static CharacterSystem? instance;

    public SceneObject?[] characters = Array.Empty<SceneObject?>();
    public SceneObject? character;
    public SceneObject?[] lockIcons = Array.Empty<SceneObject?>();
    public SceneObject? Botttttom;
    public int currentIndex;

    private const int CachedKeys = 64;

    // Made once, so that reading a lock every frame (the nameplate does) allocates nothing.
    private static readonly string[] s_unlockKeys = MakeKeys();

    /// <summary>"CharUnlock_" followed by the index in decimal, without leading zeros.</summary>
    public static string UnlockKey(int index) =>
        index >= 0 && index < CachedKeys ? s_unlockKeys[index] : UnlockKeyPrefix + index.ToString(CultureInfo.InvariantCulture);

    protected override void OnLoad()
    {
        instance = this;
    }

    protected override void OnStart()
    {
        var store = Loop.Store;
        var first = UnlockKey(0);
        if (!store.HasKey(first)) store.SetInt(first, 1);
        currentIndex = store.GetInt(SelectedCharacterKey, 0);
        if (!IsCharacter(currentIndex))
        {
            Log.Warning("Stored character {0} is not in the roster of {1}; character 0 is shown.", currentIndex, characters.Length);
            currentIndex = 0;
        }
        ShowCharacter(currentIndex);
        UpdateLocks();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void SelectCharacter(int index)
    {
        if (!IsCharacter(index))
        {
            Log.Warning("There is no character {0}; the roster has {1}.", index, characters.Length);
            return;
        }
        currentIndex = index;
        ShowCharacter(index);
        if (IsUnlocked(index))
        {
            Loop.Store.SetInt(SelectedCharacterKey, index);
            Log.Info("Character Selected: {0}", index);
            return;
        }
        Log.Info("Character Locked - Showing Ad");
        var ads = MediationHandler.Instance;
        if (!Exists(ads)) return;
        ads!.ShowRewardedInterstitial(UnlockReward(index));
    }

    // The player watched the ad, so the unlock is kept even when the reward arrives after this scene
    // has closed; then only the key is stored, since the display and the lock icons are gone.
    private MediationHandler.RewardUserDelegate UnlockReward(int index)
    {
        var store = Loop.Store;
        var log = Log;
        return () =>
        {
            if (Exists(this) && Exists(Object))
            {
                UnlockCharacter(index);
                return;
            }
            store.SetInt(UnlockKey(index), 1);
            log.Info("Character Unlocked: {0} (after the selection screen closed)", index);
        };
    }

    public void UnlockCharacter(int index)
    {
        if (!IsCharacter(index))
        {
            Log.Warning("There is no character {0} to unlock; the roster has {1}.", index, characters.Length);
            return;
        }
        Loop.Store.SetInt(UnlockKey(index), 1);
        if (index < lockIcons.Length) lockIcons[index]?.SetActive(false);
        Log.Info("Character Unlocked: {0}", index);
        Loop.Store.SetInt(SelectedCharacterKey, index);
        currentIndex = index;
        ShowCharacter(index);
    }

    public bool IsUnlocked(int index) => Loop.Store.GetInt(UnlockKey(index), 0) == 1;

    private static string[] MakeKeys()
    {
        var keys = new string[CachedKeys];
        for (var i = 0; i < CachedKeys; i++) keys[i] = UnlockKeyPrefix + i.ToString(CultureInfo.InvariantCulture);
        return keys;
    }

    private bool IsCharacter(int index) => index >= 0 && index < characters.Length && characters[index] != null;

    private void ShowCharacter(int index)
    {
        for (var i = 0; i < characters.Length; i++) characters[i]?.SetActive(false);
        if (IsCharacter(index)) characters[index]!.SetActive(true);
    }

    private void UpdateLocks()
    {
        for (var i = 0; i < lockIcons.Length; i++) lockIcons[i]?.SetActive(!IsUnlocked(i));
    }
}
