namespace SkylineWarden.Engine.Animation;

/// <summary>One test of a transition; all of a transition's conditions must hold for it to fire.</summary>
public readonly record struct AnimatorCondition(string Parameter, int ParameterId, ConditionKind Kind, float Threshold)
{
    internal bool Fits(AnimatorParameterType type) => type switch
    {
        AnimatorParameterType.Float => Kind is ConditionKind.Greater or ConditionKind.Less,
        AnimatorParameterType.Int => Kind is ConditionKind.Greater or ConditionKind.Less or ConditionKind.Equals or ConditionKind.NotEquals,
        AnimatorParameterType.Bool => Kind is ConditionKind.IsTrue or ConditionKind.IsFalse,
        AnimatorParameterType.Trigger => Kind == ConditionKind.IsTrue,
        _ => false,
    };
}
