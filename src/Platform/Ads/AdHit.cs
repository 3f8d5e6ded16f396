namespace SkylineWarden.Platform.Ads;

public readonly record struct AdHit(AdHitKind Kind, AdView? View)
{
    public static readonly AdHit Nothing = new(AdHitKind.None, null);

    /// <summary>The ad layer took the pointer; the game must not see it.</summary>
    public bool Consumed => Kind != AdHitKind.None;
}
