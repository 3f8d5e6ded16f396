using System.Numerics;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// One pointer happening, in window pixels (origin top-left, y down: a drag upward has a negative
/// <see cref="Delta"/>.Y). Pointer 0 is the mouse; touches use their own ids. The drag deltas of one
/// drag add up to the whole movement since the press.
/// </summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
