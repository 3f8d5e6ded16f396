/*
 * Gathers a readable name for each unmet requirement of the built world into one list, then logs
 * the list as warnings and returns its length. The hero, input, camera and tag tests come first,
 * then the sound manager's sources and clips, then the combat check, which searches the hero's
 * scene itself and adds to the same list. A failed test doesn't stop the ones after it, so one run
 * can report several gaps. BuildWorld calls this after weapons and emotes but before the open
 * world, vehicles, bikes and characters, so what those add must not be required here.
 */
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Scenes.GameScene;

/// <summary>The wiring check at the end of the build: logs every reference the Parts need that is still unset.</summary>
public static class GameSceneCheck
{
    /// <summary>Logs one warning per missing piece; returns how many there were.</summary>
    public static int Run(GameSceneRefs refs, Log log)
    {
        var missing = new List<string>();
        var hero = refs.Hero.Movement;
        var input = refs.Hero.Input;
        Need(missing, hero.deadParticleSystem != null, nameof(HeroMovementController), nameof(hero.deadParticleSystem));
        Need(missing, hero.RespawnPanel != null, nameof(HeroMovementController), nameof(hero.RespawnPanel));
        Need(missing, hero.playerModel != null, nameof(HeroMovementController), nameof(hero.playerModel));
        Need(missing, hero.playerParentPoint != null, nameof(HeroMovementController), nameof(hero.playerParentPoint));
        Need(missing, hero._audioSource != null, nameof(HeroMovementController), nameof(hero._audioSource));
        // A layer mask is a value and can't be null, so emptiness is what counts as unset.
        Need(missing, !hero.GroundLayers.IsEmpty, nameof(HeroMovementController), nameof(hero.GroundLayers));
        Need(missing, hero.FootstepAudioClips.Length > 0, nameof(HeroMovementController), nameof(hero.FootstepAudioClips));
        Need(missing, hero.LandingAudioClip != null, nameof(HeroMovementController), nameof(hero.LandingAudioClip));
        Need(missing, hero.DieAudioClip != null, nameof(HeroMovementController), nameof(hero.DieAudioClip));
        // With GameLayers.Walkable (layers 6 and 7) a hero on layer 8 passes, while one on layer 7
        // is reported. An empty mask passes here and is caught by the emptiness test above.
        Need(missing, !hero.GroundLayers.Contains(refs.PlayerRig.Layer), "the hero's own layer outside its ground layers");
        Need(missing, input.jumpButton != null, nameof(PlayerInputHandler), nameof(input.jumpButton));
        // The stick is required only when analog movement is on; with it off, a null stick passes.
        Need(missing, !input.analogMovement || input.FixedJoyStick != null, nameof(PlayerInputHandler), nameof(input.FixedJoyStick));
        Need(missing, refs.CameraRig.player != null, nameof(PlayerCameraController), nameof(refs.CameraRig.player));
        Need(missing, refs.CameraRig.cameraPivot != null, nameof(PlayerCameraController), nameof(refs.CameraRig.cameraPivot));
        Need(missing, refs.CameraRig.playerCamera != null, nameof(PlayerCameraController), nameof(refs.CameraRig.playerCamera));
        Need(missing, refs.MainCamera.Object.Tag == GameTags.MainCamera, "the main camera's tag");
        Need(missing, refs.PlayerRig.Tag == GameTags.Player, "the hero's tag");
        CheckSound(refs.Sound, missing);
        Combat.CombatCheck.Run(refs.PlayerRig.Scene, missing);
        // Entries complete the sentence "... is not set", so word new ones as a noun phrase.
        foreach (var m in missing) log.Warning("GameScene wiring: {0} is not set.", m);
        return missing.Count;
    }

    private static void CheckSound(SoundManager s, List<string> missing)
    {
        Need(missing, s.GameAudioSource != null, nameof(SoundManager), nameof(s.GameAudioSource));
        Need(missing, s.GameEffectSource != null, nameof(SoundManager), nameof(s.GameEffectSource));
        Need(missing, s.BombGameEffectSource != null, nameof(SoundManager), nameof(s.BombGameEffectSource));
        Need(missing, s.ShootGameEffectSource != null, nameof(SoundManager), nameof(s.ShootGameEffectSource));
        // Pairs each clip's current value with its field name, so a new clip needs just one more
        // entry to be checked.
        var clips = new (AudioClip? Clip, string Name)[]
        {
            (s.GameBG_Sound, nameof(s.GameBG_Sound)), (s.Jump_Sound, nameof(s.Jump_Sound)), (s.Laser_Sound, nameof(s.Laser_Sound)),
            (s.Pistol_Sound, nameof(s.Pistol_Sound)), (s.Fly_Sound, nameof(s.Fly_Sound)), (s.EnemyHit_Sound, nameof(s.EnemyHit_Sound)),
            (s.ShieldThrowSound, nameof(s.ShieldThrowSound)), (s.HelpSound, nameof(s.HelpSound)), (s.ThunderSound, nameof(s.ThunderSound)),
            (s.WarningSound, nameof(s.WarningSound)), (s.BlastSound, nameof(s.BlastSound)), (s.EnemyDie_Sound, nameof(s.EnemyDie_Sound)),
            (s.purchaseSound, nameof(s.purchaseSound)), (s.Enter, nameof(s.Enter)), (s.CarHit, nameof(s.CarHit)),
        };
        foreach (var (clip, name) in clips) Need(missing, clip != null, nameof(SoundManager), name);
    }

    private static void Need(List<string> missing, bool ok, string what)
    {
        if (!ok) missing.Add(what);
    }

    // Names come from nameof, so a rename changes the check with the field.
    private static void Need(List<string> missing, bool ok, string type, string field)
    {
        // A null RespawnPanel on the hero gives "HeroMovementController.RespawnPanel", since
        // nameof keeps only the last part of hero.RespawnPanel.
        if (!ok) missing.Add(type + "." + field);
    }
}
