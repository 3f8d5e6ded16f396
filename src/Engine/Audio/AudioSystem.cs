using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Audio;

/// <summary>Sources, the listener and the output backend. (Placeholder.)</summary>
public sealed class AudioSystem
{
    private readonly EngineLoop _loop;

    internal AudioSystem(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;

    internal void Update()
    {
    }
}
