/*
 * Checks that physics steps cause no managed allocation once a scene is warm. Small behaviours
 * generate the load from OnPhysicsStep: orbiting triggers, a hero that moves and runs queries, and
 * a character that walks onto new ground. Each test builds its scene, steps it until buffers have
 * grown, then compares the thread's allocated bytes before and after a second run. Further checks
 * on contacts and distance show that the measured work really took place.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Tests.Physics;

public class AllocationTests
{
    /// <summary>Circles through the field of boxes, so it keeps entering and leaving triggers.</summary>
    private sealed class Orbiter : Behaviour
    {
        public Vector3 Centre;
        public float Radius;
        public float Phase;
        public int Contacts;

        protected override void OnPhysicsStep()
        {
            // Half a turn per second, so 300 steps of 0.02 s make three full circles.
            Phase += Time.Delta * MathF.PI;
            Transform.Position = Centre + new Vector3(MathF.Cos(Phase), 0f, MathF.Sin(Phase)) * Radius;
        }

        /// <summary>
        /// Entering and leaving both count, so one pass through a box adds two. A counter is used
        /// because a log would allocate.
        /// </summary>
        protected override void OnTriggerEntered(Collider other) => Contacts++;

        protected override void OnTriggerExited(Collider other) => Contacts++;
    }

    private sealed class Prober : Behaviour
    {
        /// <summary>
        /// Kept for the object's lifetime and passed to the queries again in each step, so the
        /// results need no new list.
        /// </summary>
        public readonly List<Collider> Found = new(64);
        public readonly List<RayHit> Hits = new(64);
        public CharacterController Hero = null!;
        public int Grounded;
        public float Angle;

        protected override void OnPhysicsStep()
        {
            var physics = Loop.Physics;
            Angle += Time.Delta * 2f;
            // The direction turns at 2 rad/s while the speed is 3 m/s, so the hero walks a circle
            // of 1.5 m radius; the small downward part keeps pressing it to the floor.
            Hero.Move(new Vector3(MathF.Cos(Angle), -0.1f, MathF.Sin(Angle)) * (3f * Time.Delta));
            if (physics.SphereCheck(Hero.Transform.Position + new Vector3(0f, 0.14f, 0f), 0.28f, LayerMask.Everything, false)) Grounded++;
            physics.SphereOverlap(Transform.Position, 6f, LayerMask.Everything, true, Found);
            physics.RayCast(new Vector3(0f, 10f, 0f), new Vector3(1f, -1f, 0.5f), 100f, LayerMask.Everything, true, out _);
            physics.RayCastAll(new Vector3(-40f, 0.5f, 0f), Vector3.UnitX, 100f, LayerMask.Everything, true, Hits);
            physics.SphereCast(Hero.Transform.Position + Vector3.UnitY, 0.3f, Vector3.UnitX, 5f, LayerMask.Everything, false, out _);
        }
    }

    [Fact]
    public void A_running_scene_with_500_moving_colliders_allocates_nothing_per_frame()
    {
        var w = PhysicsScene.World();
        w.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        var orbiters = new List<Orbiter>();
        for (var i = 0; i < 500; i++)
        {
            var x = (i % 25) * 3f - 36f;
            var z = (i / 25) * 3f - 30f;
            // Rows are 25 long, an odd number, so even and odd indices form a checkerboard and an
            // orbiter's direct neighbours in the grid are boxes.
            var moving = i % 2 == 0;
            var o = w.Scene.Create("c" + i);
            o.Transform.Position = new Vector3(x, 0.5f, z);
            if (moving)
            {
                var s = o.Add<SphereCollider>();
                s.Radius = 0.4f;
                s.IsTrigger = true;
                var orbit = o.Add<Orbiter>();
                orbit.Centre = o.Transform.Position;
                // Neighbours stand 3 m away and reach 0.5 m towards the centre, so their faces lie
                // at 2.5 m, right on this circle.
                orbit.Radius = 2.5f;
                orbit.Phase = i;
                orbiters.Add(orbit);
            }
            else
            {
                o.Add<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
            }
        }
        var crate = w.Box("crate", new Vector3(45f, 3f, 45f), Vector3.One).Object.Add<RigidBody>();
        var hero = w.Hero(new Vector3(0f, 0f, 34f));
        var prober = hero.Object.Add<Prober>();
        prober.Hero = hero;

        // Warm-up: first contacts, query lists and the falling crate do their growing here,
        // outside the measurement.
        w.Steps(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Steps(300);
        // Taken before the asserts, so that their own allocations stay out of the result.
        var after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
        var contacts = 0;
        foreach (var o in orbiters) contacts += o.Contacts;
        Assert.True(contacts > 500, "the orbiters kept meeting the boxes");
        Assert.True(prober.Grounded > 250);
        Assert.True(crate.IsSleeping);
    }

    /// <summary>Walks straight on, always into ground it has not crossed before.</summary>
    private sealed class Walker : Behaviour
    {
        public CharacterController Hero = null!;

        protected override void OnPhysicsStep() => Hero.Move(new Vector3(6f, -0.1f, 1f) * Time.Delta);
    }

    [Fact]
    public void A_character_crossing_new_ground_all_the_time_allocates_nothing_once_under_way()
    {
        var w = PhysicsScene.World();
        w.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(2000f, 1f, 2000f));
        for (var i = 0; i < 40; i++) w.Box("kerb" + i, new Vector3(i * 20f - 300f, 0.05f, 30f), new Vector3(2f, 0.1f, 2f));
        var hero = w.Hero(new Vector3(-600f, 0f, 0f));
        hero.Object.Add<Walker>().Hero = hero;

        // Five seconds at 6 m/s, about 30 m, before the count begins.
        w.Steps(250);
        var start = hero.Transform.Position;
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Steps(2000);
        var after = GC.GetAllocatedBytesForCurrentThread();

        // The 2000 steps last 40 s, which makes 240 m when nothing blocks the way; 200 proves that
        // the character kept moving.
        Assert.True(hero.Transform.Position.X - start.X > 200f, $"walked from {start} to {hero.Transform.Position}");
        Assert.Equal(0, after - before);
    }
}
