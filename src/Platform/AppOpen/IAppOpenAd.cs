namespace SkylineWarden.Platform.AppOpen;

/// <summary>One loaded app-open advertisement; it can be shown once.</summary>
public interface IAppOpenAd
{
    string UnitId { get; }

    event Action? Closed;

    event Action<AppOpenAdError>? FailedToShow;

    void Show();
}
