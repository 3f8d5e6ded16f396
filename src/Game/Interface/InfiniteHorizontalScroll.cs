using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Interface;

/// <summary>
/// An endless row: once the player drags a horizontal scroll view past its right end by more than
/// <see cref="overscrollTrigger"/>, the view glides back to its left end over <see cref="smoothResetTime"/>
/// seconds of game time, with its inertia off meanwhile.
/// </summary>
public sealed class InfiniteHorizontalScroll : Behaviour
{
    public ScrollView? scrollRect;
    public float overscrollTrigger = 1.03f;
    public float smoothResetTime = 0.35f;

    private bool isResetting;
    private bool _inertiaBefore;

    public bool IsResetting => isResetting;

    protected override void OnLoad()
    {
        if (scrollRect == null) scrollRect = Get<ScrollView>();
    }

    protected override void OnFrame()
    {
        if (isResetting || !Exists(scrollRect)) return;
        if (scrollRect!.HorizontalNormalizedPosition > overscrollTrigger) StartRoutine(SmoothResetToStart());
    }

    public IEnumerator SmoothResetToStart()
    {
        if (!Exists(scrollRect)) yield break;
        isResetting = true;
        var view = scrollRect!;
        var start = view.HorizontalNormalizedPosition;
        var elapsed = 0f;
        _inertiaBefore = view.Inertia;
        view.Inertia = false;
        while (elapsed < smoothResetTime)
        {
            elapsed += Time.Delta;
            var t = Math.Clamp(elapsed / smoothResetTime, 0f, 1f);
            var s = t * t * (3f - 2f * t);
            if (Exists(view)) view.HorizontalNormalizedPosition = start + (0f - start) * s;
            yield return null;
        }
        Finish(view);
    }

    // Hiding the row ends the glide's routine; without this the row would stay stuck mid-glide with its inertia off.
    protected override void OnDisabled()
    {
        if (!isResetting || Object.ActiveInHierarchy) return;
        if (Exists(scrollRect)) Finish(scrollRect!);
        isResetting = false;
    }

    private void Finish(ScrollView view)
    {
        if (Exists(view))
        {
            view.HorizontalNormalizedPosition = 0f;
            view.Inertia = _inertiaBefore;
        }
        isResetting = false;
    }
}
