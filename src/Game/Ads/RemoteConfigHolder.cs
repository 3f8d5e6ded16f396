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

    /// <summary>Adds the remote values and the update count to a state hash.</summary>
    internal static void HashRemoteValues(ref StateHasher h)
    {
        h.Add(UpdateCount);
        h.Add(ShowInterstitialInGame);
        h.Add(AppOpenUponClosingInter);
        h.Add(CanShowFullAdPanel);
        h.Add(ShowingRectAD);
        h.Add(ShowingRemoveADSPopUpInGP);
        h.Add(getAdBreakTimer);
        h.Add(PlayButtonAD);
        h.Add(ModeButtonAD);
        h.Add(EnemySelectionButtonAD);
        h.Add(EnvSelectionButtonAD);
        h.Add(AnimalSelectionButtonAD);
        h.Add(CageSelectionButtonAD);
        h.Add(CharacterSelectionButtonAD);
        h.Add(MusicSelectionButtonAD);
        h.Add(WeaponSelectionButtonAD);
        h.Add(CanShowAppOpen);
        h.Add(isFreeCar);
        h.Add(isDirectAD);
        h.Add(ShowingADSForUnlockVehicles);
        h.Add(Scene_ModeSelection);
        h.Add(Scene_EnvSelection);
        h.Add(Scene_EnemySelection);
        h.Add(Scene_AnimalSelection);
        h.Add(Scene_CageSelection);
        h.Add(Scene_CharacterSelection);
        h.Add(Scene_AvatarSelection);
        h.Add(Scene_BikeSelection);
        h.Add(Scene_MusicSelection);
    }

    /// <summary>Back to process-start state; <see cref="GameProcessState.Reset"/> calls it.</summary>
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
