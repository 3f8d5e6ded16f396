using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// What an image shows: either a <see cref="Texture"/> made in code, or a name alone that the desktop
/// draws as a shape of its own ("circle", "ring", "rounded", "arrow"...; an unknown name draws as a plain
/// rectangle). Width and height give the aspect for preserve-aspect images.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, float width = 1f, float height = 1f)
    {
        Name = name;
        Width = width > 0f ? width : 1f;
        Height = height > 0f ? height : 1f;
    }

    public Sprite(Texture texture, string? name = null)
    {
        Texture = texture;
        Name = name ?? texture.Name;
        Width = texture.Width;
        Height = texture.Height;
    }

    public string Name { get; }

    public Texture? Texture { get; }

    public float Width { get; }

    public float Height { get; }

    public float Aspect => Width / Height;

    public override string ToString() => Name;
}
