using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;

namespace SkylineWarden.Game.Bench;

/// <summary>Keeps the hero busy like a player: the camera turns a little every frame, so W walks circles, and Space jumps now and then.</summary>
public sealed class BenchPilot : Behaviour
{
    private int _frame;

    protected override void OnFrame()
    {
        _frame++;
        Loop.Input.AddLook(0.4f, 0f);
        Loop.Input.SetKey(Key.Space, _frame % 180 == 0);
    }
}
