/*
 * Checks the physics queries: ray casts, sphere overlaps, sphere checks and sphere casts. Each
 * test places colliders in an empty world and asks its Loop.Physics, mostly without running a
 * step, so queries must see colliders as soon as they are created, moved or switched. Expected
 * distances come from the faces of the boxes. List queries return their count and refill the list
 * passed in, and the tests reuse one list to show that old results are gone.
 */
using System.Numerics;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Unit boxes at 3, 5 and 10 have their near faces at 2.5, 4.5 and 9.5. Excluding triggers
    /// skips the mist, mask 0x8 has only bit 3 set and so leaves just the wall's layer, and an
    /// empty mask finds nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 0xFFFFFFFFu, "mist", 2.5f)]
    [InlineData(false, 0xFFFFFFFFu, "crate", 4.5f)]
    [InlineData(false, 0x8u, "wall", 9.5f)]
    [InlineData(true, 0x0u, null, 0f)]
    public void Ray_cast_returns_the_nearest_hit_on_the_mask(bool triggers, uint mask, string? expected, float distance)
    {
        var w = PhysicsScene.World();
        w.Box("wall", new Vector3(10f, 0f, 0f), Vector3.One, layer: 3);
        w.Box("crate", new Vector3(5f, 0f, 0f), Vector3.One);
        w.Box("mist", new Vector3(3f, 0f, 0f), Vector3.One).IsTrigger = true;
        var physics = w.Loop.Physics;
        // The direction has length 2 on purpose: distances must still come out in metres and not
        // in multiples of the vector.
        var hit = physics.RayCast(Vector3.Zero, new Vector3(2f, 0f, 0f), 50f, new LayerMask(mask), triggers, out var h);
        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, h.Collider.Name);
        Assert.Equal(distance, h.Distance, 4);
        Assert.Equal(new Vector3(distance, 0f, 0f), h.Point);
        Assert.Equal(-Vector3.UnitX, h.Normal);
    }

    [Fact]
    public void Ray_cast_stops_at_its_length_skips_colliders_it_starts_in_and_reports_the_body_up_the_parents()
    {
        var w = PhysicsScene.World();
        var car = w.Scene.Create("car");
        car.Transform.Position = new Vector3(0f, 0f, 20f);
        var body = car.Add<RigidBody>();
        body.IsKinematic = true;
        // The door has the collider but no body of its own; its body sits on the parent. It stands
        // at z = 20 - 1 = 19 and is 0.2 thick, so its near face is at 18.9, between the two ray
        // lengths tried below.
        var door = w.Scene.Create("door", car.Transform);
        door.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        door.Add<BoxCollider>().Size = new Vector3(2f, 2f, 0.2f);
        // Encloses the origin, so the rays from there start inside it and must pass it over.
        w.Box("room", Vector3.Zero, new Vector3(4f, 4f, 4f));
        var physics = w.Loop.Physics;

        Assert.False(physics.RayCast(Vector3.Zero, Vector3.UnitZ, 18f, LayerMask.Everything, true, out _));
        Assert.True(physics.RayCast(Vector3.Zero, Vector3.UnitZ, 19f, LayerMask.Everything, true, out var h));
        Assert.Equal("door", h.Collider.Name);
        Assert.Equal(18.9f, h.Distance, 3);
        Assert.Same(body, h.RigidBody);
        // The hit's transform is the one that holds the body, not the door's.
        Assert.Same(car.Transform, h.Transform);

        var all = new List<RayHit>();
        w.Box("far", new Vector3(0f, 0f, 40f), Vector3.One);
        // From z = -10 the room is 8 m away, the door 28.9 and the far box 49.5, so a length of 40
        // reaches two. The door was created before the room, which shows that hits are ordered by
        // distance.
        Assert.Equal(2, physics.RayCastAll(new Vector3(0f, 0f, -10f), Vector3.UnitZ, 40f, LayerMask.Everything, true, all));
        Assert.Equal(new[] { "room", "door" }, new[] { all[0].Collider.Name, all[1].Collider.Name });
        // An endless ray is allowed. The list still holds two hits from the call before, so
        // finding "far" at index 2 also proves that it was cleared.
        Assert.Equal(3, physics.RayCastAll(new Vector3(0f, 0f, -10f), Vector3.UnitZ, float.PositiveInfinity, LayerMask.Everything, true, all));
        Assert.Equal("far", all[2].Collider.Name);
        Assert.Equal(49.5f, all[2].Distance, 3);
    }

    [Fact]
    public void Ray_casts_reach_colliders_far_apart_across_many_cells_and_down_onto_the_ground()
    {
        var w = PhysicsScene.World();
        w.Ground();
        w.Box("tower", new Vector3(300f, 50f, 280f), new Vector3(10f, 100f, 10f));
        var physics = w.Loop.Physics;
        // Aimed at the middle of the tower's near face at x = 295, about 407 m away on a diagonal,
        // so the ray has to cross many cells on both axes.
        Assert.True(physics.RayCast(new Vector3(0f, 50f, 0f), new Vector3(295f, 0f, 280f), 1000f, LayerMask.Everything, true, out var h));
        Assert.Equal("tower", h.Collider.Name);
        Assert.True(physics.RayCast(new Vector3(3f, 5f, 3f), -Vector3.UnitY, 10f, LayerMask.Everything, true, out var down));
        Assert.Equal("ground", down.Collider.Name);
        Assert.Equal(5f, down.Distance, 4);
        Assert.Equal(Vector3.UnitY, down.Normal);
    }

    [Fact]
    public void Sphere_overlap_lists_in_registration_order_and_can_leave_out_triggers()
    {
        var w = PhysicsScene.World();
        // East and west reach in to 8.5 m, inside the 9 m sphere although their centres lie on its
        // edge; the outside box begins at 11.5 m.
        var east = w.Box("east", new Vector3(9f, 0f, 0f), Vector3.One);
        w.Box("west", new Vector3(-9f, 0f, 0f), Vector3.One);
        w.Ball("middle", Vector3.Zero, 0.5f, trigger: true);
        w.Box("outside", new Vector3(0f, 0f, 12f), Vector3.One);
        var physics = w.Loop.Physics;
        var found = new List<Collider>();
        Assert.Equal(3, physics.SphereOverlap(Vector3.Zero, 9f, LayerMask.Everything, true, found));
        Assert.Equal(new[] { "east", "west", "middle" }, Names(found));
        Assert.Equal(2, physics.SphereOverlap(Vector3.Zero, 9f, LayerMask.Everything, false, found));
        Assert.Equal(new[] { "east", "west" }, Names(found));

        // Switching a collider off and on registers it anew, which moves it to the end of the
        // results.
        east.Enabled = false;
        east.Enabled = true;
        physics.SphereOverlap(Vector3.Zero, 9f, LayerMask.Everything, true, found);
        Assert.Equal(new[] { "west", "middle", "east" }, Names(found));
        // No collider is on this layer, and an empty result must clear what the last call left in
        // the list.
        Assert.Equal(0, physics.SphereOverlap(Vector3.Zero, 9f, LayerMask.FromLayers(5), true, found));
        Assert.Empty(found);
    }

    [Fact]
    public void The_heros_ground_check_finds_the_ground_under_the_feet_and_ignores_triggers()
    {
        var w = PhysicsScene.World();
        w.Ground(layer: 8);
        var ground = LayerMask.FromLayer(8);
        var physics = w.Loop.Physics;
        var feet = new Vector3(2f, 0f, 2f);
        // The sphere reaches 0.14 m below the feet. Raised to 0.5 m, as in the next check, it ends
        // 0.22 m above the floor and misses.
        Assert.True(physics.SphereCheck(feet + new Vector3(0f, 0.14f, 0f), 0.28f, ground, false));
        Assert.False(physics.SphereCheck(feet + new Vector3(0f, 0.5f, 0f), 0.28f, ground, false));
        Assert.False(physics.SphereCheck(feet + new Vector3(0f, 0.14f, 0f), 0.28f, LayerMask.FromLayer(0), false));
        // Spans y = 0.2 to 1.2, so it holds the raised sphere's centre; only the trigger flag then
        // decides between the last two answers.
        var pad = w.Box("pad", new Vector3(2f, 0.7f, 2f), Vector3.One, layer: 8);
        pad.IsTrigger = true;
        Assert.False(physics.SphereCheck(feet + new Vector3(0f, 0.5f, 0f), 0.28f, ground, false));
        Assert.True(physics.SphereCheck(feet + new Vector3(0f, 0.5f, 0f), 0.28f, ground, true));
    }

    [Fact]
    public void Sphere_cast_touches_faces_edges_and_balls_at_the_right_distance()
    {
        var w = PhysicsScene.World();
        w.Box("block", new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 2f));
        w.Ball("ball", new Vector3(0f, 0f, 6f), 1f);
        var physics = w.Loop.Physics;
        // The distance is how far the sphere's centre travels: the face at x = 4 less the radius
        // gives 3.5, while the point lies on the face itself.
        Assert.True(physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, 10f, LayerMask.Everything, true, out var face));
        Assert.Equal(3.5f, face.Distance, 4);
        Assert.Equal(new Vector3(4f, 0f, 0f), face.Point);
        // At y = 1.3 the centre passes 0.3 m above the top edge and touches it when it is 0.5 m
        // away, which is 0.4 m short of x = 4: 3.6 m. At y = 1.6 the gap of 0.6 m is more than the
        // radius and the sphere passes over.
        Assert.True(physics.SphereCast(new Vector3(0f, 1.3f, 0f), 0.5f, Vector3.UnitX, 10f, LayerMask.Everything, true, out var edge));
        Assert.Equal(4f - MathF.Sqrt(0.25f - 0.09f), edge.Distance, 3);
        Assert.False(physics.SphereCast(new Vector3(0f, 1.6f, 0f), 0.5f, Vector3.UnitX, 10f, LayerMask.Everything, true, out _));
        Assert.True(physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 10f, LayerMask.Everything, true, out var ball));
        // Centre distance 6 less both radii, 1 and 0.5.
        Assert.Equal(4.5f, ball.Distance, 4);
        Assert.Equal(-Vector3.UnitZ, ball.Normal);
    }

    [Fact]
    public void A_collider_moved_since_the_last_step_is_found_where_it_is_now()
    {
        var w = PhysicsScene.World();
        var crate = w.Box("crate", new Vector3(1.9f, 0f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        // The step lets physics take in the old position first; the move after it has no step of
        // its own.
        w.Steps(1);
        crate.Transform.Position = new Vector3(2.2f, 0f, 0f);
        var physics = w.Loop.Physics;
        Assert.True(physics.SphereCheck(new Vector3(2.2f, 0f, 0f), 0.05f, LayerMask.Everything, true));
        // The crate now covers x = 2.1 to 2.3 and the probe ends at 1.95, so a hit here would come
        // from the old position.
        Assert.False(physics.SphereCheck(new Vector3(1.9f, 0f, 0f), 0.05f, LayerMask.Everything, true));
        Assert.True(physics.RayCast(new Vector3(2.2f, 5f, 0f), -Vector3.UnitY, 10f, LayerMask.Everything, true, out _));
        Assert.Equal(new Vector3(2.2f, 0f, 0f), crate.Bounds.Center);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(1f)]
    [InlineData(50f)]
    public void Queries_find_small_big_and_district_sized_colliders_at_any_cell_size(float cellSize)
    {
        var w = PhysicsScene.World();
        // The colliders are added at a cell size of 4 and the size changes afterwards, so those
        // already registered must still be found under the new one.
        w.Loop.Physics.CellSize = 4f;
        w.Box("district", new Vector3(0f, -0.5f, 0f), new Vector3(2000f, 1f, 2000f));
        w.Box("block", new Vector3(100f, 10f, 0f), new Vector3(60f, 20f, 60f));
        w.Ball("pebble", new Vector3(-300f, 0.1f, 250f), 0.1f);
        w.Loop.Physics.CellSize = cellSize;
        var physics = w.Loop.Physics;
        var found = new List<Collider>();
        physics.SphereOverlap(new Vector3(-300f, 0.1f, 250f), 0.5f, LayerMask.Everything, true, found);
        Assert.Equal(new[] { "district", "pebble" }, Names(found));
        Assert.True(physics.RayCast(new Vector3(0f, 10f, 0f), Vector3.UnitX, 500f, LayerMask.Everything, true, out var h));
        Assert.Equal("block", h.Collider.Name);
        // The block is 60 m wide around x = 100, so its near face is at 70.
        Assert.Equal(70f, h.Distance, 3);
        Assert.True(physics.RayCast(new Vector3(900f, 50f, -900f), -Vector3.UnitY, 100f, LayerMask.Everything, true, out var down));
        Assert.Equal("district", down.Collider.Name);
    }

    /// <summary>
    /// Keeps the list's order, so comparing the result with an array checks the order as well as
    /// the contents.
    /// </summary>
    private static string[] Names(List<Collider> list)
    {
        var names = new string[list.Count];
        for (var i = 0; i < list.Count; i++) names[i] = list[i].Name;
        return names;
    }
}
