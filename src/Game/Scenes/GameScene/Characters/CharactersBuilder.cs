using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Content.Weapons;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Weapons;

namespace SkylineWarden.Game.Scenes.GameScene.Characters;

/// <summary>
/// The playable characters of "GameScene": one model template per roster character, in the roster's
/// order (the order of "Character Selection"), each with its weapons and sockets, its own copy of the
/// scene's hit effect and an idle animator holding its avatar; and the swap that puts the chosen one
/// on the hero at the start. The registry's hit effect is the scene's shared one.
/// </summary>
public static class CharactersBuilder
{
    public static CharactersRefs Build(Scene scene, GameSceneRefs world)
    {
        var shared = world.Combat.Effects.HitParticleEffect;
        if (world.OpenWorld != null) world.OpenWorld.Registry.HitEffect = shared;

        var templates = new SceneObject?[CharacterRoster.Count];
        for (var i = 0; i < templates.Length; i++)
        {
            var model = CharacterModel.BuildTemplate(scene, CharacterRoster.Characters[i]);
            var animator = model.Object.Add<Animator>();
            animator.Avatar = model.Avatar;
            animator.Enabled = false;
            var rig = WeaponModels.Equip(scene, model, GameLayers.Player);
            SetHitEffect(rig.RightHandShield, shared);
            SetHitEffect(rig.LeftHandShield, shared);
            templates[i] = model.Object;
        }

        var apply = scene.Create("ApplySelectedCharacter").Add<ApplySelectedCharacter>();
        apply.characterPrefabs = templates;
        apply.playerController = world.Hero.Movement;
        return new CharactersRefs(apply, templates);
    }

    private static void SetHitEffect(SceneObject? weapon, Engine.Effects.ParticleEffect? effect)
    {
        var detection = weapon?.Get<PlayerAttackObjDetection>();
        if (detection != null) detection.HitEffect = effect;
    }
}
