/*
 * Separates the two ad view formats, which the simulated network prices differently.
 */
namespace SkylineWarden.Platform.Ads;

public enum AdViewKind
{
    Banner,
    MediumRectangle,
}
