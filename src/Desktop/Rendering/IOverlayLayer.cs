namespace SkylineWarden.Desktop.Rendering;

/// <summary>Something drawn over the world and the interface, in window pixels (the advertisement panel).</summary>
public interface IOverlayLayer
{
    void Draw(int width, int height);
}
