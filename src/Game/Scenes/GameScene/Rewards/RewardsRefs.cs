using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Rewards;

namespace SkylineWarden.Game.Scenes.GameScene.Rewards;

/// <summary>The two reward spots and the suit spot's radial bar.</summary>
public sealed record RewardsRefs(PayerRewardTrigger NewHero, PlayerRewardTrigger NewSuit, Image FillBack, Image Fill);
