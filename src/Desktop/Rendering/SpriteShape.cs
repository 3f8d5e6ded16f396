namespace SkylineWarden.Desktop.Rendering;

/// <summary>The shapes a sprite without a texture stands for, by its name.</summary>
public enum SpriteShape
{
    Rectangle,
    Circle,
    Ring,
    Rounded,
    Arrow,
}
