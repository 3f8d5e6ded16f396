namespace SkylineWarden.Engine.Diagnostics;

/// <summary>The parts of an engine frame, in the order they run, as <see cref="FramePhaseTimer"/> counts them.</summary>
public enum FramePhase
{
    MainThread,
    InterfaceInput,
    Starts,
    InputBehaviours,
    PhysicsBehaviours,
    PhysicsSimulate,
    ContactPairs,
    ContactCalls,
    PhysicsOther,
    FrameBehaviours,
    Routines,
    DelayedCalls,
    Navigation,
    Animators,
    Tweens,
    Effects,
    LateBehaviours,
    Audio,
    Destroys,
    SceneLoad,
    Interpolation,
    InterfaceEnd,
}
