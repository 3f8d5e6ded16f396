using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Animation;

/// <summary>Advances every animator once per frame. (Placeholder.)</summary>
public sealed class AnimationSystem
{
    private readonly EngineLoop _loop;

    internal AnimationSystem(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;

    internal void Update(float dt)
    {
        _ = dt;
    }
}
