namespace SkylineWarden.Platform.Ads;

/// <summary>
/// A full-window advertisement on the ad layer. It counts down in real time; the close button
/// appears once <see cref="CloseAfter"/> has passed (at once for a rewarded one, whose reward is paid on close).
/// </summary>
public sealed class FullScreenAd
{
    internal FullScreenAd(IAdOwner owner, FullScreenAdKind kind, string unitId, string networkName, float length, float closeAfter)
    {
        Owner = owner;
        Kind = kind;
        UnitId = unitId;
        NetworkName = networkName;
        Length = Math.Max(0f, length);
        CloseAfter = Math.Clamp(closeAfter, 0f, Length);
    }

    public FullScreenAdKind Kind { get; }

    public string UnitId { get; }

    public string NetworkName { get; }

    /// <summary>Seconds the countdown runs.</summary>
    public float Length { get; }

    public float CloseAfter { get; }

    /// <summary>Real seconds since it appeared.</summary>
    public float Elapsed { get; private set; }

    public bool CanClose => Elapsed >= CloseAfter;

    /// <summary>Whole seconds left on the countdown, as shown on the panel.</summary>
    public int CountdownSeconds => (int)MathF.Ceiling(Math.Max(0f, Length - Elapsed));

    public int ClickCount { get; internal set; }

    internal IAdOwner Owner { get; }

    internal void Advance(float realDelta)
    {
        if (float.IsFinite(realDelta) && realDelta > 0f) Elapsed += realDelta;
    }
}
