namespace SkylineWarden.Engine.Effects;

public enum LineTextureMode
{
    /// <summary>The texture spans the whole line once.</summary>
    Stretch,

    /// <summary>The texture repeats once per width of line along its length.</summary>
    Repeat,
}
