using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Hero;

namespace SkylineWarden.Game.Rewards;

/// <summary>
/// A reward spot that re-textures the hero: standing in it fills a radial bar (paused time does not
/// count); a full bar asks for a rewarded interstitial, and closing it puts the spot's texture on the
/// hero's suit, after which the spot removes itself. One spot fills at a time.
/// </summary>
public sealed class PlayerRewardTrigger : Behaviour
{
    public static PlayerRewardTrigger? activeTrigger;

    public Texture? rewardTexture;
    public Image? fillImageParent;
    public Image? fillImage;
    public float fillSpeed = 0.5f;
    public bool rewardApplied;
    public Routine? fillRoutine;

    private readonly List<MeshRenderer> _renderers = new();

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag != "Player" || rewardApplied) return;
        if (activeTrigger != null && activeTrigger != this) return;
        var controller = other.Object.Get<HeroMovementController>();
        if (controller == null) return;
        activeTrigger = this;
        if (Exists(fillImageParent)) fillImageParent!.Object.SetActive(true);
        if (Exists(fillImage)) fillImage!.FillAmount = 0f;
        // A fill already running would add to the bar twice as fast and ask twice.
        StopRoutine(fillRoutine);
        fillRoutine = StartRoutine(FillAndApplyReward(controller));
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Object.Tag == "Player" && activeTrigger == this) CancelFill();
    }

    protected override void OnDestroyed()
    {
        if (activeTrigger == this) activeTrigger = null;
    }

    public IEnumerator FillAndApplyReward(HeroMovementController player)
    {
        while (Exists(fillImage) && fillImage!.FillAmount < 1f)
        {
            fillImage.FillAmount += fillSpeed * Time.Delta;
            yield return null;
        }
        if (Exists(fillImage)) fillImage!.FillAmount = 1f;
        fillRoutine = null;
        var ads = MediationHandler.Instance;
        if (Exists(ads)) ads!.ShowRewardedInterstitial(RewardGuard.For(this, () => ApplyReward(player)));
    }

    public void CancelFill()
    {
        StopRoutine(fillRoutine);
        fillRoutine = null;
        if (Exists(fillImage)) fillImage!.FillAmount = 0f;
        if (Exists(fillImageParent)) fillImageParent!.Object.SetActive(false);
        activeTrigger = null;
    }

    // Our models have no single skin: the texture goes on every part of the hero's current model.
    public void ApplyReward(HeroMovementController player)
    {
        if (rewardApplied) return;
        rewardApplied = true;
        _renderers.Clear();
        var model = Exists(player) ? player.playerModel : null;
        if (Exists(model)) model!.GetAllInChildren(_renderers);
        if (_renderers.Count == 0) return;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            var material = r.Material.Copy();
            material.Texture = rewardTexture;
            r.Material = material;
        }
        _renderers.Clear();
        Log.Info("✅ Reward applied: " + (rewardTexture?.Name ?? ""));
        if (Exists(fillImageParent)) fillImageParent!.Object.SetActive(false);
        activeTrigger = null;
        Destroy(Object);
    }
}
