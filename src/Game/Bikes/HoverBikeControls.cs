using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Bikes;

/// <summary>
/// The hover bike's ride wiring: the engine runs while it is ridden, and steering leans it into the
/// turn (the lean buttons' press and release, from the steering).
/// </summary>
public sealed class HoverBikeControls : Behaviour
{
    public BikeController? Bike;
    public BikeStuntAnimation? Stunts;

    private bool _ridden;
    private int _lean;

    protected override void OnInput()
    {
        if (!Exists(Bike) || !Exists(Stunts)) return;
        var ridden = Bike!.IsActiveAndEnabled;
        if (ridden != _ridden)
        {
            _ridden = ridden;
            if (ridden) Stunts!.StartEngine();
            else Stunts!.OffEngine();
        }
        var lean = !ridden ? 0 : Bike.Steering < -0.5f ? -1 : Bike.Steering > 0.5f ? 1 : 0;
        if (lean == _lean) return;
        if (_lean < 0) Stunts!.StopTurnLeft();
        if (_lean > 0) Stunts!.StopTurnRight();
        if (lean < 0) Stunts!.TurnLeft();
        if (lean > 0) Stunts!.TurnRight();
        _lean = lean;
    }
}
