using SkylineWarden.Desktop.Options;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>The --screenshot-at times still to come; each is due after the first frame that reaches it.</summary>
public sealed class ScreenshotSchedule
{
    private const double Tolerance = 1e-6;

    private readonly List<ScreenshotTime> _times;
    private readonly string _folder;
    private int _next;

    public ScreenshotSchedule(IReadOnlyList<ScreenshotTime> times, string folder)
    {
        _times = new List<ScreenshotTime>(times);
        _folder = folder;
    }

    public bool HasPending => _next < _times.Count;

    /// <summary>The first time not reached, for the warning when a run ends before it.</summary>
    public double NextTime => HasPending ? _times[_next].Seconds : double.NaN;

    /// <summary>Adds the file paths of every screenshot due by this clock reading.</summary>
    public void CollectDue(double clock, List<string> paths)
    {
        while (_next < _times.Count && _times[_next].Seconds <= clock + Tolerance)
        {
            paths.Add(Path.Combine(_folder, _times[_next].FileName));
            _next++;
        }
    }

    public string PathFor(string name) => Path.Combine(_folder, name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name : name + ".png");
}
