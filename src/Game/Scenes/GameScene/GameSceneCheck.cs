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
        Need(missing, hero.deadParticleSystem != null, "HeroMovementController.deadParticleSystem");
        Need(missing, hero.RespawnPanel != null, "HeroMovementController.RespawnPanel");
        Need(missing, hero.playerModel != null, "HeroMovementController.playerModel");
        Need(missing, hero.playerParentPoint != null, "HeroMovementController.playerParentPoint");
        Need(missing, hero._audioSource != null, "HeroMovementController._audioSource");
        Need(missing, !hero.GroundLayers.IsEmpty, "HeroMovementController.GroundLayers");
        Need(missing, hero.FootstepAudioClips.Length > 0, "HeroMovementController.FootstepAudioClips");
        Need(missing, hero.LandingAudioClip != null, "HeroMovementController.LandingAudioClip");
        Need(missing, hero.DieAudioClip != null, "HeroMovementController.DieAudioClip");
        Need(missing, !hero.GroundLayers.Contains(refs.PlayerRig.Layer), "the hero's own layer outside its ground layers");
        Need(missing, input.jumpButton != null, "PlayerInputHandler.jumpButton");
        Need(missing, !input.analogMovement || input.FixedJoyStick != null, "PlayerInputHandler.FixedJoyStick");
        Need(missing, refs.CameraRig.player != null, "PlayerCameraController.player");
        Need(missing, refs.CameraRig.cameraPivot != null, "PlayerCameraController.cameraPivot");
        Need(missing, refs.CameraRig.playerCamera != null, "PlayerCameraController.playerCamera");
        Need(missing, refs.MainCamera.Object.Tag == GameTags.MainCamera, "the main camera's tag");
        Need(missing, refs.PlayerRig.Tag == GameTags.Player, "the hero's tag");
        CheckSound(refs.Sound, missing);
        Combat.CombatCheck.Run(refs.PlayerRig.Scene, missing);
        foreach (var m in missing) log.Warning("GameScene wiring: {0} is not set.", m);
        return missing.Count;
    }

    private static void CheckSound(SoundManager s, List<string> missing)
    {
        Need(missing, s.GameAudioSource != null, "SoundManager.GameAudioSource");
        Need(missing, s.GameEffectSource != null, "SoundManager.GameEffectSource");
        Need(missing, s.BombGameEffectSource != null, "SoundManager.BombGameEffectSource");
        Need(missing, s.ShootGameEffectSource != null, "SoundManager.ShootGameEffectSource");
        var clips = new (AudioClip? Clip, string Name)[]
        {
            (s.GameBG_Sound, nameof(s.GameBG_Sound)), (s.Jump_Sound, nameof(s.Jump_Sound)), (s.Laser_Sound, nameof(s.Laser_Sound)),
            (s.Pistol_Sound, nameof(s.Pistol_Sound)), (s.Fly_Sound, nameof(s.Fly_Sound)), (s.EnemyHit_Sound, nameof(s.EnemyHit_Sound)),
            (s.ShieldThrowSound, nameof(s.ShieldThrowSound)), (s.HelpSound, nameof(s.HelpSound)), (s.ThunderSound, nameof(s.ThunderSound)),
            (s.WarningSound, nameof(s.WarningSound)), (s.BlastSound, nameof(s.BlastSound)), (s.EnemyDie_Sound, nameof(s.EnemyDie_Sound)),
            (s.purchaseSound, nameof(s.purchaseSound)), (s.Enter, nameof(s.Enter)), (s.CarHit, nameof(s.CarHit)),
        };
        foreach (var (clip, name) in clips) Need(missing, clip != null, "SoundManager." + name);
    }

    private static void Need(List<string> missing, bool ok, string what)
    {
        if (!ok) missing.Add(what);
    }
}
