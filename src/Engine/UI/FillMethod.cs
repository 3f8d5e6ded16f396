namespace SkylineWarden.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie that sweeps a full turn.</summary>
    Radial360,
}
