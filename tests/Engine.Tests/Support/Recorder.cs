/*
 * Passes the hooks through Note, which joins Label and a short word, so a recorder labelled "a"
 * adds "a.start". With several recorders on one list, its order shows how their calls interleave.
 */
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Tests.Support;

/// <summary>Writes each lifecycle call it receives into a shared journal.</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// While this is null, Note records nothing, so the component can also serve as a plain tween
    /// target.
    /// </summary>
    public List<string>? Journal;
    public string Label = "r";

    private void Note(string what) => Journal?.Add(Label + "." + what);

    protected override void OnLoad() => Note("load");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStart() => Note("start");
    protected override void OnInput() => Note("input");
    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnFrame() => Note("frame");
    protected override void OnLateFrame() => Note("late");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
}
