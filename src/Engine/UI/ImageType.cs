namespace SkylineWarden.Engine.UI;

public enum ImageType
{
    /// <summary>The whole rectangle.</summary>
    Simple,

    /// <summary>Only the part given by the fill amount, fill method and fill origin.</summary>
    Filled,
}
