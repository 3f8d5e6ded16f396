using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Bikes;

/// <summary>A world-space readout of a bike's speed value, as a whole number.</summary>
public sealed class PlayerSpeed : Behaviour
{
    public TextLabel3D? Speed;
    public MotorbikeController? bikeScript;

    private int _shown = int.MinValue;

    protected override void OnFrame()
    {
        if (!Exists(Speed) || !Exists(bikeScript)) return;
        var value = (int)bikeScript!.Speed;
        if (value == _shown) return;
        _shown = value;
        Speed!.Text = NumberText.Of(value);
    }
}
