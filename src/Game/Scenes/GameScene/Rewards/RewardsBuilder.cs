using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Content.Weapons;
using SkylineWarden.Game.Rewards;
using SkylineWarden.Game.Scenes.GameScene.MissionObjects;
using SkylineWarden.Game.Weapons;

namespace SkylineWarden.Game.Scenes.GameScene.Rewards;

/// <summary>
/// The reward spots of "GameScene", on the west pavement of the street ahead of the game's spawn point, off
/// the missions' paths and clear of the parked vehicles: a "NEW HERO" spot whose ad puts a golden hero
/// on the player, and a "NEW SUIT" spot that, stood in for two seconds, puts a striped suit on the hero.
/// Each is a glowing marker with a caption; the suit spot's radial bar sits in the middle of the HUD.
/// </summary>
public static class RewardsBuilder
{
    public static readonly Vector2 HeroSpot = new(-7.5f, -9f);
    public static readonly Vector2 SuitSpot = new(-7.5f, -2f);
    public static readonly Vector3 VolumeSize = new(2.4f, 3f, 2.4f);

    public static readonly Color HeroColor = new(1f, 0.78f, 0.25f);
    public static readonly Color SuitColor = new(0.85f, 0.4f, 1f);

    /// <summary>The reward hero of the "NEW HERO" spot.</summary>
    public static readonly CharacterLook GoldenHero = new("GOLDEN WARDEN", "A reward for the city's friend",
        Suit: new Color(0.95f, 0.74f, 0.2f), Trim: new Color(0.55f, 0.32f, 0.05f), Skin: new Color(0.86f, 0.67f, 0.52f),
        Cape: new Color(0.98f, 0.96f, 0.9f), Helmet: HelmetKind.Crested, HelmetColor: new Color(0.98f, 0.86f, 0.4f),
        Height: 1.02f, Bulk: 1.05f, Head: 1f);

    public static RewardsRefs Build(Scene scene, GameSceneRefs world)
    {
        var root = scene.Create("RewardSpots").Transform;

        var heroSpot = Spot(scene, root, "NewHeroSpot", HeroSpot, HeroColor, "NEW HERO");
        var payer = heroSpot.Add<PayerRewardTrigger>();
        payer.RewardObject = RewardModel(scene, world);

        var suitSpot = Spot(scene, root, "NewSuitSpot", SuitSpot, SuitColor, "NEW SUIT");
        var suit = suitSpot.Add<PlayerRewardTrigger>();
        suit.rewardTexture = Stripes();
        var (back, fill) = FillBar(world.Canvas);
        suit.fillImageParent = back;
        suit.fillImage = fill;
        return new RewardsRefs(payer, suit, back, fill);
    }

    private static SceneObject Spot(Scene scene, Transform parent, string name, Vector2 at, Color color, string caption)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.Position = CityGround.At(at);
        var box = obj.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = VolumeSize;
        box.Center = new Vector3(0f, VolumeSize.Y * 0.5f, 0f);
        MissionProps.Marker(scene, obj.Transform, color, 2.4f);
        MissionProps.Caption(scene, obj.Transform, caption, 3f, color, 0.55f);
        MissionProps.Caption(scene, obj.Transform, "AD", 2.4f, new Color(1f, 1f, 1f), 0.35f);
        return obj;
    }

    private static SceneObject RewardModel(Scene scene, GameSceneRefs world)
    {
        var model = CharacterModel.BuildTemplate(scene, GoldenHero);
        var animator = model.Object.Add<Animator>();
        animator.Avatar = model.Avatar;
        animator.Enabled = false;
        var rig = WeaponModels.Equip(scene, model, GameLayers.Player);
        var effect = world.Combat.Effects.HitParticleEffect;
        var shield = rig.RightHandShield?.Get<PlayerAttackObjDetection>();
        if (shield != null) shield.HitEffect = effect;
        var hammer = rig.LeftHandShield?.Get<PlayerAttackObjDetection>();
        if (hammer != null) hammer.HitEffect = effect;
        return model.Object;
    }

    // Light diagonal stripes: on the hero's parts they tint each part's own colour.
    private static Texture Stripes()
    {
        const int size = 32;
        var t = new Texture(size, size, "reward stripes");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var band = ((x + y) / 6) % 2 == 0;
                t.SetPixel(x, y, band ? new Color(1f, 1f, 1f) : new Color(0.55f, 0.3f, 0.75f));
            }
        }
        t.MarkChanged();
        return t;
    }

    private static (Image Back, Image Fill) FillBar(Canvas canvas)
    {
        var back = Ui.Image(canvas, "RewardFillBack", Placement.Centered(180f, 180f, 0f, -120f), new Color(0.05f, 0.07f, 0.12f, 0.75f), new Sprite("circle"));
        back.RaycastTarget = false;
        var fill = Ui.FillImage(back, "RewardFill", Placement.Fill(12f), SuitColor, FillMethod.Radial360, 0f);
        fill.Sprite = new Sprite("circle");
        fill.RaycastTarget = false;
        Ui.Text(back, "Label", Placement.Fill(), "SUIT", 34f);
        back.Object.SetActive(false);
        return (back, fill);
    }
}
