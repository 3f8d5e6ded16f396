using System.Numerics;
using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.Rendering;

/// <summary>How a surface looks: a colour (with alpha), an optional texture placed by tiling and offset, lit or unlit.</summary>
public sealed class Material
{
    public Material()
    {
    }

    public Material(Color color) => Color = color;

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Texture coordinates are multiplied by this, then <see cref="TextureOffset"/> is added.</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>Drawn in its flat colour, without the directional light.</summary>
    public bool Unlit { get; set; }

    public bool IsTransparent => Color.A < 0.999f;

    public Material Copy() => (Material)MemberwiseClone();
}
