namespace SkylineWarden.Bench.Ads;

public enum AdLayerState
{
    /// <summary>No advertisement on screen.</summary>
    Off,

    /// <summary>Both banners and the medium rectangle visible over the running game.</summary>
    BannersAndRectangle,

    /// <summary>A full-screen advertisement up: the game's frame is held.</summary>
    FullScreen,
}
