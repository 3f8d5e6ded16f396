namespace SkylineWarden.Desktop.Scripting;

/// <summary>What a script asked of the host for one frame, besides input: screenshots after drawing, and quitting.</summary>
public sealed class ScriptFrameOutcome
{
    public List<string> Screenshots { get; } = new();

    public bool Quit { get; set; }

    public void Clear()
    {
        Screenshots.Clear();
        Quit = false;
    }
}
