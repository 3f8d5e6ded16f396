namespace SkylineWarden.Engine.Animation;

/// <summary>A named method a clip calls when its normalised time passes <see cref="Time"/>, with optional arguments.</summary>
public sealed record ClipEvent(float Time, string FunctionName, int IntParameter = 0, float FloatParameter = 0f, string? StringParameter = null);
