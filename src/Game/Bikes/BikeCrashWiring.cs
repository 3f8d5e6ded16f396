using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Bikes;

/// <summary>
/// The open-world bike's crash wiring: a hard hit while ridden throws the rider off; once the rider has
/// got up again (the rest time over), it is seated on the bike and riding goes on.
/// </summary>
public sealed class BikeCrashWiring : Behaviour
{
    public BikeAnimation? Rider;
    public MotorbikeController? Bike;

    private bool _wasCrashed;
    private Action<MotorbikeController>? _onImpact;

    protected override void OnEnabled()
    {
        if (!Exists(Bike)) return;
        _onImpact ??= OnHardImpact;
        Bike!.HardImpact -= _onImpact;
        Bike.HardImpact += _onImpact;
    }

    protected override void OnDisabled()
    {
        if (Exists(Bike) && _onImpact != null) Bike!.HardImpact -= _onImpact;
    }

    private void OnHardImpact(MotorbikeController bike)
    {
        _ = bike;
        if (Exists(Rider) && Rider!.player != null && Rider.player.Object.ActiveInHierarchy) Rider.crashBike();
    }

    protected override void OnFrame()
    {
        if (!Exists(Rider)) return;
        var crashed = Rider!.crash;
        if (_wasCrashed && !crashed) Rider.resetEnemyBike();
        _wasCrashed = crashed;
    }
}
