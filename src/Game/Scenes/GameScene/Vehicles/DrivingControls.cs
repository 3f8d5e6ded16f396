using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.GameScene.Vehicles;

/// <summary>The driving controls as built: the group shown while driving and its buttons.</summary>
public sealed record DrivingControls(SceneObject Root, Button Accelerate, Button Brake, Button Left, Button Right, Button Handbrake, Button Exit, Button Home);
