using SkylineWarden.Engine.Input;

namespace SkylineWarden.Desktop.Scripting;

/// <summary>
/// One timed line of an input script. X and Y are window pixels (a drag's are the distance moved);
/// Name is a screenshot's name.
/// </summary>
public sealed record ScriptEvent(double Time, ScriptEventKind Kind, int Line)
{
    public Key Key { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public MouseButton Button { get; init; }

    public string Name { get; init; } = "";
}
