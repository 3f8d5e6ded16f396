using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Emotes;
using SkylineWarden.Game.Scenes.GameScene.Hero;
using SkylineWarden.Game.Scenes.GameScene.Hud;

namespace SkylineWarden.Game.Scenes.GameScene.Emotes;

/// <summary>
/// The emote controls: an EMOTES button beside the move stick (T) that opens a panel of the six emotes
/// (keys 1 to 6) with a close button (T again), and the emote behaviour on the hero the buttons call.
/// </summary>
public static class EmotesBuilder
{
    private static readonly (string Label, Key Key)[] Buttons =
    {
        ("SALSA", Key.Digit1), ("BREAK DANCE", Key.Digit2), ("MOONWALK", Key.Digit3),
        ("MMA KICK", Key.Digit4), ("HELLO", Key.Digit5), ("MAGIC RECOVERY", Key.Digit6),
    };

    private static readonly Color PanelColor = new(0.06f, 0.08f, 0.14f, 0.82f);
    private static readonly Color EmoteColor = new(0.2f, 0.26f, 0.42f, 0.95f);

    public static EmotesRefs Build(Scene scene, HeroRig hero, HudRefs hud)
    {
        _ = scene;
        var emotes = hero.Object.Add<EmotesPlay>();
        emotes.anim = hero.Animator;

        var open = Ui.Button(hud.Canvas, "EmotesButton", Placement.At(Alignment.BottomLeft, 460f, 100f, 220f, 84f), "EMOTES",
            new Color(0.1f, 0.14f, 0.22f, 0.72f), Key.T, 32f, HudBuilder.Accent);
        var panel = Ui.Panel(hud.Canvas, "EmotesPanel", Placement.At(Alignment.BottomLeft, 460f, 100f, 760f, 330f), PanelColor);
        Ui.Text(panel, "Title", Placement.Rect(24f, 14f, 400f, 44f), "EMOTES", 32f, HudBuilder.Accent, Alignment.Left);
        var close = Ui.Button(panel, "CloseButton", Placement.At(Alignment.TopRight, 14f, 12f, 150f, 56f), "CLOSE",
            new Color(0.3f, 0.14f, 0.14f, 0.95f), Key.T, 26f);
        close.Clicked.AddSceneListener(emotes, emotes.CloseEmotes);
        open.Clicked.AddSceneListener(emotes, emotes.OpenEmotes);

        var actions = new Action[] { emotes.SalsaDance, emotes.BreakDance, emotes.MoonWalk, emotes.MMAKick, emotes.Hello, emotes.MagicRecovery };
        var list = new Button[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            var col = i % 3;
            var row = i / 3;
            var b = Ui.Button(panel, EmoteClips.Names[i] + "Button", Placement.Rect(24f + col * 244f, 80f + row * 120f, 224f, 104f),
                Buttons[i].Label, EmoteColor, Buttons[i].Key, 28f);
            b.Clicked.AddSceneListener(emotes, actions[i]);
            list[i] = b;
        }
        panel.Object.SetActive(false);

        emotes.emotesPanel = panel.Object;
        emotes.openButton = open.Object;
        return new EmotesRefs(emotes, open, panel.Object, close, list);
    }
}
