using System.Diagnostics;
using System.Globalization;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>
/// Times --bench-frames frames after a warm-up and prints one line the benchmark runner reads; the
/// process's resident memory at the end and its peak (MB of 2^20 bytes) come last on it, so that
/// readers of the older line still match.
/// </summary>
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
        using var self = Process.GetCurrentProcess();
        const double mb = 1024.0 * 1024.0;
        Console.Out.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "bench {0}: {1} frames, {2:F3} ms/frame, {3:F1} frames/s, {4:F2} bytes allocated/frame, {5:F1} MB resident, {6:F1} MB peak",
            _label, _frames, ms, 1000.0 / ms, bytes, self.WorkingSet64 / mb, self.PeakWorkingSet64 / mb));
        Console.Out.Flush();
        return true;
    }
}
