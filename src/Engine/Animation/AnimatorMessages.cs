/*
 * Finds the handlers that behaviours have for IK passes and clip events, and calls them. Both
 * entry points visit the components of the animator's own object first and the extra receivers
 * second, leaving out the animator itself among the components. RaiseEvents works out from each
 * playing clip's previous and current time which events were passed, then sends each one through
 * Dispatch. BehaviourMethods looks up the handler by type, and a behaviour without one is passed
 * over.
 */
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Animation;

/// <summary>
/// Calls an animator's IK callbacks and clip-event handlers on the behaviours of its object (switched
/// off ones too, as with listeners) and on any extra receivers. A handler that throws is reported and the rest go on.
/// </summary>
internal static class AnimatorMessages
{
    public static void CallIK(Animator animator, List<Behaviour> receivers)
    {
        var components = animator.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b != animator && b.IsAlive) CallIK(animator, b);
        }
        for (var i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            // A receiver on the animator's own object was already reached by the component loop,
            // so it is skipped here to avoid a second call.
            if (b.IsAlive && b.Object != animator.Object) CallIK(animator, b);
        }
    }

    public static void RaiseEvents(Animator animator, StatePlayback playback, List<Behaviour> receivers)
    {
        for (var i = 0; i < playback.ContributionCount; i++)
        {
            var c = playback.ContributionAt(i);
            var events = c.Clip.Events;
            for (var j = 0; j < events.Count; j++)
            {
                var ev = events[j];
                // The result is a count, not a flag: if it is 2, the event is sent twice, and 0
                // sends nothing.
                var times = ClipTiming.Crossings(c.PreviousTime, c.Time, ev.Time, c.Clip.Loop, c.Fresh);
                for (var k = 0; k < times; k++)
                {
                    var record = new AnimationEvent(animator, c.Clip, ev.FunctionName, ev.Time, c.Weight, ev.IntParameter, ev.FloatParameter, ev.StringParameter);
                    Dispatch(animator, record, receivers);
                }
            }
        }
    }

    private static void Dispatch(Animator animator, in AnimationEvent e, List<Behaviour> receivers)
    {
        var components = animator.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Tested just before each call, so the check reflects what earlier handlers in the
            // same round have done.
            if (components[i] is Behaviour b && b != animator && b.IsAlive) Call(animator, b, e);
        }
        for (var i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (b.IsAlive && b.Object != animator.Object) Call(animator, b, e);
        }
    }

    private static void Call(Animator animator, Behaviour b, in AnimationEvent e)
    {
        var handler = BehaviourMethods.ForEvent(b.GetType(), e.FunctionName);
        if (handler == null) return;
        // The catch sits around a single handler, so a fault is reported against that behaviour
        // and the loops above carry on.
        try { handler(b, e); }
        catch (Exception ex) { animator.Loop.ReportFault(b, ex); }
    }

    private static void CallIK(Animator animator, Behaviour b)
    {
        var handler = BehaviourMethods.ForIK(b.GetType());
        if (handler == null) return;
        try { handler(b, 0); }
        catch (Exception ex) { animator.Loop.ReportFault(b, ex); }
    }
}
