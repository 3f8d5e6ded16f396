using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Bench.Ads;

/// <summary>Stand-in game work per frame: one behaviour turning its object.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 90f;

    protected override void OnFrame()
    {
        var t = Transform;
        t.Rotation = Quaternion.Normalize(t.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Time.Delta * (MathF.PI / 180f)));
    }
}
