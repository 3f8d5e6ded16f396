/*
 * Runs scene changes in two stages: a click handler hides the controls, zeroes a timer and raises
 * a flag, and OnFrame then fills the bar and changes the scene once the time is up. Forward and
 * back moves each have their own flag and timer but share one bar and one duration. Both search
 * sceneOrder from the active scene's name, and both end in ReturnToIdle when no scene could be
 * loaded. Advertisements are optional throughout: each call copes with a missing service.
 */
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Platform.Application;
using SkylineWarden.Game.Lobby;

namespace SkylineWarden.Game.Flow;

/// <summary>
/// The loader of the menu and selection scenes. Start buttons move forward and the back button moves
/// back along <see cref="sceneOrder"/>, skipping selection scenes whose remote allow flag is off; each
/// move shows the medium rectangle, asks for an interstitial when <see cref="ShowAd"/> says so and
/// fills the loading bar for <see cref="loadDuration"/> before the scene changes. It also owns the
/// menu's exit dialog, its three links and the tap sound of every button.
/// </summary>
public sealed class StartGameLoader : Behaviour
{
    public Button[] startButton = Array.Empty<Button>();
    public Button? backButton;
    public Image? loadingBar;
    public Image? loadingParent;
    public float loadDuration = 1f;
    /// <summary>
    /// OnStart overwrites this in the scenes CheckADStatus lists; in other scenes, such as
    /// AvatarSelection, the value set beforehand stays.
    /// </summary>
    public bool ShowAd;
    public Text? TitleText;
    public SceneObject? MainMenu;
    public SceneObject? MainMenuMain;
    public SceneObject? ExitPanel;
    /// <summary>
    /// Order is what matters here: forward moves scan towards the end and back moves towards the
    /// start, both from the active scene's entry.
    /// </summary>
    public string[] sceneOrder = DefaultSceneOrder();
    public AudioSource? uiAudioSource;
    public AudioClip? tapSound;
    /// <summary>
    /// This timer and isLoading belong to the forward move; timer1 and isLoading1 belong to the
    /// back move.
    /// </summary>
    public float timer;
    public bool isLoading;
    public float timer1;
    public bool isLoading1;

    /// <summary>The game's page in the store, the maker's page and the privacy policy: settings.</summary>
    public string RateUsAddress = "";
    public string MoreGamesAddress = "";
    public string PrivacyPolicyAddress = "";

    /// <summary>The host's browser and quit; the scene builder sets it from the platform.</summary>
    public ApplicationServices? Application;

    private readonly List<Button> _activeButtons = new();
    /// <summary>
    /// Bound to this component and kept, so AttachTapSound removes and adds the same listener.
    /// </summary>
    private Action? _tap;
    private bool _noAdsLogged;

    /// <summary>
    /// Builds a new array on each call, so changing one loader's order does not alter another's.
    /// </summary>
    public static string[] DefaultSceneOrder() => new[]
    {
        SceneNames.Menu,
        SceneNames.ModeSelection,
        SceneNames.EnvSelection,
        SceneNames.EnemySelection,
        SceneNames.AvatarSelection,
        SceneNames.AnimalSelection,
        SceneNames.CageSelection,
        SceneNames.MusicSelection,
        SceneNames.CharacterSelection,
        SceneNames.BikeSelection,
        SceneNames.GameScene,
    };

    private string ActiveScene => Loop.Scenes.Active.Name;

    protected override void OnStart()
    {
        Ads?.HideMediumBanner();
        CheckADStatus();
        for (var i = 0; i < startButton.Length; i++)
        {
            var b = startButton[i];
            if (b == null) continue;
            // Clears every listener on the start button, which is why the tap sound has to be
            // attached after this loop.
            b.Clicked.RemoveAllListeners();
            b.Clicked.AddListener(OnStartClicked);
        }
        var scene = ActiveScene;
        if (scene == SceneNames.Menu) MainMenu?.SetActive(true);
        if (scene == SceneNames.CharacterSelection)
        {
            MainMenu?.SetActive(true);
            var display = CharacterDisplay();
            display?.character?.SetActive(true);
        }
        backButton?.Clicked.AddListener(OnBackClicked);
        // Must stay last: run earlier, the sound would be wiped from the start buttons by
        // RemoveAllListeners, and buttons that the lines above make visible could be missed.
        AttachTapSound();
    }

    protected override void OnFrame()
    {
        // The back move is advanced first and on its own flag, because the forward check below
        // returns early on frames with no forward move.
        onBack();
        // Time is added only while isLoading is set. With a duration of 1 and frames of 0.4 s the
        // timer reads 0.4, 0.8, 1.2, so the third frame goes on to load, with the bar clamped to
        // full.
        if (!isLoading || !LoadingBarFill.Advance(loadingBar, ref timer, Time.Delta, loadDuration)) return;
        Ads?.HideMediumBanner();
        // Lowered before the load so that the next frame cannot start the same move again.
        isLoading = false;
        LoadNextScene();
    }

    public void OnStartClicked()
    {
        if (TitleText != null) TitleText.Object.SetActive(false);
        var ads = Ads;
        ads?.ShowMediumBanner();
        if (ShowAd) ads?.ShowInterstitial();
        SetStartButtonsShown(false);
        if (ActiveScene == SceneNames.CharacterSelection) SetCharacterDisplayShown(false);
        MainMenuMain?.SetActive(false);
        loadingParent?.Object.SetActive(true);
        backButton?.Object.SetActive(false);
        // A fresh start from zero, so time left from an earlier attempt cannot shorten this wait;
        // OnFrame does the rest.
        timer = 0f;
        isLoading = true;
    }

    public void OnBackClicked()
    {
        backButton?.Object.SetActive(false);
        var ads = Ads;
        ads?.ShowMediumBanner();
        if (TitleText != null) TitleText.Object.SetActive(false);
        if (ShowAd) ads?.ShowInterstitial();
        SetStartButtonsShown(false);
        loadingParent?.Object.SetActive(true);
        // Only arms the back move; onBack counts timer1 and hides MainMenuMain from the next time
        // it runs.
        isLoading1 = true;
        timer1 = 0f;
        if (ActiveScene == SceneNames.CharacterSelection) SetCharacterDisplayShown(false);
    }

    /// <summary>Plays the tap sound once, over whatever is playing.</summary>
    public void PlayTapSound()
    {
        if (uiAudioSource != null && tapSound != null) uiAudioSource.PlayOneShot(tapSound);
    }

    public void OnClickExit()
    {
        // Asks for the interstitial whatever ShowAd says, and opens the panel whether or not there
        // is an ad service.
        var ads = MediationHandler.Instance;
        if (Exists(ads)) ads!.ShowInterstitial();
        ExitPanel?.SetActive(true);
    }

    public void no()
    {
        ExitPanel?.SetActive(false);
        Ads?.HideMediumBanner();
    }

    public void yes()
    {
        if (Application == null)
        {
            Log.Warning("'{0}': no application to quit.", Name);
            return;
        }
        Log.Info("Quitting.");
        Application.RequestQuit();
    }

    public void Rateus() => OpenAddress(RateUsAddress);

    public void MoreGames() => OpenAddress(MoreGamesAddress);

    public void PrivacyPolicy() => OpenAddress(PrivacyPolicyAddress);

    private void OpenAddress(string address)
    {
        // Only an address that parses as https goes further; a rejected address or a missing
        // browser is logged and nothing opens.
        if (!WebAddress.TryParseHttps(address, out var uri))
        {
            Log.Warning("'{0}' is not an https address; it is not opened.", address);
            return;
        }
        var opener = Application?.WebPages;
        if (opener == null)
        {
            Log.Warning("No browser to open {0}.", uri.AbsoluteUri);
            return;
        }
        opener.Open(uri);
    }

    private void CheckADStatus()
    {
        switch (ActiveScene)
        {
            case SceneNames.Menu: ShowAd = RemoteConfigHolder.PlayButtonAD; break;
            case SceneNames.ModeSelection: ShowAd = RemoteConfigHolder.ModeButtonAD; break;
            case SceneNames.EnvSelection: ShowAd = RemoteConfigHolder.EnvSelectionButtonAD; break;
            case SceneNames.EnemySelection: ShowAd = RemoteConfigHolder.EnemySelectionButtonAD; break;
            case SceneNames.AnimalSelection: ShowAd = RemoteConfigHolder.AnimalSelectionButtonAD; break;
            case SceneNames.CageSelection: ShowAd = RemoteConfigHolder.CageSelectionButtonAD; break;
            case SceneNames.CharacterSelection: ShowAd = RemoteConfigHolder.CharacterSelectionButtonAD; break;
            case SceneNames.MusicSelection: ShowAd = RemoteConfigHolder.MusicSelectionButtonAD; break;
            case SceneNames.WeaponSelection: ShowAd = RemoteConfigHolder.WeaponSelectionButtonAD; break;
        }
    }

    private void onBack()
    {
        if (!isLoading1) return;
        var full = LoadingBarFill.Advance(loadingBar, ref timer1, Time.Delta, loadDuration);
        // Repeated on each frame of the wait, but before LoadPreviousScene, so a failed move can
        // show the menu again through ReturnToIdle.
        MainMenuMain?.SetActive(false);
        if (!full) return;
        Ads?.HideMediumBanner();
        isLoading1 = false;
        LoadPreviousScene();
    }

    private void LoadNextScene()
    {
        var active = ActiveScene;
        var i = Array.IndexOf(sceneOrder, active);
        // Without this check an unlisted scene, with index -1, would start the search at entry 0
        // and load the first allowed scene.
        if (i < 0)
        {
            ReturnToIdle();
            return;
        }
        // Takes the nearest allowed scene ahead. From Menu at 0, with ModeSelection off and
        // EnvSelection on, j = 1 is skipped and j = 2 is loaded.
        for (var j = i + 1; j < sceneOrder.Length; j++)
        {
            var name = sceneOrder[j];
            if (!IsSceneAllowed(name)) continue;
            Log.Info("Loading allowed scene: {0}", name);
            // A refused load gives the screen back at once; scenes further along are not tried.
            if (!Loop.Scenes.Load(name)) ReturnToIdle();
            return;
        }
        Log.Warning("No NEXT allowed scene found. Staying on current scene.");
        ReturnToIdle();
    }

    private void LoadPreviousScene()
    {
        var active = ActiveScene;
        for (var i = 0; i < sceneOrder.Length; i++)
        {
            if (sceneOrder[i] != active) continue;
            // Scans backwards from the entry before the active one. From EnemySelection at 3, with
            // EnvSelection off and ModeSelection on, j = 2 is skipped and j = 1 is loaded.
            for (var j = i - 1; j >= 0; j--)
            {
                if (!IsSceneAllowed(sceneOrder[j])) continue;
                if (!Loop.Scenes.Load(sceneOrder[j])) ReturnToIdle();
                return;
            }
        }
        // Reached when the active scene is unlisted or has no allowed scene before it. Unlike the
        // forward move, this one then falls back to the preceding build index before giving up.
        if (!Loop.Scenes.Load(Loop.Scenes.Active.BuildIndex - 1)) ReturnToIdle();
    }

    /// <summary>
    /// Scenes without a flag, such as Menu and GameScene, are allowed by the last arm. With the
    /// default order, a back move from any later scene therefore stops at Menu at the latest, and a
    /// forward move from any earlier one at GameScene.
    /// </summary>
    private static bool IsSceneAllowed(string sceneName) => sceneName switch
    {
        SceneNames.ModeSelection => RemoteConfigHolder.Scene_ModeSelection,
        SceneNames.EnvSelection => RemoteConfigHolder.Scene_EnvSelection,
        SceneNames.EnemySelection => RemoteConfigHolder.Scene_EnemySelection,
        SceneNames.AvatarSelection => RemoteConfigHolder.Scene_AvatarSelection,
        SceneNames.AnimalSelection => RemoteConfigHolder.Scene_AnimalSelection,
        SceneNames.CageSelection => RemoteConfigHolder.Scene_CageSelection,
        SceneNames.MusicSelection => RemoteConfigHolder.Scene_MusicSelection,
        SceneNames.CharacterSelection => RemoteConfigHolder.Scene_CharacterSelection,
        SceneNames.BikeSelection => RemoteConfigHolder.Scene_BikeSelection,
        _ => true,
    };

    /// <summary>A move that found nowhere to go gives the screen back, so the player is not left with a full bar and no buttons.</summary>
    private void ReturnToIdle()
    {
        // Both directions are cleared because either may have led here; a back flag left up would
        // make onBack hide the menu again on the next frame.
        isLoading = false;
        isLoading1 = false;
        timer = 0f;
        timer1 = 0f;
        LoadingBarFill.SetFill(loadingBar, 0f, loadDuration);
        loadingParent?.Object.SetActive(false);
        SetStartButtonsShown(true);
        backButton?.Object.SetActive(true);
        if (TitleText != null) TitleText.Object.SetActive(true);
        MainMenuMain?.SetActive(true);
        if (ActiveScene == SceneNames.CharacterSelection) SetCharacterDisplayShown(true);
    }

    private void SetStartButtonsShown(bool shown)
    {
        for (var i = 0; i < startButton.Length; i++)
        {
            // Empty slots in the array are tolerated, as in OnStart.
            if (startButton[i] != null) startButton[i].Object.SetActive(shown);
        }
    }

    private void SetCharacterDisplayShown(bool shown)
    {
        var display = CharacterDisplay();
        if (display == null) return;
        // Toggles the character and Botttttom together, whereas OnStart activates only the
        // character.
        display.character?.SetActive(shown);
        display.Botttttom?.SetActive(shown);
    }

    private CharacterSystem? CharacterDisplay()
    {
        var display = CharacterSystem.instance;
        // Looked up on each call rather than stored; null tells the caller to skip the display,
        // after a warning.
        if (Exists(display)) return display;
        Log.Warning("'{0}': no character selection in scene '{1}'.", Name, ActiveScene);
        return null;
    }

    /// <summary>Every button shown right now, in any loaded scene, gets the tap sound once.</summary>
    private void AttachTapSound()
    {
        _tap ??= PlayTapSound;
        _activeButtons.Clear();
        Scene.FindAll(_activeButtons);
        for (var i = 0; i < _activeButtons.Count; i++)
        {
            var clicked = _activeButtons[i].Clicked;
            // Removing before adding leaves one listener if this one was already attached, so a
            // tap does not play the sound twice.
            clicked.RemoveListener(_tap);
            clicked.AddListener(_tap);
        }
        // Drops the references, so the list does not hold on to buttons after their scene is gone.
        _activeButtons.Clear();
    }

    /// <summary>
    /// Searched anew at each use, and may give null, so callers use a null-conditional call; the
    /// flag is passed by ref and keeps its value between lookups.
    /// </summary>
    private MediationHandler? Ads =>
        AdServiceLookup.Find(this, ref _noAdsLogged, "'{0}': there is no ad service; the menu goes on without advertisements.");
}
