using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Ads;

/// <summary>
/// A pending reward can outlive the scene that asked for it (a leftover closed handler may pay it
/// much later). Rewards built through here test their owner first, and one whose owner is gone is
/// dropped with a log line instead of acting on destroyed objects.
/// </summary>
public static class RewardGuard
{
    public static MediationHandler.RewardUserDelegate For(Component owner, Action reward)
    {
        var log = owner.Log;
        var name = owner.Object.Name;
        return () =>
        {
            if (!Objects.Exists(owner) || !Objects.Exists(owner.Object))
            {
                log.Info("A reward for '{0}' arrived after it was gone; it is dropped.", name);
                return;
            }
            reward();
        };
    }
}
