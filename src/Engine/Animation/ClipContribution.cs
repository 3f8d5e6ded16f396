namespace SkylineWarden.Engine.Animation;

/// <summary>A clip's part in this pass's pose, with the time span it covered, for weights and events.</summary>
internal struct ClipContribution
{
    public AnimationClip Clip;
    public float Weight;
    public double PreviousTime;
    public double Time;
    public bool Fresh;
}
