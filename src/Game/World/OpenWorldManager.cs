using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.World;

/// <summary>The open-world registry of the gameplay scene; the last one created is <see cref="Instance"/>.</summary>
public sealed class OpenWorldManager : Behaviour
{
    public static OpenWorldManager? Instance;

    /// <summary>The hero's current character model.</summary>
    public SceneObject? playerman;

    protected override void OnLoad() => Instance = this;
}
