namespace SkylineWarden.Engine.Audio;

/// <summary>One call a <see cref="RecordingAudioOutput"/> received, stamped with the frame and real time it came in.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, int Voice, AudioClip? Clip, float Volume, float Pitch, bool Loop, long Frame, float RealTime);
