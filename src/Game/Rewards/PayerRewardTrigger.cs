using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Hero;

namespace SkylineWarden.Game.Rewards;

/// <summary>
/// A reward spot that changes the hero's character: walking in asks for a rewarded interstitial, and
/// closing it puts the spot's reward model on the hero with the full model swap (throwers, carry
/// point, car mesh, registry, emotes). The spot stays and asks again on every entry.
/// </summary>
public sealed class PayerRewardTrigger : Behaviour
{
    public SceneObject? RewardObject;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag != "Player") return;
        Log.Info("Player entered reward trigger");
        var controller = other.Object.Get<HeroMovementController>();
        var ads = MediationHandler.Instance;
        if (!Exists(ads)) return;
        ads!.ShowRewardedInterstitial(RewardGuard.For(this, () => changePlayerReward(controller)));
    }

    public void changePlayerReward(HeroMovementController? playerCon)
    {
        Log.Info("PlayerGetReward");
        if (!Exists(RewardObject) || !Exists(playerCon)) return;
        var old = playerCon!.playerModel;
        // The new model is checked and built before the old one goes.
        var model = CharacterModelSwap.Run(playerCon, RewardObject, shareHitEffect: true);
        if (model == null) return;
        if (Exists(old)) Log.Info("Player current game object Destroyed");
        CharacterModelSwap.SwitchEmotes(playerCon, false);
        CharacterModelSwap.SwitchEmotes(playerCon, true);
        Log.Info("Player model changed to reward object");
    }
}
