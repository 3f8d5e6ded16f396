using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;

namespace SkylineWarden.Platform.Cameras;

/// <summary>
/// A free-look orbit camera: its object circles a followed transform at <see cref="Radius"/>, turned by
/// two axis values that input adds to. The horizontal value is a yaw in degrees, wrapped to 0..360;
/// the vertical value runs from 0 (lowest orbit) to 1 (highest) and is clamped.
/// </summary>
public sealed class FreeLookCamera : Behaviour
{
    public Transform? Follow;
    public float Radius = 6f;
    public float LookHeight = 1.6f;
    public float LowestPitch = -10f;
    public float HighestPitch = 65f;

    private float _horizontal;
    private float _vertical = 0.4f;

    public float HorizontalAxisValue
    {
        get => _horizontal;
        set => _horizontal = float.IsFinite(value) ? MathX.Wrap360(value) : _horizontal;
    }

    public float VerticalAxisValue
    {
        get => _vertical;
        set => _vertical = float.IsFinite(value) ? MathX.Clamp01(value) : _vertical;
    }

    protected override void OnLateFrame()
    {
        if (Follow == null || !Follow.Object.IsAlive) return;
        var pitch = MathX.Lerp(LowestPitch, HighestPitch, _vertical);
        var rotation = MathX.Euler(pitch, _horizontal, 0f);
        var target = Follow!.Position + new Vector3(0f, LookHeight, 0f);
        Transform.Position = target - Vector3.Transform(Vector3.UnitZ, rotation) * Radius;
        Transform.Rotation = rotation;
    }
}
