namespace SkylineWarden.Engine.Animation;

/// <summary>
/// What a clip event hands its handler. <see cref="Weight"/> is the clip's share of the pose when it
/// fired: its blend-tree weight times its state's cross-fade weight. A struct, so raising it allocates nothing.
/// </summary>
public readonly record struct AnimationEvent(
    Animator Animator,
    AnimationClip Clip,
    string FunctionName,
    float Time,
    float Weight,
    int IntParameter,
    float FloatParameter,
    string? StringParameter);
