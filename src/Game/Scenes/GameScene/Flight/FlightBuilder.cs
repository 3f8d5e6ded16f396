using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Flight;
using SkylineWarden.Game.Scenes.GameScene.Hero;
using SkylineWarden.Game.Scenes.GameScene.Hud;

namespace SkylineWarden.Game.Scenes.GameScene.Flight;

/// <summary>
/// Flying for the hero: the fly and land buttons (one place above the move stick, the F key on both,
/// only one shown at a time) and the flying switch on the hero, lifting it above the shop roofs.
/// </summary>
public static class FlightBuilder
{
    /// <summary>World height of flight: above every shop roof, below the towers, which the hero flies around.</summary>
    public const float FlyingHeight = 22f;

    public static FlyingControlle Build(Scene scene, HeroRig hero, HudRefs hud)
    {
        _ = scene;
        // Above the move stick: the right side holds the jump, weapon, get-in and action buttons and the tablet tabs.
        // Hidden with the on-foot controls while driving.
        var place = Placement.At(Alignment.BottomLeft, 170f, 450f, 170f, 170f);
        var controls = hud.OnFootControls.Get<RectTransform>()!;
        var fly = Round(Ui.Button(controls, "FlyButton", place, "FLY", new Color(0.1f, 0.14f, 0.22f, 0.72f), Key.F, 40f, HudBuilder.Accent));
        var land = Round(Ui.Button(controls, "StopFlyButton", place, "LAND", new Color(0.24f, 0.12f, 0.1f, 0.78f), Key.F, 40f, HudBuilder.Accent));
        land.Object.SetActive(false);

        hero.Input.FlyButton = fly;
        hero.Input.StopFlyButton = land;
        var flying = hero.Object.Add<FlyingControlle>();
        flying.UpHeight = FlyingHeight;
        flying.moveDuration = 1f;
        flying.StartFlyAnimaString = HeroAnimator.Fly;
        flying.StartFlyMoveString = HeroAnimator.FlyMove;
        flying.StartFlyFastMoveString = HeroAnimator.FlyFast;
        flying.StartFlyAttackString = HeroAnimator.FlyAttack;
        flying.FlyButton = fly;
        flying.StopFlyButton = land;
        return flying;
    }

    private static Button Round(Button button)
    {
        if (button.TargetGraphic is Image round)
        {
            round.Sprite = new Sprite("circle");
            round.PreserveAspect = true;
        }
        return button;
    }
}
