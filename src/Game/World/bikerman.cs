using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.World;

#pragma warning disable CS8981 // the game's own name for it
/// <summary>The rider holder of an open-world bike: the rider model shown while it is ridden.</summary>
public sealed class bikerman : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The last one created; nothing reads it.</summary>
    public static bikerman? Instance;

    public SceneObject? Biker;

    public bikerman()
    {
        Instance = this;
    }
}
