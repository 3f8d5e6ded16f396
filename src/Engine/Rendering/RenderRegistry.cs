using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Rendering;

/// <summary>What there is to draw: renderers and cameras of active objects. (Placeholder.)</summary>
public sealed class RenderRegistry
{
    private readonly EngineLoop _loop;

    internal RenderRegistry(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;
}
