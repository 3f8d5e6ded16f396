/*
 * Ctrl+C and SIGTERM handlers set one shared flag, which the host loops poll between frames
 * through Raised. The handlers do no shutdown work themselves, so the current frame finishes and
 * the loop exits by its normal path.
 */
using System.Runtime.InteropServices;

namespace SkylineWarden.Desktop.Hosting;

/// <summary>Turns Ctrl+C and SIGTERM into a polite quit, so the store still flushes on the way out.</summary>
public sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration? _term;
    private readonly ConsoleCancelEventHandler _cancel;
    /// <summary>
    /// Volatile because the handlers run on other threads than the loop that reads it.
    /// </summary>
    private volatile bool _raised;

    public QuitSignal()
    {
        _cancel = (_, e) =>
        {
            // Without this the runtime would end the process as soon as the handler returned.
            e.Cancel = true;
            _raised = true;
        };
        Console.CancelKeyPress += _cancel;
        try
        {
            _term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx =>
            {
                ctx.Cancel = true;
                _raised = true;
            });
        }
        catch (PlatformNotSupportedException)
        {
            // Ctrl+C still works where SIGTERM cannot be registered.
            _term = null;
        }
    }

    public bool Raised => _raised;

    public void Dispose()
    {
        // Unsubscribing needs the same delegate instance, hence the field.
        Console.CancelKeyPress -= _cancel;
        _term?.Dispose();
    }
}
