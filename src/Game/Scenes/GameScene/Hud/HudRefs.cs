using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.GameScene.Hud;

/// <summary>The HUD pieces others wire to: the canvas (mission panels go on it), the move stick, the jump button, the respawn panel, the on-foot controls group.</summary>
public sealed record HudRefs(Canvas Canvas, Joystick Joystick, Button JumpButton, SceneObject RespawnPanel, Button RespawnButton,
    SceneObject OnFootControls);
