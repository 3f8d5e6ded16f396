using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Tweens;

/// <summary>Value tweens over game or real time. (Placeholder.)</summary>
public sealed class TweenSystem
{
    private readonly EngineLoop _loop;

    internal TweenSystem(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;

    internal void Update()
    {
    }
}
