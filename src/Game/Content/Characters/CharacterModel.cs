using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Content.Humanoid;

namespace SkylineWarden.Game.Content.Characters;

/// <summary>
/// Builds the model of one roster character: the shared humanoid in the character's colours and
/// proportions, with its cape (the humanoid's own, which the hero's clips swing) and helmet. Feet at the root's origin, facing +Z, sockets as the humanoid's.
/// </summary>
public static class CharacterModel
{
    private static readonly Engine.Graphics.Color Hair = new(0.12f, 0.09f, 0.07f);

    public static HumanoidModel Build(Scene scene, CharacterLook look, Transform? parent, string? name = null) =>
        Build(scene, look, parent, name, template: false);

    /// <summary>The same model as a template, for the character swap to copy.</summary>
    public static HumanoidModel BuildTemplate(Scene scene, CharacterLook look, string? name = null) =>
        Build(scene, look, null, name, template: true);

    private static HumanoidModel Build(Scene scene, CharacterLook look, Transform? parent, string? name, bool template)
    {
        var body = new HumanoidLook
        {
            Suit = look.Suit,
            Trim = look.Trim,
            Skin = look.Skin,
            Hair = Hair,
            Boots = look.Trim,
            Emblem = look.Trim,
            Cape = look.Cape ?? Engine.Graphics.Color.Clear,
            Height = HumanoidBuilder.ReferenceHeight * look.Height,
            Bulk = look.Bulk,
        };
        var model = template
            ? HumanoidBuilder.BuildTemplate(scene, name ?? look.Name, body)
            : HumanoidBuilder.Build(scene, name ?? look.Name, parent, body);
        var head = model.Bone(HumanBone.Head);
        head.LocalScale = new System.Numerics.Vector3(look.Head);
        if (look.Helmet != HelmetKind.None) CharacterGear.AddHelmet(scene, head, look, look.Height);
        return model;
    }
}
