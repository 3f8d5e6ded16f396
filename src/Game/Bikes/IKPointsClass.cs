using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Bikes;

/// <summary>Where the rider's hands and feet go on the bike: handlebar grips, the right hand's attack position, foot pegs.</summary>
public sealed class IKPointsClass
{
    public Transform? rightHand;
    public Transform? leftHand;
    public Transform? rightHandNewPos;
    public Transform? rightFoot;
    public Transform? leftFoot;
}
