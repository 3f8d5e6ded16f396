using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Bikes;

/// <summary>A stick prop: thrown off under physics, and held again, through the rigid body on its first child.</summary>
public sealed class StickBehavior : Behaviour
{
    public void throwStick() => SetKinematic(false);

    public void resetStick() => SetKinematic(true);

    private void SetKinematic(bool kinematic)
    {
        var body = Transform.ChildCount > 0 ? Transform.GetChild(0).Object.Get<RigidBody>() : null;
        if (Exists(body)) body!.IsKinematic = kinematic;
        else Log.Warning("'{0}': the stick has no rigid body on its first child.", Name);
    }
}
