namespace SkylineWarden.Engine.Input;

/// <summary>Keys, axes and pointers of the current frame, fed by the desktop or a test. (Placeholder.)</summary>
public sealed class InputState
{
    internal void EndFrame()
    {
    }
}
