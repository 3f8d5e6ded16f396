using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Effects;

/// <summary>
/// A ribbon behind a moving object: records the object's world position on game time and forgets
/// points older than <see cref="Lifetime"/>. Hiding it (<see cref="Visible"/> false) forgets them at once.
/// </summary>
public sealed class TrailRenderer : Component
{
    private Vector3[]? _points;
    private double[]? _times;
    private int _oldest;
    private int _count;
    private bool _visible = true;

    /// <summary>Seconds a recorded point stays in the trail.</summary>
    public float Lifetime = 0.5f;

    public float Width = 0.2f;

    public float WidthMultiplier = 1f;

    /// <summary>Colour at the object; the trail fades to <see cref="EndColour"/> at its tail.</summary>
    public Vector4 Colour = Vector4.One;

    public Vector4 EndColour = new(1f, 1f, 1f, 0f);

    /// <summary>A new point is recorded once the object is this far from the last one.</summary>
    public float MinVertexDistance = 0.1f;

    /// <summary>Capacity, fixed at the first recording; past it the oldest point gives way.</summary>
    public int MaxPoints = 256;

    /// <summary>Records new points while true; existing ones still age out.</summary>
    public bool Emitting = true;

    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            if (!value) Clear();
        }
    }

    public float EffectiveWidth => Width * WidthMultiplier;

    public int PointCount => _count;

    /// <summary>A recorded world position, 0 being the oldest.</summary>
    public Vector3 GetPoint(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points![(_oldest + index) % _points.Length];
    }

    /// <summary>Seconds since the point was recorded.</summary>
    public float GetPointAge(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return (float)(Loop.Time.NowPrecise - _times![(_oldest + index) % _times.Length]);
    }

    /// <summary>Forgets every point, as after a teleport.</summary>
    public void Clear()
    {
        _count = 0;
        _oldest = 0;
    }

    internal void Simulate(double now)
    {
        while (_count > 0 && now - _times![_oldest] >= Lifetime - 1e-9)
        {
            _oldest = (_oldest + 1) % _times.Length;
            _count--;
        }
        if (!_visible || !Emitting || !(Lifetime > 0f)) return;
        EnsureBuffers();
        var position = Transform.Position;
        if (_count > 0)
        {
            var last = _points![(_oldest + _count - 1) % _points.Length];
            if (Vector3.DistanceSquared(last, position) < MinVertexDistance * MinVertexDistance) return;
        }
        var capacity = _points!.Length;
        if (_count == capacity)
        {
            _oldest = (_oldest + 1) % capacity;
            _count--;
        }
        var slot = (_oldest + _count) % capacity;
        _points[slot] = position;
        _times![slot] = now;
        _count++;
    }

    private void EnsureBuffers()
    {
        if (_points != null) return;
        var capacity = Math.Max(2, MaxPoints);
        _points = new Vector3[capacity];
        _times = new double[capacity];
    }

    internal override void Activated() => Loop.Effects.Add(this);

    internal override void Deactivated()
    {
        Clear();
        Loop.Effects.Remove(this);
    }

    internal override void ResetEngineState()
    {
        _points = null;
        _times = null;
        Clear();
    }
}
