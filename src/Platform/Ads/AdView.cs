namespace SkylineWarden.Platform.Ads;

/// <summary>A banner or the medium rectangle as it stands on the ad layer; the desktop draws the visible ones.</summary>
public sealed class AdView
{
    internal AdView(IAdOwner owner, AdViewKind kind, string unitId, AdViewPosition position)
    {
        Owner = owner;
        Kind = kind;
        UnitId = unitId;
        Position = position;
        Width = kind == AdViewKind.Banner ? AdLayerLayout.BannerWidth : AdLayerLayout.MRecWidth;
        Height = kind == AdViewKind.Banner ? AdLayerLayout.BannerHeight : AdLayerLayout.MRecHeight;
    }

    public AdViewKind Kind { get; }

    public string UnitId { get; }

    public AdViewPosition Position { get; internal set; }

    /// <summary>In the SDK's width unit: layout pixels at the reference size of 1280x720.</summary>
    public float Width { get; internal set; }

    public float Height { get; }

    public bool IsLoaded { get; internal set; }

    public bool IsShown { get; internal set; }

    public bool IsVisible => IsLoaded && IsShown;

    /// <summary>The network that filled the current load, shown on the view.</summary>
    public string NetworkName { get; internal set; } = "";

    internal IAdOwner Owner { get; }
}
