using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Bench;

/// <summary>A moving sphere trigger: circles its spot every frame, through the boxes beside it.</summary>
public sealed class Drifter : Behaviour
{
    public Vector3 Centre;
    public float Radius = 2.5f;
    public float Phase;
    public int Contacts;

    protected override void OnFrame()
    {
        Phase += Time.Delta * 1.5f;
        Transform.Position = Centre + new Vector3(MathF.Cos(Phase), 0f, MathF.Sin(Phase)) * Radius;
    }

    protected override void OnTriggerEntered(Collider other) => Contacts++;

    protected override void OnTriggerExited(Collider other) => Contacts++;
}
