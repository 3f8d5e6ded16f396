/*
 * Builds one bomb under a mission step's content and wires it up before returning its BombScript.
 * Build makes the root with its trigger sphere, hangs the visible parts under it, then fills the
 * script's fields for text, explosion, sound and defuse controls. The controls are made on the HUD
 * canvas, not under the bomb, so a handler on the button links them back to it. Explosion only
 * sets up an effect on the object it is given, which lets MissionObjectsBuilder use it for the
 * cars too.
 */
using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.MissionObjects;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>A timed bomb on the street: the case, its countdown label, its range, the ticking, a hidden explosion and its own defuse controls on the HUD.</summary>
public static class BombBuilder
{
    public const float Range = 3.5f;
    public const float LabelHeight = 1.6f;

    private static readonly Color CaseColor = new(0.2f, 0.2f, 0.22f);
    private static readonly Color WireColor = new(0.9f, 0.75f, 0.1f);

    public static BombScript Build(Scene scene, Transform parent, Canvas hud, int step, Vector2 at)
    {
        var obj = scene.Create("Bomb", parent);
        obj.Transform.Position = CityGround.At(at);
        var bomb = obj.Add<BombScript>();
        var range = obj.Add<SphereCollider>();
        // MissionObjectsCheck looks for this flag on the bomb's own object and reports the step
        // when it is missing.
        range.IsTrigger = true;
        range.Radius = Range;
        MissionProps.Part(scene, obj.Transform, "Case", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.7f), CaseColor);
        MissionProps.Part(scene, obj.Transform, "Wire", PrimitiveShape.Box, new Vector3(0f, 0.62f, 0f), new Vector3(0.8f, 0.05f, 0.08f), WireColor);
        var lamp = MissionProps.Part(scene, obj.Transform, "Lamp", PrimitiveShape.Sphere, new Vector3(0.3f, 0.68f, 0.2f), new Vector3(0.16f, 0.16f, 0.16f), MissionProps.DangerColor);
        lamp.Material.Unlit = true;
        // Twice Range, 3.5 * 2 = 7, so the marker is derived from the same constant as the
        // trigger.
        MissionProps.Marker(scene, obj.Transform, MissionProps.DangerColor, Range * 2f);
        bomb.timerText = MissionProps.Caption(scene, obj.Transform, "", LabelHeight, MissionProps.DangerColor, 0.7f);
        MissionProps.CompassMark(obj, "Bomb", MissionProps.DangerColor);

        var blast = scene.Create("Explosion", obj.Transform);
        blast.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        bomb.explosionParticle = Explosion(blast);
        // Hidden after the effect is stored on the bomb, which keeps the reference to it.
        blast.SetActive(false);

        var tick = obj.Add<AudioSource>();
        tick.Clip = BombTick.Shared;
        tick.Looping = true;
        tick.Volume = 0.5f;
        bomb.bombTimerAudio = tick;

        var (button, frame, fill) = MissionObjectsHudBuilder.DefuseControls(hud, step);
        bomb.defuseButton = button;
        bomb.defuseProgressImageParent = frame;
        bomb.defuseProgressImage = fill;
        // Each bomb gets its own handler, as MissionObjectsCheck reports a button whose handler
        // names a different bomb.
        var handler = button.Object.Add<DefuseButtonHandler>();
        handler.bomb = bomb;
        button.PointerDown.AddSceneListener(handler, handler.OnPointerDown);
        button.PointerUp.AddSceneListener(handler, handler.OnPointerUp);
        return bomb;
    }

    /// <summary>A fiery burst; also the template the wrecked cars leave behind.</summary>
    public static ParticleEffect Explosion(SceneObject obj)
    {
        var effect = obj.Add<ParticleEffect>();
        // The burst of 90 fits under the MaxParticles cap of 120 set below; keep the two in step.
        effect.BurstCount = 90;
        effect.Lifetime = 1.4f;
        effect.Speed = 7f;
        effect.Size = 0.6f;
        effect.Gravity = 0.4f;
        effect.MaxParticles = 120;
        effect.StartColour = new Vector4(1f, 0.75f, 0.2f, 1f);
        effect.EndColour = new Vector4(0.3f, 0.1f, 0.05f, 0f);
        return effect;
    }
}
