using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>Colliders, bodies and queries of one engine loop. (Placeholder until the physics lands.)</summary>
public sealed class PhysicsWorld
{
    private readonly EngineLoop _loop;

    internal PhysicsWorld(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;

    /// <summary>Moves bodies by one step.</summary>
    internal void Simulate(float dt)
    {
        _ = dt;
    }

    /// <summary>Finds trigger and collision contacts of this step and calls the behaviours.</summary>
    internal void DispatchContacts()
    {
    }

    internal void OnBehaviourActivated(Behaviour b)
    {
        _ = b;
    }

    internal void OnBehaviourDeactivated(Behaviour b)
    {
        _ = b;
    }
}
