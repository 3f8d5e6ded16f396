using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;

namespace SkylineWarden.Game.Scenes.GameScene.AdBreaks;

/// <summary>The ad-break manager, the HUD's countdown line, the full-screen panel and the panel's countdown text.</summary>
public sealed record AdBreakRefs(AdTimerManager Manager, Text CountdownLine, SceneObject Panel, Text PanelText);
