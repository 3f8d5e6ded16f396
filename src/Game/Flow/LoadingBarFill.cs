using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Lobby;

namespace SkylineWarden.Game.Flow;

/// <summary>The timed loading bar the scene loaders fill before they change scene.</summary>
public static class LoadingBarFill
{
    /// <summary>Adds the frame's time to the timer and fills the bar to match; true once the time is up.</summary>
    public static bool Advance(Image? bar, ref float timer, float delta, float duration)
    {
        timer += delta;
        SetFill(bar, timer, duration);
        // Not "timer >= duration": a duration that is not a number ends the wait at once.
        return !(timer < duration);
    }

    /// <summary>A duration of zero or less shows the bar full at once.</summary>
    public static void SetFill(Image? bar, float elapsed, float duration)
    {
        if (bar == null) return;
        bar.FillAmount = duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
    }
}
