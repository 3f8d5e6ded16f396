/*
 * Swaps the hero's model fifty times and checks that the scene and engine counts end where they
 * began. Census gathers the counts in one tuple, so a single equality compares them together.
 * SwapStage supplies the world, and its model must change inside the select call.
 */
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Tests.Flow;

namespace SkylineWarden.Game.Tests.Tablets;

/// <summary>The tablet's swap without an ad service (at once), over and over: nothing of the old models stays behind.</summary>
public class TabletSwapSoakTests
{
    private static (int Objects, int Renderers, int Colliders, int Animators, int Particles, int Trails, int ShieldListeners, int HammerListeners) Census(SwapStage s)
    {
        var loop = s.World.Loop;
        var live = 0;
        foreach (var o in s.World.Scene.Objects)
        {
            if (o.IsAlive) live++;
        }
        return (live, loop.Render.Renderers.Count, loop.Physics.ColliderCount, loop.Animation.Count, loop.Effects.Particles.Count,
            loop.Effects.Trails.Count, s.Refs.Weapons.ShieldButton.Clicked.Count, s.Refs.Weapons.HammerButton.Clicked.Count);
    }

    [Fact]
    public void Fifty_swaps_each_within_the_frame_leave_no_object_renderer_collider_or_listener_of_the_old_models()
    {
        using var s = new SwapStage();
        var tablet = s.Refs.Tablets!.Characters;
        // One swap and its delayed work come before the baseline, so it describes a swapped model
        // and not the scene's first one.
        tablet.SelectCharacterWithAd(1);
        s.World.RunFor(1.1f);
        var baseline = Census(s);

        for (var i = 0; i < 50; i++)
        {
            // The remainder wraps round the roster. The name is checked before a frame runs, so a
            // swap put off to the next frame would fail.
            var index = i % CharacterRoster.Count;
            tablet.SelectCharacterWithAd(index);
            Assert.Equal(CharacterRoster.Characters[index].Name + " (copy)", s.Model.Name);
            s.World.Frames();
        }
        s.World.RunFor(1.1f);

        Assert.Equal(baseline, Census(s));
        Assert.Equal(1, s.Refs.Hero.PlayerParentPoint.ChildCount);
        Assert.Same(s.Model, s.Refs.Hero.PlayerParentPoint.GetChild(0).Object);
    }
}
