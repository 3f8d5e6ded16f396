namespace SkylineWarden.Engine.Core;

/// <summary>Something that can be destroyed and then counts as gone.</summary>
public interface IDestroyable
{
    bool IsAlive { get; }
}
