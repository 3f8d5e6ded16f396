using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>Moves its object round a circle, so a trail has something to follow.</summary>
public sealed class Circler : Behaviour
{
    public Vector3 Centre;
    public float Radius = 2f;
    public float DegreesPerSecond = 180f;

    protected override void OnFrame()
    {
        var a = Time.Now * DegreesPerSecond * MathF.PI / 180f;
        Transform.Position = Centre + new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, 0f);
    }
}
