using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Combat;

namespace SkylineWarden.Game.Scenes.GameScene.Combat;

/// <summary>What the combat builder made: the shared effects, the hero's health with its bar and its detection, the enemies.</summary>
public sealed record CombatRefs(VFXManager Effects, HealthSystem HeroHealth, Image HeroHealthBar, PlayerObjsDetection HeroDetection)
{
    /// <summary>The patrol enemies and the missile pool, when the scene has them.</summary>
    public EnemyRefs? Enemies { get; init; }
}
