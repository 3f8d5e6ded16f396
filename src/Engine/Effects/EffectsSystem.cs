using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Effects;

/// <summary>Particles and trails, advanced once per frame. (Placeholder.)</summary>
public sealed class EffectsSystem
{
    private readonly EngineLoop _loop;

    internal EffectsSystem(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;

    internal void Update(float dt)
    {
        _ = dt;
    }
}
