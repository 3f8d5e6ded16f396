/*
 * Turns method names into calls due at an absolute game time, held in one list. Add resolves the
 * name and queues an entry, Cancel only marks entries, and Run, called by the engine loop in each
 * frame, invokes what is due and then drops the marked ones. Removal waits until then so that a
 * called method can add or cancel without shifting the entries being walked.
 */
using System.Reflection;

namespace SkylineWarden.Engine.Core;

/// <summary>
/// Delayed calls by method name on game time. They may be pending several times over, survive
/// disabling and hiding, end with their behaviour's destruction and are cancelled by name.
/// </summary>
public sealed class DelayedCallScheduler
{
    private readonly EngineLoop _loop;
    private readonly List<Entry> _entries = new();

    internal DelayedCallScheduler(EngineLoop loop) => _loop = loop;

    internal void Add(Behaviour owner, string methodName, float delay, float interval)
    {
        var method = MethodByName.Find(owner.GetType(), methodName);
        if (method == null)
        {
            _loop.Log.Warning("'{0}' has no method '{1}' to call later.", owner.Object.Name, methodName);
            return;
        }
        // A negative delay counts as 0; at game time 10, a delay of 2.5 gives a due time of 12.5.
        _entries.Add(new Entry(owner, methodName, method, _loop.Time.NowPrecise + Math.Max(0f, delay), interval));
    }

    internal void Cancel(Behaviour owner, string? methodName)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Owner == owner && (methodName == null || e.Name == methodName)) e.Cancelled = true;
        }
    }

    internal bool IsPending(Behaviour owner, string? methodName)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled && e.Owner == owner && (methodName == null || e.Name == methodName)) return true;
        }
        return false;
    }

    internal void CancelAllOf(Behaviour owner) => Cancel(owner, null);

    internal void Run()
    {
        var now = _loop.Time.NowPrecise;
        // Calls added by a method run here lie past this count and wait for the next Run, even
        // with a delay of 0.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || now < e.Due) continue;
            if (!e.Owner.IsAlive)
            {
                e.Cancelled = true;
                continue;
            }
            // Settled before the call, so the method can cancel its own repetition. The next due
            // time builds on the last one, not on now: due at 1.0 with interval 0.1 and now at
            // 1.35, it runs once, becomes due at 1.1 and is late again at the next Run. An
            // interval of 0 or less means a single call.
            if (e.Interval > 0f) e.Due += e.Interval;
            else e.Cancelled = true;
            try
            {
                e.Method.Invoke(e.Owner, null);
            }
            catch (TargetInvocationException tie) when (tie.InnerException != null)
            {
                // Reflection wraps what the method threw; the inner exception is the one worth
                // reporting.
                _loop.ReportFault(e.Owner, tie.InnerException);
            }
        }
        var write = 0;
        for (var read = 0; read < _entries.Count; read++)
        {
            if (!_entries[read].Cancelled) _entries[write++] = _entries[read];
        }
        if (write < _entries.Count) _entries.RemoveRange(write, _entries.Count - write);
    }

    private sealed class Entry
    {
        public Entry(Behaviour owner, string name, MethodInfo method, double due, float interval)
        {
            Owner = owner;
            Name = name;
            Method = method;
            Due = due;
            Interval = interval;
        }

        public Behaviour Owner { get; }
        public string Name { get; }
        public MethodInfo Method { get; }
        public double Due { get; set; }
        public float Interval { get; }
        public bool Cancelled { get; set; }
    }
}
