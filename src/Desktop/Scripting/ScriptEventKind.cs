/*
 * Tells ScriptPlayer what to do with a parsed script line.
 */
namespace SkylineWarden.Desktop.Scripting;

public enum ScriptEventKind
{
    KeyDown,
    KeyUp,
    Click,
    MouseDown,
    MouseUp,
    MouseMove,
    Wheel,
    Drag,
    Screenshot,
    Quit,
}
