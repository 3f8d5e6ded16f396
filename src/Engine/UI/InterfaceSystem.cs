using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>Canvases, hit testing and pointer event dispatch. (Placeholder.)</summary>
public sealed class InterfaceSystem
{
    private readonly EngineLoop _loop;

    internal InterfaceSystem(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;

    internal void ProcessInput()
    {
    }
}
