using System.Runtime.InteropServices;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Desktop.Application;

/// <summary>
/// Keeps an X11 screen from blanking while the game asks for it: resets the display's screen-saver
/// timer every <see cref="Interval"/> seconds of real time. Where there is no X library or display it
/// says so once and does nothing.
/// </summary>
public sealed class ScreenWake : IDisposable
{
    public const float Interval = 30f;

    private readonly Log _log;
    private IntPtr _display;
    private bool _unavailable;
    private float _sinceReset = Interval;

    public ScreenWake(Log log) => _log = log;

    public void Tick(bool neverSleep, float realDelta)
    {
        if (!neverSleep || _unavailable) return;
        _sinceReset += realDelta;
        if (_sinceReset < Interval) return;
        _sinceReset = 0f;
        try
        {
            if (_display == IntPtr.Zero) _display = XOpenDisplay(IntPtr.Zero);
            if (_display == IntPtr.Zero)
            {
                Unavailable("no X display");
                return;
            }
            XResetScreenSaver(_display);
            XFlush(_display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Unavailable(e.GetType().Name);
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        try { XCloseDisplay(_display); }
        catch (DllNotFoundException) { }
        _display = IntPtr.Zero;
    }

    private void Unavailable(string why)
    {
        _unavailable = true;
        _log.Info("The screen cannot be kept awake here ({0}); it follows the system's sleep settings.", why);
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XResetScreenSaver(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
