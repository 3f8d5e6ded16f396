using System.Numerics;

namespace SkylineWarden.Engine.Animation;

/// <summary>Where one limb should reach this pass and how strongly; reset to the animated pose at weight 0 each pass.</summary>
internal struct IKGoalState
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float PositionWeight;
    public float RotationWeight;
    public Vector3 HintPosition;
    public float HintWeight;
}
