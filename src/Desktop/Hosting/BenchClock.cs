using System.Diagnostics;
using System.Globalization;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>Times --bench-frames frames after a warm-up and prints one line the benchmark runner reads.</summary>
public sealed class BenchClock
{
    public const int DefaultWarmupFrames = 60;

    private readonly int _frames;
    private readonly int _warmup;
    private readonly string _label;
    private readonly Stopwatch _watch = new();
    private int _seen;
    private long _allocatedAtStart;

    public BenchClock(int frames, string label, int warmupFrames = DefaultWarmupFrames)
    {
        _frames = frames;
        _label = label;
        _warmup = Math.Max(1, warmupFrames);
    }

    /// <summary>Call after every full frame (run and drawn); true once the timed frames are done.</summary>
    public bool FrameDone()
    {
        _seen++;
        if (_seen == _warmup)
        {
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            _watch.Restart();
        }
        if (_seen < _warmup + _frames) return false;
        _watch.Stop();
        var ms = _watch.Elapsed.TotalMilliseconds / _frames;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart) / (double)_frames;
        Console.Out.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "bench {0}: {1} frames, {2:F3} ms/frame, {3:F1} frames/s, {4:F2} bytes allocated/frame", _label, _frames, ms, 1000.0 / ms, bytes));
        Console.Out.Flush();
        return true;
    }
}
