/*
 * Builds the table that decides which remote names are read, in what order, and where each value
 * lands. RemoteValuesReader creates it once in its constructor and walks it on every update,
 * passing name and default text to the SDK and the returned text to the key. Most setters write
 * straight to static fields of RemoteConfigHolder, so a value is visible to readers as soon as its
 * own key is parsed, before the rest of the update has run.
 */
namespace SkylineWarden.Game.Ads;

/// <summary>The remote keys in reading order, each with its default text and the field it fills.</summary>
internal static class RemoteKeys
{
    /// <summary>
    /// Order matters because an update stops at the first text that does not parse: a bad
    /// "getAdBreakTimer" leaves PlayButtonAD and the keys after it at their old values, while
    /// ShowInterstitialInGame and the others before it are already updated. Defaults are texts that
    /// go through the same parsers, so each must suit its key's type, as "45" becomes 45f.
    /// InterDelay has no field in RemoteConfigHolder, so the caller supplies its writer.
    /// </summary>
    public static RemoteKey[] Create(Action<int> writeInterDelay) => new[]
    {
        RemoteKey.Bool("ShowInterstitialInGame", "true", v => RemoteConfigHolder.ShowInterstitialInGame = v),
        RemoteKey.Bool("AppOpenUponClosingInter", "false", v => RemoteConfigHolder.AppOpenUponClosingInter = v),
        RemoteKey.Bool("CanShowFullAdPanel", "true", v => RemoteConfigHolder.CanShowFullAdPanel = v),
        RemoteKey.Bool("ShowingRectAD", "true", v => RemoteConfigHolder.ShowingRectAD = v),
        RemoteKey.Bool("ShowingRemoveADSPopUpInGP", "true", v => RemoteConfigHolder.ShowingRemoveADSPopUpInGP = v),
        RemoteKey.Float("getAdBreakTimer", "45", v => RemoteConfigHolder.getAdBreakTimer = v),
        RemoteKey.Bool("PlayButtonAD", "true", v => RemoteConfigHolder.PlayButtonAD = v),
        RemoteKey.Bool("ModeButtonAD", "true", v => RemoteConfigHolder.ModeButtonAD = v),
        RemoteKey.Bool("EnemySelectionButtonAD", "true", v => RemoteConfigHolder.EnemySelectionButtonAD = v),
        RemoteKey.Bool("EnvSelectionButtonAD", "true", v => RemoteConfigHolder.EnvSelectionButtonAD = v),
        RemoteKey.Bool("AnimalSelectionButtonAD", "true", v => RemoteConfigHolder.AnimalSelectionButtonAD = v),
        RemoteKey.Bool("CageSelectionButtonAD", "true", v => RemoteConfigHolder.CageSelectionButtonAD = v),
        RemoteKey.Bool("CharacterSelectionButtonAD", "true", v => RemoteConfigHolder.CharacterSelectionButtonAD = v),
        RemoteKey.Bool("MusicSelectionButtonAD", "true", v => RemoteConfigHolder.MusicSelectionButtonAD = v),
        RemoteKey.Bool("WeaponSelectionButtonAD", "true", v => RemoteConfigHolder.WeaponSelectionButtonAD = v),
        RemoteKey.Int("InterDelay", "5", writeInterDelay),
        RemoteKey.Bool("CanShowAppOpen", "true", v => RemoteConfigHolder.CanShowAppOpen = v),
        RemoteKey.Bool("isFreeCar", "true", v => RemoteConfigHolder.isFreeCar = v),
        RemoteKey.Bool("isDirectAD", "false", v => RemoteConfigHolder.isDirectAD = v),
        RemoteKey.Int("ShowingADSForUnlockVehicles", "0", v => RemoteConfigHolder.ShowingADSForUnlockVehicles = v),
        RemoteKey.Bool("Scene_ModeSelection", "true", v => RemoteConfigHolder.Scene_ModeSelection = v),
        RemoteKey.Bool("Scene_EnvSelection", "true", v => RemoteConfigHolder.Scene_EnvSelection = v),
        RemoteKey.Bool("Scene_EnemySelection", "true", v => RemoteConfigHolder.Scene_EnemySelection = v),
        RemoteKey.Bool("Scene_AnimalSelection", "true", v => RemoteConfigHolder.Scene_AnimalSelection = v),
        RemoteKey.Bool("Scene_CageSelection", "true", v => RemoteConfigHolder.Scene_CageSelection = v),
        RemoteKey.Bool("Scene_CharacterSelection", "true", v => RemoteConfigHolder.Scene_CharacterSelection = v),
        RemoteKey.Bool("Scene_MusicSelection", "true", v => RemoteConfigHolder.Scene_MusicSelection = v),
        RemoteKey.Bool("Scene_AvatarSelection", "true", v => RemoteConfigHolder.Scene_AvatarSelection = v),
        RemoteKey.Bool("Scene_BikeSelection", "false", v => RemoteConfigHolder.Scene_BikeSelection = v),
    };
}
