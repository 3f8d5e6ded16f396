namespace SkylineWarden.Engine.Animation;

/// <summary>Poses bones for a normalised clip time from 0 to 1; must not allocate, it runs every frame.</summary>
public delegate void PoseFunction(float t, Pose pose);
