using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;

namespace SkylineWarden.Game.Scenes.CharacterSelection;

/// <summary>Turns the character display slowly about the vertical axis, so every side of the hero shows.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 25f;
    public float yaw = 200f;

    protected override void OnFrame()
    {
        yaw = (yaw + degreesPerSecond * Time.Delta) % 360f;
        Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
    }
}
