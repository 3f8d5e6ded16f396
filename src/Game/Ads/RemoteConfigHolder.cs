using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Ads;

/// <summary>
/// Starts the analytics SDK that serves remote configuration and copies the remote values into the
/// static fields below, which the game reads at the moment it needs them. Until the first update
/// every field holds its zero value, not the key's default.
/// </summary>
public sealed class RemoteConfigHolder : Behaviour
{
    public static RemoteConfigHolder? Instance;

    public static bool ShowInterstitialInGame;
    public static bool AppOpenUponClosingInter;
    public static bool CanShowFullAdPanel;
    public static bool ShowingRectAD;
    public static bool ShowingRemoveADSPopUpInGP;
    public static float getAdBreakTimer;
    public static bool PlayButtonAD;
    public static bool ModeButtonAD;
    public static bool EnemySelectionButtonAD;
    public static bool EnvSelectionButtonAD;
    public static bool AnimalSelectionButtonAD;
    public static bool CageSelectionButtonAD;
    public static bool CharacterSelectionButtonAD;
    public static bool MusicSelectionButtonAD;
    public static bool WeaponSelectionButtonAD;
    public static bool CanShowAppOpen;
    public static bool isFreeCar;
    public static bool isDirectAD;
    public static int ShowingADSForUnlockVehicles;
    public static bool Scene_ModeSelection;
    public static bool Scene_EnvSelection;
    public static bool Scene_EnemySelection;
    public static bool Scene_AnimalSelection;
    public static bool Scene_CageSelection;
    public static bool Scene_CharacterSelection;
    public static bool Scene_AvatarSelection;
    public static bool Scene_BikeSelection;
    public static bool Scene_MusicSelection;

    private const float SdkStartDelay = 2f;
    private const float RegisterDelay = 8f;

    // One callback object for the whole run: a second holder registers the same one again.
    private static RemoteValuesReader? s_callback;

    /// <summary>The platform this holder talks to; set by whoever creates it.</summary>
    public PlatformServices? Services;

    /// <summary>How many updates the shared callback has read (0 before the first).</summary>
    public static int UpdateCount => s_callback?.Updates ?? 0;

    protected override void OnLoad()
    {
        Instance = this;
    }

    protected override void OnStart()
    {
        Object.KeepAcrossScenes = true;
        StartRoutine(RemoteSdkInitialize());
    }

    private IEnumerator RemoteSdkInitialize()
    {
        yield return Wait.Seconds(SdkStartDelay);
        var services = Services ??= PlatformFallback.For(this);
        var sdk = services.RemoteConfig;
        sdk.Initialize();
        yield return Wait.Seconds(RegisterDelay);
        Log.Info("Analytics SDK initialized: {0}", sdk.IsInitialized ? "True" : "False");
        s_callback ??= new RemoteValuesReader(sdk, Log);
        sdk.ConfigUpdated += s_callback.Apply;
    }

    /// <summary>Back to process-start state, for a fresh run in the same process (tests, soak).</summary>
    internal static void ResetForNewRun()
    {
        Instance = null;
        s_callback = null;
        ShowInterstitialInGame = AppOpenUponClosingInter = CanShowFullAdPanel = ShowingRectAD = ShowingRemoveADSPopUpInGP = false;
        getAdBreakTimer = 0f;
        PlayButtonAD = ModeButtonAD = EnemySelectionButtonAD = EnvSelectionButtonAD = AnimalSelectionButtonAD = false;
        CageSelectionButtonAD = CharacterSelectionButtonAD = MusicSelectionButtonAD = WeaponSelectionButtonAD = false;
        CanShowAppOpen = isFreeCar = isDirectAD = false;
        ShowingADSForUnlockVehicles = 0;
        Scene_ModeSelection = Scene_EnvSelection = Scene_EnemySelection = Scene_AnimalSelection = Scene_CageSelection = false;
        Scene_CharacterSelection = Scene_AvatarSelection = Scene_BikeSelection = Scene_MusicSelection = false;
    }
}
