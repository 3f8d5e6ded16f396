/*
 * Tells apart the voice operations that an AudioCall can record.
 */
namespace SkylineWarden.Engine.Audio;

public enum AudioCallKind
{
    Start,
    Volume,
    Pitch,
    Pause,
    Resume,
    Stop,
}
