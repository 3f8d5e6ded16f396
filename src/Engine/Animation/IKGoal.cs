namespace SkylineWarden.Engine.Animation;

/// <summary>The limbs inverse kinematics can pin: each is a chain of upper bone, lower bone and end bone.</summary>
public enum IKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
