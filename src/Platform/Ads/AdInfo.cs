namespace SkylineWarden.Platform.Ads;

/// <summary>What the mediation SDK tells about one served advertisement.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue)
{
    public static AdInfo None(string unitId, string format) => new(unitId, format, "", 0.0);
}
