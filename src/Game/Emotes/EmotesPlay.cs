using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Hero;

namespace SkylineWarden.Game.Emotes;

/// <summary>
/// The hero's emote panel: opening and closing it, and the six emotes its buttons play (each resets
/// every emote trigger and sets its own, so a later press replaces a pending one). An emote is the hero's
/// emoting mode (<see cref="HeroModes"/>): it plays only on foot, ends at its clip's end or at the first
/// move or jump, and anything else the hero starts (flying, sitting) drops an emote still pending.
/// No per-frame work: a character swap switching this off for a second changes nothing.
/// </summary>
public sealed class EmotesPlay : Behaviour, IHeroModeOwner
{
    public const float DefaultEmoteSeconds = 3f;

    private static readonly string[] Triggers = { "SalsaDance", "BreakDance", "MoonWalk", "MMAKick", "Hello", "MagicRecovery" };

    public Animator? anim;
    public SceneObject? emotesPanel;
    public SceneObject? openButton;

    private HeroMovementController? _hero;

    protected override void OnLoad()
    {
        if (!Exists(anim)) anim = Get<Animator>();
        _hero = Get<HeroMovementController>();
    }

    public void OpenEmotes()
    {
        if (Exists(emotesPanel)) emotesPanel!.SetActive(true);
        if (Exists(openButton)) openButton!.SetActive(false);
    }

    public void CloseEmotes()
    {
        if (Exists(emotesPanel)) emotesPanel!.SetActive(false);
        if (Exists(openButton)) openButton!.SetActive(true);
    }

    public void SalsaDance() => Play(Triggers[0]);

    public void BreakDance() => Play(Triggers[1]);

    public void MoonWalk() => Play(Triggers[2]);

    public void MMAKick() => Play(Triggers[3]);

    public void Hello() => Play(Triggers[4]);

    public void MagicRecovery() => Play(Triggers[5]);

    private void Play(string trigger)
    {
        if (_hero != null && !_hero.Modes.Enter(HeroMode.Emoting, this)) return;
        if (!Exists(anim)) return;
        ResetTriggers();
        anim!.SetTrigger(trigger);
        CancelCall(nameof(EmoteOver));
        CallLater(nameof(EmoteOver), EmoteSeconds(trigger));
    }

    /// <summary>The emote has played out: back to walking, unless the hero has moved on already.</summary>
    private void EmoteOver()
    {
        if (_hero != null) _hero.Modes.Leave(HeroMode.Emoting, this);
    }

    public void LeaveMode(HeroMode left, HeroMode next)
    {
        if (next == HeroMode.Emoting) return;
        CancelCall(nameof(EmoteOver));
        if (Exists(anim)) ResetTriggers();
    }

    private void ResetTriggers()
    {
        for (var i = 0; i < Triggers.Length; i++) anim!.ResetTrigger(Triggers[i]);
    }

    // The emote's state is named as its trigger; its clip says how long it plays.
    private float EmoteSeconds(string trigger)
    {
        var state = anim!.Controller?.FindState(trigger);
        if (state?.Clip == null) return DefaultEmoteSeconds;
        var speed = MathF.Abs(state.Speed) > 1e-3f ? MathF.Abs(state.Speed) : 1f;
        return state.Clip.Length / speed;
    }
}
