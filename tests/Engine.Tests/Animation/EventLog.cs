/*
 * Acts as the receiver in the animation tests: the animator calls these handlers by name, and the
 * tests then read the lists and counters they fill.
 */
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Tests.Animation;

/// <summary>Records clip events and IK callbacks with the frame they came in.</summary>
internal sealed class EventLog : Behaviour
{
    public readonly List<(string Function, string Clip, float Weight, long Frame)> Events = new();
    public readonly List<int> Bats = new();
    public int Plain;
    public int IKCalls;

    /// <summary>
    /// Private handlers are found as well. The frame is taken at the time of the call, so it shows
    /// when the event was raised.
    /// </summary>
    private void OnFootstep(AnimationEvent e) => Events.Add(("OnFootstep", e.Clip.Name, e.Weight, Time.FrameCount));

    private void OnLand(AnimationEvent e) => Events.Add(("OnLand", e.Clip.Name, e.Weight, Time.FrameCount));

    public void HandleLeftBat(int visibility) => Bats.Add(visibility);

    public void PlayStickSound() => Plain++;

    private void OnAnimatorIK(int layer)
    {
        _ = layer;
        IKCalls++;
    }
}
