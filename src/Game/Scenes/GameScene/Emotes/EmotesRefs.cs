using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Emotes;

namespace SkylineWarden.Game.Scenes.GameScene.Emotes;

/// <summary>The emote controls as built: the hero's emote behaviour, the group holding them all (the open world hides it while driving), the open button, the panel, its close button and the six emote buttons in order.</summary>
public sealed record EmotesRefs(EmotesPlay Emotes, SceneObject Controls, Button OpenButton, SceneObject Panel, Button CloseButton, Button[] EmoteButtons);
