namespace SkylineWarden.Platform.Ads;

/// <summary>
/// The ad layer's state, above every scene: banner and medium-rectangle views and at most one
/// full-screen advertisement. The stand-in SDKs write it; the host ticks it in real time, draws it
/// and passes the player's clicks to it.
/// </summary>
public sealed class AdScreen
{
    private readonly List<AdView> _views = new();

    public IReadOnlyList<AdView> Views => _views;

    public FullScreenAd? FullScreen { get; private set; }

    /// <summary>While true the game's frames do not run: the advertisement stands for another app's screen.</summary>
    public bool IsFullScreenUp => FullScreen != null;

    /// <summary>Host-side notifications (tests, soak, window tests); the game hears of ads only through the SDK events.</summary>
    public event Action<FullScreenAd>? FullScreenShown;

    public event Action<FullScreenAd>? FullScreenClosed;

    public void Tick(float realDelta) => FullScreen?.Advance(realDelta);

    public int VisibleViewCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _views.Count; i++)
            {
                if (_views[i].IsVisible) n++;
            }
            return n;
        }
    }

    public AdView? FindView(string unitId)
    {
        for (var i = 0; i < _views.Count; i++)
        {
            if (_views[i].UnitId == unitId) return _views[i];
        }
        return null;
    }

    /// <summary>The player clicked a visible view: a clicked event, nothing is opened.</summary>
    public bool ClickView(AdView view)
    {
        if (!view.IsVisible || IsFullScreenUp || !_views.Contains(view)) return false;
        view.Owner.OnViewClicked(view);
        return true;
    }

    public bool ClickFullScreen()
    {
        var ad = FullScreen;
        if (ad == null) return false;
        ad.ClickCount++;
        ad.Owner.OnFullScreenClicked(ad);
        return true;
    }

    /// <summary>The player pressed close; refused while the close button is not up yet.</summary>
    public bool CloseFullScreen()
    {
        var ad = FullScreen;
        if (ad == null || !ad.CanClose) return false;
        FullScreen = null;
        ad.Owner.OnFullScreenClosed(ad);
        FullScreenClosed?.Invoke(ad);
        return true;
    }

    internal void AddView(AdView view)
    {
        if (!_views.Contains(view)) _views.Add(view);
    }

    internal void RemoveView(AdView view) => _views.Remove(view);

    internal bool TryShow(FullScreenAd ad)
    {
        if (FullScreen != null) return false;
        FullScreen = ad;
        FullScreenShown?.Invoke(ad);
        return true;
    }
}
