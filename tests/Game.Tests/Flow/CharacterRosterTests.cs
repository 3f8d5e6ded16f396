using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Scenes;

namespace SkylineWarden.Game.Tests.Flow;

public class CharacterRosterTests
{
    [Fact]
    public void The_roster_holds_six_heroes_that_differ_in_name_suit_and_shape_with_capes_and_helmets_among_them()
    {
        var roster = CharacterRoster.Characters;
        Assert.Equal(6, roster.Count);
        for (var i = 0; i < roster.Count; i++)
        {
            for (var j = i + 1; j < roster.Count; j++)
            {
                Assert.NotEqual(roster[i].Name, roster[j].Name);
                Assert.NotEqual(roster[i].Suit, roster[j].Suit);
                Assert.False(roster[i].Height == roster[j].Height && roster[i].Bulk == roster[j].Bulk && roster[i].Helmet == roster[j].Helmet,
                    $"{roster[i].Name} and {roster[j].Name} share their shape");
            }
        }
        Assert.Contains(roster, c => c.HasCape);
        Assert.Contains(roster, c => !c.HasCape);
        Assert.Contains(roster, c => c.Helmet != HelmetKind.None);
        Assert.Equal(HelmetKind.None, roster[0].Helmet);
        Assert.Same(roster[0], CharacterRoster.At(17));
    }

    [Fact]
    public void Each_model_wears_its_cape_and_helmet_and_stands_as_tall_as_its_proportion_says()
    {
        var loop = new EngineLoop { RethrowExceptions = true };
        var models = new List<HumanoidModel>();
        loop.Scenes.Register("Models", scene =>
        {
            foreach (var look in CharacterRoster.Characters) models.Add(CharacterModel.Build(scene, look, null));
        });
        loop.Scenes.Load("Models");
        loop.RunFrame(1f / 64f);

        var baseHead = models[0].Bone(HumanBone.Head).Position.Y;
        for (var i = 0; i < models.Count; i++)
        {
            var look = CharacterRoster.Characters[i];
            var m = models[i];
            Assert.Equal(look.Name, m.Object.Name);
            Assert.Equal(look.HasCape, Find(m.Root, "Cape") != null);
            Assert.Equal(look.Helmet != HelmetKind.None, Find(m.Root, "Helmet") != null);
            Assert.Equal(baseHead * look.Height, m.Bone(HumanBone.Head).Position.Y, 3);
            Assert.NotNull(m.ShieldSocket);
            Assert.NotNull(m.HammerSocket);
            Assert.NotNull(m.CarryPoint);
            var cape = Find(m.Root, "Cape");
            if (cape != null) Assert.Equal(look.Cape, cape.GetChild(0).Object.Get<MeshRenderer>()!.Material.Color);
        }
    }

    [Fact]
    public void Character_selection_shows_the_roster_in_its_index_order()
    {
        var w = new FlowWorld(SceneNames.CharacterSelection);
        w.Step(2);
        var s = w.Find<CharacterSystem>();
        Assert.Equal(CharacterRoster.Count, s.characters.Length);
        for (var i = 0; i < CharacterRoster.Count; i++)
        {
            Assert.Equal(CharacterRoster.Characters[i].Name, s.characters[i]!.Name);
            Assert.Equal(CharacterRoster.Characters[i].Name, w.Button("Character" + i).Label!.PlainText);
        }
    }

    private static Transform? Find(Transform t, string name)
    {
        if (t.Object.Name == name) return t;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = Find(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }
}
