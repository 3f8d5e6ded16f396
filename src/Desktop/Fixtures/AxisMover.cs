using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>Slides its object along X by the "Horizontal" axis, so scripted keys leave a mark on the state.</summary>
public sealed class AxisMover : Behaviour
{
    public float Speed = 2f;

    protected override void OnFrame()
    {
        var h = Loop.Input.GetAxis("Horizontal");
        if (h != 0f) Transform.Position += new Vector3(h * Speed * Time.Delta, 0f, 0f);
    }
}
