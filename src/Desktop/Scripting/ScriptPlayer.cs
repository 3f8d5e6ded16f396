/*
 * Walks a time-sorted event list with a single forward index and turns each event into feed calls
 * or requests in the frame's outcome. The host calls BeforeFrame once per frame: it first
 * continues a click or drag begun earlier, then applies the lines that have come due. Gestures
 * that span frames live in the click and drag fields, so Finished waits for those as well as for
 * the last line.
 */
using System.Numerics;
using SkylineWarden.Desktop.Input;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Desktop.Scripting;

/// <summary>
/// Plays an input script into the input feed. Before each frame it applies every line whose time falls
/// before the end of that frame. A click presses on one frame and releases on the next; a drag presses
/// at the window centre, moves in even steps over several frames, then releases.
/// </summary>
public sealed class ScriptPlayer
{
    public const int DragSteps = 6;
    /// <summary>
    /// In seconds. It absorbs rounding in the frame clock, so a line at 0.5 still plays in a frame
    /// whose end is computed as 0.4999999.
    /// </summary>
    private const double Tolerance = 1e-6;

    private readonly List<ScriptEvent> _events;
    private int _next;
    private bool _clickPending;
    private Vector2 _clickAt;
    private MouseButton _clickButton;
    private int _dragStepsLeft;
    private bool _dragReleasePending;
    private Vector2 _dragAt;
    private Vector2 _dragStep;

    public ScriptPlayer(List<ScriptEvent> events) => _events = events;

    public bool Finished => _next >= _events.Count && !_clickPending && _dragStepsLeft == 0 && !_dragReleasePending;

    /// <summary>
    /// The loop stops at the first line that is not yet due, so the events must be sorted by time.
    /// The outcome is only added to here; the caller clears it between frames.
    /// </summary>
    public void BeforeFrame(double frameEndClock, IInputFeed feed, Vector2 windowCentre, ScriptFrameOutcome outcome)
    {
        // Must run before new lines are applied, or a click pressed in this frame would also be
        // released in it.
        ContinueGestures(feed);
        while (_next < _events.Count && _events[_next].Time <= frameEndClock + Tolerance)
        {
            Apply(_events[_next++], feed, windowCentre, outcome);
        }
    }

    private void ContinueGestures(IInputFeed feed)
    {
        if (_clickPending)
        {
            _clickPending = false;
            feed.MouseMove(_clickAt.X, _clickAt.Y);
            feed.MouseButton(_clickButton, false);
        }
        if (_dragStepsLeft > 0)
        {
            _dragAt += _dragStep;
            feed.MouseMove(_dragAt.X, _dragAt.Y);
            // The release waits for the frame after the last move. A drag of 60 pixels presses on
            // one frame, moves 10 pixels on each of the next six, and releases on the one after
            // that.
            if (--_dragStepsLeft == 0) _dragReleasePending = true;
        }
        else if (_dragReleasePending)
        {
            _dragReleasePending = false;
            feed.MouseButton(MouseButton.Left, false);
        }
    }

    private void Apply(ScriptEvent e, IInputFeed feed, Vector2 centre, ScriptFrameOutcome outcome)
    {
        switch (e.Kind)
        {
            case ScriptEventKind.KeyDown:
                feed.Key(e.Key, true);
                break;
            case ScriptEventKind.KeyUp:
                feed.Key(e.Key, false);
                break;
            case ScriptEventKind.MouseMove:
                feed.MouseMove(e.X, e.Y);
                break;
            case ScriptEventKind.MouseDown:
                feed.MouseMove(e.X, e.Y);
                feed.MouseButton(e.Button, true);
                break;
            case ScriptEventKind.MouseUp:
                feed.MouseMove(e.X, e.Y);
                feed.MouseButton(e.Button, false);
                break;
            case ScriptEventKind.Click:
                feed.MouseMove(e.X, e.Y);
                feed.MouseButton(e.Button, true);
                _clickPending = true;
                _clickAt = new Vector2(e.X, e.Y);
                _clickButton = e.Button;
                break;
            case ScriptEventKind.Drag:
                // The centre is read once, at the press; later steps add to this position, so a
                // window resized during the drag does not shift its path.
                _dragAt = centre;
                _dragStep = new Vector2(e.X, e.Y) / DragSteps;
                _dragStepsLeft = DragSteps;
                _dragReleasePending = false;
                feed.MouseMove(centre.X, centre.Y);
                feed.MouseButton(MouseButton.Left, true);
                break;
            case ScriptEventKind.Wheel:
                feed.Wheel(e.Y);
                break;
            case ScriptEventKind.Screenshot:
                outcome.Screenshots.Add(e.Name);
                break;
            case ScriptEventKind.Quit:
                outcome.Quit = true;
                break;
        }
    }
}
