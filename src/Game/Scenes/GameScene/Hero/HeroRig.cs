using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Hero;

namespace SkylineWarden.Game.Scenes.GameScene.Hero;

/// <summary>The hero's rig as built: its object and the parts others bind to.</summary>
public sealed record HeroRig(
    SceneObject Object,
    HeroMovementController Movement,
    PlayerInputHandler Input,
    CharacterController Controller,
    Animator Animator,
    AudioSource Audio,
    ParticleEffect DeathEffect,
    Transform PlayerParentPoint,
    HumanoidModel Model);
