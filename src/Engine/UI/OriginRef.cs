using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// A value-type holder for "the component I was made as". Spawning remaps reference fields but copies
/// value-type fields as they are, so in a copy this still names the template's component.
/// </summary>
internal readonly struct OriginRef
{
    public OriginRef(Component component) => Component = component;

    public Component? Component { get; }
}
