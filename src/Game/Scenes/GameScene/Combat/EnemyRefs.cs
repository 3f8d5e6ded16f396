using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Combat;

namespace SkylineWarden.Game.Scenes.GameScene.Combat;

/// <summary>The patrol enemies, the canvas their bars are drawn on, and the missile pool.</summary>
public sealed record EnemyRefs(IReadOnlyList<EnemyAI> Enemies, Canvas Bars, MissilePool Missiles);
