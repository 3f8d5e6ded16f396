namespace SkylineWarden.Engine.Animation;

/// <summary>
/// How a transition condition tests its parameter. Floats: Greater, Less. Ints: Equals, NotEquals,
/// Greater, Less. Bools: IsTrue, IsFalse. Triggers: IsTrue (set).
/// </summary>
public enum ConditionKind
{
    Greater,
    Less,
    Equals,
    NotEquals,
    IsTrue,
    IsFalse,
}
