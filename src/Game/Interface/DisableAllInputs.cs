using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Interface;

/// <summary>A marker some screens carry; switching it off does nothing.</summary>
public sealed class DisableAllInputs : Behaviour
{
    protected override void OnDisabled()
    {
    }
}
