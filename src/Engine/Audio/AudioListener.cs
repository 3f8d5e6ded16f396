using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Audio;

/// <summary>The ears of the scene, usually on the main camera: 3-D sounds fade with their distance from it.</summary>
public sealed class AudioListener : Component
{
    /// <summary>The global volume (0..1); the same value as <see cref="AudioSystem.ListenerVolume"/>.</summary>
    public float Volume
    {
        get => Loop.Audio.ListenerVolume;
        set => Loop.Audio.ListenerVolume = value;
    }

    internal override void Activated() => Loop.Audio.AddListener(this);

    internal override void Deactivated() => Loop.Audio.RemoveListener(this);
}
