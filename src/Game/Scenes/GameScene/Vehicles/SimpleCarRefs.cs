using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Vehicles;

namespace SkylineWarden.Game.Scenes.GameScene.Vehicles;

/// <summary>The simple car as built: its controller, its hold-button controls, the hero's interaction and the get-in button.</summary>
public sealed record SimpleCarRefs(CarController Car, CarUIController Controls, PlayerInteraction Interaction, Button GetInCarButton);
