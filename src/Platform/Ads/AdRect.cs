namespace SkylineWarden.Platform.Ads;

/// <summary>A rectangle in window pixels, origin top left.</summary>
public readonly record struct AdRect(float X, float Y, float Width, float Height)
{
    public bool Contains(float x, float y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
