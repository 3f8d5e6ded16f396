using SkylineWarden.Engine.Core;
using SkylineWarden.Game.MissionObjects;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>Winds a bomb's countdown back to the start just before it would go off, so it ticks in view for as long as a run lasts.</summary>
public sealed class BombRewind : Behaviour
{
    public const float Margin = 1f;

    public BombScript? Bomb;

    protected override void OnFrame()
    {
        if (Exists(Bomb) && Bomb!.timeLeft < Margin) Bomb.timeLeft = Bomb.bombTimer;
    }
}
