using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.MissionObjects;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>The HUD parts of the mission objects: the shared buy button with its manager, and the pick-up button.</summary>
public sealed record MissionObjectsHud(UiManager Manager, Button BuyButton, Button PickupButton, Canvas Canvas);
