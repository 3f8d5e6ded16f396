using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Cameras;

/// <summary>
/// A drag area of the interface that turns finger drags into two look values and announces them on
/// a static event (vertical first). Binds itself to the <see cref="DragArea"/> of its object.
/// Listeners live for the process and are never removed; those of destroyed components are skipped.
/// </summary>
public sealed class TouchDragInput : Behaviour
{
    public static float YAxisValue;
    public static float XAxisValue;

    private static readonly List<Action<float, float>> Listeners = new();

    /// <summary>Divisor of the vertical drag in pixels; must not be zero.</summary>
    public float yValue = 10f;

    /// <summary>Divisor of the horizontal drag in pixels; must not be zero.</summary>
    public float xValue = 10f;

    private bool _reportedZero;

    /// <summary>Raised with (vertical, horizontal) on every drag; listeners are never removed, and those of destroyed components are skipped.</summary>
    public static event Action<float, float> ActiveFreeLookCamera
    {
        add => BindInput(value);
        remove { }
    }

    /// <summary>Adds a listener of (vertical, horizontal) look values to <see cref="ActiveFreeLookCamera"/>.</summary>
    public static void BindInput(Action<float, float> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Listeners.Add(listener);
    }

    /// <summary>How many listeners were ever bound (dead ones included).</summary>
    public static int ListenerCount => Listeners.Count;

    /// <summary>Back to process start: no listeners, zero values; <see cref="GameProcessState.Reset"/> calls it, never a run.</summary>
    internal static void ResetAll()
    {
        Listeners.Clear();
        YAxisValue = 0f;
        XAxisValue = 0f;
    }

    protected override void OnLoad()
    {
        var area = Get<DragArea>();
        if (area != null) area.Dragged.AddSceneListener(this, OnDrag);
        else Log.Warning("'{0}' has no drag area; its look drags never arrive.", Name);
    }

    /// <summary>
    /// One drag movement, in screen pixels since the previous one. The look's vertical value counts a
    /// drag with y growing upward and inverts it, so dragging up gives a negative value; the pointer's
    /// y grows downward, which makes the two inversions cancel.
    /// </summary>
    public void OnDrag(PointerEvent pointer)
    {
        if (yValue == 0f || xValue == 0f)
        {
            if (!_reportedZero) Log.Warning("'{0}': a drag divisor is zero; look drags are ignored.", Name);
            _reportedZero = true;
            return;
        }
        YAxisValue = pointer.Delta.Y / yValue;
        XAxisValue = pointer.Delta.X / xValue;
        var count = Listeners.Count;
        for (var i = 0; i < count; i++)
        {
            var listener = Listeners[i];
            if (listener.Target is Component c && !c.IsAlive) continue;
            listener(YAxisValue, XAxisValue);
        }
    }
}
