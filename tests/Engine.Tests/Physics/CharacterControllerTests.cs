/*
 * Checks how a CharacterController moves through solids: landing, sliding, stepping up, slopes,
 * reported velocity, disabling and what it ignores. Most tests build a few boxes, let Walker.On
 * drive the hero with a set velocity and run steps of 0.02 s before reading position and flags.
 * Others call Move directly, which takes effect at once without a step. Expected positions follow
 * from box faces and the hero's 0.3 m radius.
 */
using System.Numerics;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Tests.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void Falls_onto_the_ground_and_stays_on_top_under_repeated_gravity_moves()
    {
        var w = PhysicsScene.World();
        w.Ground();
        var cc = w.Hero(new Vector3(0f, 1.5f, 0f));
        Walker.On(cc, Vector3.Zero);
        w.Steps(100);
        Assert.InRange(cc.Transform.Position.Y, -0.005f, 0.005f);
        Assert.True(cc.IsGrounded);
        // Checked after each step, because a controller that sinks and is pushed out again could
        // look right at the end.
        for (var i = 0; i < 200; i++)
        {
            w.Steps(1);
            Assert.InRange(cc.Transform.Position.Y, -0.005f, 0.005f);
        }
        Assert.True(cc.IsGrounded);
        // Velocity reports what was really moved, so the blocked downward moves must not show up
        // in it.
        Assert.InRange(cc.Velocity.Length(), 0f, 0.01f);
    }

    [Fact]
    public void A_diagonal_push_into_a_wall_slides_along_it()
    {
        var w = PhysicsScene.World();
        w.Ground();
        w.Box("wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 20f));
        var cc = w.Hero(Vector3.Zero);
        // A speed of 2 gives about 1.41 m/s on each axis. The wall's face is at x = 2, so the hero
        // stops at 1.7 and keeps only the z part, some 4.2 m in three seconds.
        Walker.On(cc, Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 2f);
        w.Steps(150);
        var p = cc.Transform.Position;
        Assert.InRange(p.X, 2f - 0.3f - 0.01f, 2f - 0.3f + 0.001f);
        Assert.True(p.Z > 3.5f, $"slid only to z = {p.Z}");
        Assert.InRange(p.Y, -0.005f, 0.005f);
        Assert.True((cc.CollisionFlags & CollisionFlags.Sides) != 0);
        Assert.InRange(cc.Velocity.X, -0.01f, 0.01f);
        Assert.InRange(cc.Velocity.Z, 1.3f, 1.5f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.6f, false)]
    [InlineData(1.5f, false)]
    public void Climbs_steps_up_to_the_step_offset_and_is_stopped_by_higher_ones(float height, bool climbs)
    {
        var w = PhysicsScene.World();
        w.Ground();
        w.Box("step", new Vector3(3f, height / 2f, 0f), new Vector3(4f, height, 4f));
        var cc = w.Hero(Vector3.Zero);
        Walker.On(cc, new Vector3(2f, 0f, 0f));
        // Two seconds at 2 m/s cover at most 4 m, so a hero that climbs is still on the step,
        // which spans x = 1 to 5.
        w.Steps(100);
        var p = cc.Transform.Position;
        if (climbs)
        {
            Assert.True(p.X > 1.5f, $"stopped at x = {p.X}");
            Assert.InRange(p.Y, height - 0.01f, height + 0.01f);
            Assert.True(cc.IsGrounded);
        }
        else
        {
            // The step's face is at x = 1, less the radius of 0.3.
            Assert.InRange(p.X, 1f - 0.3f - 0.01f, 1f - 0.3f + 0.001f);
            Assert.InRange(p.Y, -0.005f, 0.005f);
        }
    }

    [Fact]
    public void Slopes_steeper_than_the_limit_are_walls_and_gentle_ones_are_walked_up()
    {
        var w = PhysicsScene.World();
        w.Ground();
        var gentle = w.Box("gentle", new Vector3(4f, 0f, -3f), new Vector3(6f, 0.2f, 2f));
        gentle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20f * MathF.PI / 180f);
        var steep = w.Box("steep", new Vector3(4f, 0f, 3f), new Vector3(6f, 0.2f, 2f));
        steep.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 60f * MathF.PI / 180f);
        // The heroes walk in separate lanes at z = -3 and z = 3, each in line with its own ramp,
        // so one run tests both.
        var up = w.Hero(new Vector3(0f, 0f, -3f));
        var blocked = w.Hero(new Vector3(0f, 0f, 3f));
        Walker.On(up, new Vector3(2f, 0f, 0f));
        Walker.On(blocked, new Vector3(2f, 0f, 0f));
        w.Steps(120);
        // The gentle ramp's top rises 0.364 m per metre from 0.106 m at x = 4; the steep one meets the floor near x = 3.9.
        var u = up.Transform.Position;
        Assert.True(u.X > 4.5f, $"gentle slope walked only to x = {u.X}");
        Assert.InRange(u.Y, (u.X - 4f) * 0.364f + 0.106f - 0.02f, (u.X - 4f) * 0.364f + 0.106f + 0.02f);
        var b = blocked.Transform.Position;
        Assert.True(b.Y < 0.35f, $"steep slope climbed to {b.Y}");
        Assert.True(b.X < 3.9f, $"walked into the steep slope to x = {b.X}");
    }

    [Fact]
    public void Velocity_is_the_actual_displacement_over_the_step()
    {
        var w = PhysicsScene.World();
        var cc = w.Hero(new Vector3(0f, 10f, 0f));
        var walker = Walker.On(cc, new Vector3(2f, 0f, 1f));
        // With no floor in this scene, gravity would add a fall to the displacement being
        // measured.
        walker.Gravity = 0f;
        w.Steps(3);
        Assert.Equal(2f, cc.Velocity.X, 3);
        Assert.Equal(1f, cc.Velocity.Z, 3);
        Assert.Equal(0f, cc.Velocity.Y, 3);
        Assert.False(cc.IsGrounded);

        // Placed so that its near face just touches the hero: the centre is 0.8 m away, made up of
        // the radius 0.3 and half the wall's thickness 0.5. The next steps can therefore move only
        // along z.
        w.Box("wall", new Vector3(cc.Transform.Position.X + 0.3f + 0.5f, 10f, 0f), new Vector3(1f, 4f, 20f));
        w.Steps(5);
        Assert.Equal(0f, cc.Velocity.X, 2);
        Assert.Equal(1f, cc.Velocity.Z, 2);
    }

    [Fact]
    public void A_disabled_controller_ignores_moves_queries_and_contacts_and_direct_placement_works()
    {
        var w = PhysicsScene.World();
        var cc = w.Hero(Vector3.Zero);
        var zone = w.Box("zone", new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 1f));
        zone.IsTrigger = true;
        var log = zone.Object.Add<ContactLog>();
        cc.Enabled = false;
        w.Steps(2);
        Assert.Empty(log.Calls);
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(1f, 0f, 0f)));
        Assert.Equal(Vector3.Zero, cc.Transform.Position);
        // Leaving out triggers removes the zone from the answer, so the disabled hero is the only
        // collider these two queries could report.
        Assert.False(w.Loop.Physics.SphereCheck(new Vector3(0f, 0.5f, 0f), 0.2f, LayerMask.Everything, false));
        Assert.False(w.Loop.Physics.RayCast(new Vector3(-5f, 0.5f, 0f), Vector3.UnitX, 10f, LayerMask.Everything, false, out _));

        cc.Transform.Position = new Vector3(5f, 0f, 0f);
        cc.Enabled = true;
        // No step has run since the object was moved and enabled, so the query has to see the new
        // place at once.
        Assert.True(w.Loop.Physics.SphereCheck(new Vector3(5f, 0.5f, 0f), 0.2f, LayerMask.Everything, false));
        cc.Transform.Position = Vector3.Zero;
        w.Steps(1);
        // The first step of an overlap gives one enter and no stay, and the earlier steps with the
        // controller disabled left nothing behind.
        Assert.Equal(new[] { "enter:hero" }, log.Calls);
        cc.Move(new Vector3(0.1f, 0f, 0f));
        Assert.Equal(0.1f, cc.Transform.Position.X, 4);
    }

    [Fact]
    public void Triggers_and_colliders_of_its_own_object_tree_never_block_it()
    {
        var w = PhysicsScene.World();
        var cc = w.Hero(Vector3.Zero);
        // The shield is a child and overlaps the hero from the start, so it would block the very
        // first move if it counted as an obstacle.
        var shield = w.Scene.Create("shield", cc.Transform);
        shield.Transform.LocalPosition = new Vector3(0.3f, 1f, 0f);
        shield.Add<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var zone = w.Box("zone", new Vector3(1.5f, 1f, 0f), new Vector3(1f, 2f, 2f));
        zone.IsTrigger = true;
        // Fifty moves of 0.06 m give exactly 3 m, straight through the trigger between x = 1 and
        // 2; any contact would shorten the way.
        for (var i = 0; i < 50; i++) cc.Move(new Vector3(0.06f, 0f, 0f));
        Assert.Equal(3f, cc.Transform.Position.X, 3);
        Assert.Equal(CollisionFlags.None, cc.CollisionFlags);
    }
}
