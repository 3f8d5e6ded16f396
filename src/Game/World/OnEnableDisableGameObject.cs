using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.World;

/// <summary>A relay: runs its scene-wired listeners each time its object is shown or hidden (or the relay switched on or off).</summary>
public sealed class OnEnableDisableGameObject : Behaviour
{
    public readonly Listeners onEnableGameObject = new();

    public readonly Listeners onDisableGameObject = new();

    protected override void OnEnabled() => onEnableGameObject.Invoke(Loop);

    protected override void OnDisabled() => onDisableGameObject.Invoke(Loop);
}
