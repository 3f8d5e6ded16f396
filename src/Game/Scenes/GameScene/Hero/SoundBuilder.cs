/*
 * Puts together the object through which the scene plays its sounds. Build creates the manager's
 * object, calls Source for each audio source to hang below it, then copies clip references from
 * the shared sound set into the manager's fields. Nothing is played here; the caller gets back a
 * manager whose sources and clips are already assigned.
 */
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Content.Sounds;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Scenes.GameScene.Hero;

/// <summary>The scene's sound manager: one object with its four sources as children and every clip set.</summary>
public static class SoundBuilder
{
    // Music and most one-shots share the main source; the music itself is mixed quiet.
    public const float MainVolume = 0.8f;

    public static SoundManager Build(Scene scene)
    {
        var sounds = GameSounds.Shared;
        var obj = scene.Create("SoundManager");
        var manager = obj.Add<SoundManager>();
        // Each source has its own fixed level, so a clip's loudness also depends on which source
        // plays it: 0.8 for the first two, 1 for bombs and 0.7 for shots.
        manager.GameAudioSource = Source(scene, obj, "GameAudioSource", MainVolume);
        manager.GameEffectSource = Source(scene, obj, "GameEffectSource", 0.8f);
        manager.BombGameEffectSource = Source(scene, obj, "BombGameEffectSource", 1f);
        manager.ShootGameEffectSource = Source(scene, obj, "ShootGameEffectSource", 0.7f);
        manager.GameBG_Sound = sounds.Music;
        manager.Jump_Sound = sounds.Jump;
        manager.Laser_Sound = sounds.Laser;
        manager.Pistol_Sound = sounds.Pistol;
        manager.Fly_Sound = sounds.Fly;
        manager.EnemyHit_Sound = sounds.EnemyHit;
        manager.ShieldThrowSound = sounds.ShieldThrow;
        manager.HelpSound = sounds.Help;
        manager.ThunderSound = sounds.Thunder;
        manager.WarningSound = sounds.Warning;
        manager.BlastSound = sounds.Blast;
        manager.EnemyDie_Sound = sounds.EnemyDie;
        manager.purchaseSound = sounds.Purchase;
        manager.Enter = sounds.Enter;
        manager.CarHit = sounds.CarHit;
        return manager;
    }

    /// <summary>
    /// Creates a named child under the given parent and sets only its volume; clip, looping and the
    /// rest keep the defaults of AudioSource.
    /// </summary>
    private static AudioSource Source(Scene scene, SceneObject parent, string name, float volume)
    {
        var source = scene.Create(name, parent.Transform).Add<AudioSource>();
        source.Volume = volume;
        return source;
    }
}
