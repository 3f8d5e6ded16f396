namespace SkylineWarden.Desktop.Tests.Support;

/// <summary>How one run of the game ended: its exit code and everything it printed.</summary>
public sealed record DesktopRun(int ExitCode, string Output, string Errors, string WorkDir)
{
    public string All => Output + Errors;

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}
