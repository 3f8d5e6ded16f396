namespace SkylineWarden.Game.Testing.Ads;

/// <summary>How long and how hard the ad soak runs.</summary>
public sealed record AdSoakOptions
{
    /// <summary>Host time in minutes (fixed host frames; game time is shorter, since ads hold the game).</summary>
    public double Minutes { get; init; } = 30;

    public double FillRate { get; init; } = 0.5;

    public double DisplayFailureRate { get; init; } = 0.2;

    public float HostFrame { get; init; } = 1f / 60f;

    public int Seed { get; init; } = 11;

    /// <summary>Shortest and longest game-time gap between two requests of one kind.</summary>
    public float MinRequestGap { get; init; } = 2f;

    public float MaxRequestGap { get; init; } = 7f;

    /// <summary>Share of full-screen ads the scripted player clicks.</summary>
    public double ClickRate { get; init; } = 0.2;

    /// <summary>Share of host time the network is down, in stretches of about 20 s.</summary>
    public double OfflineShare { get; init; } = 0.1;
}
