using System.Collections.Concurrent;

namespace SkylineWarden.Engine.Threading;

/// <summary>Work posted from any thread, run on the main thread when the loop drains it once per frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public int Pending => _queue.Count;

    /// <summary>Runs what was queued before this call; work posted while draining waits for the next drain.</summary>
    public void Drain(Action<Exception> onFault)
    {
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                onFault(e);
            }
        }
    }
}
