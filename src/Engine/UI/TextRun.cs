using SkylineWarden.Engine.Graphics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// A stretch of a text's plain characters in one colour. Without <see cref="HasColor"/> the stretch uses
/// the text's own colour.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Color Color, bool HasColor)
{
    public int End => Start + Length;
}
