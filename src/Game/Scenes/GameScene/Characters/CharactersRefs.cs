using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Flow;

namespace SkylineWarden.Game.Scenes.GameScene.Characters;

/// <summary>The character templates in roster order and the start-of-play swap.</summary>
public sealed record CharactersRefs(ApplySelectedCharacter Apply, SceneObject?[] Templates);
