using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// The play HUD's shared controls: the one buy button of every grocery stand, and the emote panel's
/// buttons, which the scene wires. The first one to start becomes <see cref="instance"/>.
/// </summary>
public sealed class UiManager : Behaviour
{
    public static UiManager? instance;

    public Button? BuyGroceryButton;
    public Button? EmoteButton;
    public ScrollView? emotesScroll;
    public Button? SalsaDanceButton;
    public Button? BreakDanceButton;
    public Button? MoonWalkButton;
    public Button? MMAkickButton;
    public Button? HelloButton;
    public Button? MagicRecoveryButton;
    public Button? CloseEmoteButton;

    protected override void OnStart()
    {
        if (!Exists(instance)) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
