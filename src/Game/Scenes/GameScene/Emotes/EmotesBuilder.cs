using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Emotes;
using SkylineWarden.Game.Scenes.GameScene.Hero;
using SkylineWarden.Game.Scenes.GameScene.Hud;

namespace SkylineWarden.Game.Scenes.GameScene.Emotes;

/// <summary>
/// The emote controls: an EMOTES button beside the move stick (T) that opens a strip of the six emotes
/// (keys 1 to 6) with a close button (T again), and the emote behaviour on the hero the buttons call.
/// </summary>
public static class EmotesBuilder
{
    private static readonly (string Label, Key Key)[] Buttons =
    {
        ("SALSA", Key.Digit1), ("BREAK DANCE", Key.Digit2), ("MOON WALK", Key.Digit3),
        ("MMA KICK", Key.Digit4), ("HELLO", Key.Digit5), ("MAGIC RECOVERY", Key.Digit6),
    };

    private static readonly Color PanelColor = new(0.06f, 0.08f, 0.14f, 0.82f);
    private static readonly Color EmoteColor = new(0.2f, 0.26f, 0.42f, 0.95f);

    public static EmotesRefs Build(Scene scene, HeroRig hero, HudRefs hud)
    {
        _ = scene;
        var emotes = hero.Object.Add<EmotesPlay>();
        emotes.anim = hero.Animator;

        // One group with the on-foot controls, which the open world also hides while driving.
        var group = Ui.Create(hud.OnFootControls.Get<RectTransform>()!, "EmoteControls", Placement.Fill());
        var open = Ui.Button(group, "EmotesButton", Placement.At(Alignment.BottomLeft, 460f, 100f, 220f, 84f), "EMOTES",
            new Color(0.1f, 0.14f, 0.22f, 0.72f), Key.T, 32f, HudBuilder.Accent);
        // One low strip, so the panel never hides the dancing hero.
        var panel = Ui.Panel(group, "EmotesPanel", Placement.At(Alignment.BottomLeft, 450f, 70f, 900f, 176f), PanelColor);
        Ui.Text(panel, "Title", Placement.Rect(20f, 8f, 400f, 40f), "EMOTES", 28f, HudBuilder.Accent, Alignment.Left);
        var close = Ui.Button(panel, "CloseButton", Placement.At(Alignment.TopRight, 12f, 8f, 180f, 44f), "CLOSE",
            new Color(0.3f, 0.14f, 0.14f, 0.95f), Key.T, 24f);
        // The key badge takes the right end of the button: the caption keeps to the rest.
        Placement.Fill(4f).ApplyTo(close.Label!.RectTransform);
        close.Label.RectTransform.SizeDelta = new Vector2(-48f, -8f);
        close.Label.RectTransform.AnchoredPosition = new Vector2(-20f, 0f);
        close.Clicked.AddSceneListener(emotes, emotes.CloseEmotes);
        open.Clicked.AddSceneListener(emotes, emotes.OpenEmotes);

        var actions = new Action[] { emotes.SalsaDance, emotes.BreakDance, emotes.MoonWalk, emotes.MMAKick, emotes.Hello, emotes.MagicRecovery };
        var list = new Button[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            var b = Ui.Button(panel, EmoteClips.Names[i] + "Button", Placement.Rect(16f + i * 146f, 62f, 136f, 100f),
                Buttons[i].Label, EmoteColor, Buttons[i].Key, 21f);
            // Below the key badge in the top right corner, so two-line captions never run under it.
            Placement.Bottom(62f, 4f).ApplyTo(b.Label!.RectTransform);
            b.Label.RectTransform.SizeDelta = new Vector2(-12f, 62f);
            b.Clicked.AddSceneListener(emotes, actions[i]);
            list[i] = b;
        }
        panel.Object.SetActive(false);

        emotes.emotesPanel = panel.Object;
        emotes.openButton = open.Object;
        return new EmotesRefs(emotes, group.Object, open, panel.Object, close, list);
    }
}
