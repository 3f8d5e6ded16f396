using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>The defuse button's hold: pressing holds the bomb's defuse, releasing lets it drain. The scene wires the button's pointer events here.</summary>
public sealed class DefuseButtonHandler : Behaviour
{
    public BombScript? bomb;

    public void OnPointerDown(PointerEvent e)
    {
        if (Exists(bomb)) bomb!.SetHolding(true);
        Log.Info("Defuse button pressed.");
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Exists(bomb)) bomb!.SetHolding(false);
        Log.Info("Defuse button released — progress resetting.");
    }
}
