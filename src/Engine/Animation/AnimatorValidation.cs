/*
 * Walks a controller's parameters, states and transitions and logs a warning for each setting it
 * finds that cannot work. Check is the entry point: it goes through the parameters, then each
 * state with its own transitions, then the any-state transitions. CheckTransition and IsNumber
 * look parameters up by id through the controller. Nothing is changed or returned, so playback
 * carries on whatever is found.
 */
namespace SkylineWarden.Engine.Animation;

/// <summary>Looks a controller over when an animator first plays it and logs what cannot work, once.</summary>
internal static class AnimatorValidation
{
    public static void Check(Animator animator, AnimatorController c)
    {
        var log = animator.Log;
        var owner = animator.Object.Name;
        if (c.States.Count == 0) log.Warning("Animator on '{0}': controller '{1}' has no states.", owner, c.Name);
        var ps = c.Parameters;
        for (var i = 0; i < ps.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no parameter with itself; three
            // sharing one id give three warnings.
            for (var j = i + 1; j < ps.Count; j++)
            {
                if (ps[i].Id == ps[j].Id) log.Warning("Animator on '{0}': parameters '{1}' and '{2}' share an id; only the first is reachable.", owner, ps[i].Name, ps[j].Name);
            }
        }
        for (var s = 0; s < c.States.Count; s++)
        {
            var state = c.States[s];
            if (state.BlendTree is { } tree)
            {
                if (tree.Count == 0) log.Warning("Animator on '{0}': blend tree state '{1}' has no clips.", owner, state.Name);
                if (!IsNumber(c, tree.ParameterId)) log.Warning("Animator on '{0}': blend tree state '{1}' blends by '{2}', which is no number parameter; it stays at the first clip.", owner, state.Name, tree.Parameter);
            }
            // A null name means the state has no speed parameter, which is valid and stays silent.
            if (state.SpeedParameter != null && !IsNumber(c, state.SpeedParameterId))
            {
                log.Warning("Animator on '{0}': state '{1}' takes its speed from '{2}', which is no number parameter; speed 1 is used.", owner, state.Name, state.SpeedParameter);
            }
            for (var t = 0; t < state.Transitions.Count; t++) CheckTransition(log, owner, c, state.Transitions[t]);
        }
        for (var t = 0; t < c.AnyStateTransitions.Count; t++) CheckTransition(log, owner, c, c.AnyStateTransitions[t]);
    }

    private static void CheckTransition(Diagnostics.Log log, string owner, AnimatorController c, AnimatorTransition t)
    {
        // Every condition is tested, so one transition can log several warnings.
        for (var i = 0; i < t.Conditions.Count; i++)
        {
            var cond = t.Conditions[i];
            var index = c.IndexOfParameter(cond.ParameterId);
            if (index < 0)
            {
                log.Warning("Animator on '{0}': transition {1} tests unknown parameter '{2}' and never fires.", owner, t, cond.Parameter);
            }
            else if (!cond.Fits(c.Parameters[index].Type))
            {
                log.Warning("Animator on '{0}': transition {1} cannot test {2} parameter '{3}' with {4}; it never fires.", owner, t, c.Parameters[index].Type, cond.Parameter, cond.Kind);
            }
        }
    }

    private static bool IsNumber(AnimatorController c, int id)
    {
        var i = c.IndexOfParameter(id);
        // The index test comes first because a missing parameter gives a negative index. The type
        // pattern groups as "Float or Int", so both alternatives depend on that test.
        return i >= 0 && c.Parameters[i].Type is AnimatorParameterType.Float or AnimatorParameterType.Int;
    }
}
