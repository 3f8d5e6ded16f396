using System.Collections;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;

namespace SkylineWarden.Game.Bikes;

/// <summary>A stunt animation object: 2 s after <see cref="ActivatePlayer"/> it hands the scene back to the real rider and hides itself.</summary>
public sealed class StuntAnimator : Behaviour
{
    private static readonly Wait TwoSeconds = Wait.Seconds(2f);

    public Animator? anim;

    public void ActivatePlayer() => StartRoutine(ActivatePlayerRoutine());

    private IEnumerator ActivatePlayerRoutine()
    {
        yield return TwoSeconds;
        if (Exists(anim)) anim!.Enabled = false;
        var rider = BikeAnimation.instance;
        if (Exists(rider) && rider!.player != null && rider.player.Object.IsAlive) rider.player.Object.SetActive(true);
        else Log.Warning("'{0}': no rider to hand the scene back to.", Name);
        Object.SetActive(false);
    }
}
