namespace SkylineWarden.Engine.Animation;

/// <summary>
/// The standard bone names of our primitive humanoids. A model is a tree of child objects with these
/// names; clips, IK and the avatar find bones by them. Left and right are the character's own.
/// </summary>
public static class HumanBone
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    public const string HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string FootL = "Foot.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";
    public const string FootR = "Foot.R";

    /// <summary>Every standard bone, parents before their children.</summary>
    public static IReadOnlyList<string> All { get; } = new[]
    {
        Hips, Spine, Chest, Neck, Head,
        UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR,
        UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR,
    };

    /// <summary>The parent of a standard bone in the standard tree; null for the hips and for other names.</summary>
    public static string? ParentOf(string bone) => bone switch
    {
        Spine => Hips,
        Chest => Spine,
        Neck => Chest,
        Head => Neck,
        UpperArmL or UpperArmR => Chest,
        LowerArmL => UpperArmL,
        HandL => LowerArmL,
        LowerArmR => UpperArmR,
        HandR => LowerArmR,
        UpperLegL or UpperLegR => Hips,
        LowerLegL => UpperLegL,
        FootL => LowerLegL,
        LowerLegR => UpperLegR,
        FootR => LowerLegR,
        _ => null,
    };
}
