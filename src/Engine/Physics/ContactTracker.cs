/*
 * Turns touching colliders into enter, stay, exit and collide calls in two phases. Update stamps a
 * new epoch, lets FindPairs refresh or add pairs around the moved colliders, then has Diff drop
 * ended pairs and queue events. Dispatch later delivers those queues through Deliver and CallOn,
 * which is where user code runs. _pairs and _index must stay in agreement, since the index holds
 * list positions. Dispatch belongs after each Update, because the next Diff clears whatever is
 * still queued.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// Finds trigger overlaps and solid contacts by comparing this step's touching pairs with the last
/// step's, then calls the behaviours. Only colliders that moved, changed or (re)registered are tested
/// again; a pair of colliders that both stayed put simply goes on. A registration gets a new id, so
/// hiding and showing (or disabling and enabling) ends the old episode and starts a new one.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld _world;
    // Sized for a busy scene from the start, so a new record of touching pairs during play grows nothing.
    private const int PairRoom = 512;

    /// <summary>
    /// Diff closes gaps without reordering, so the pairs stay in the order they were found, and
    /// events follow that order.
    /// </summary>
    private readonly List<ContactPair> _pairs = new(PairRoom);
    /// <summary>
    /// Maps a pair's key to its position in _pairs; whatever moves a pair within the list must also
    /// rewrite its entry here.
    /// </summary>
    private readonly Dictionary<long, int> _index = new(PairRoom, LongKeyComparer.Instance);
    private readonly List<Collider> _candidates = new(PairRoom);
    private readonly List<ContactEvent> _exits = new(PairRoom);
    private readonly List<ContactEvent> _events = new(PairRoom);
    /// <summary>
    /// These two objects are refilled for each collision, one per side, so a behaviour that keeps
    /// one will see its contents change later.
    /// </summary>
    private readonly Collision _collisionA = new();
    private readonly Collision _collisionB = new();
    /// <summary>
    /// Number of the current Update; a pair's Seen or a collider's MovedEpoch equal to it means
    /// "this step", which saves resetting flags between steps.
    /// </summary>
    private int _epoch;

    public ContactTracker(PhysicsWorld world) => _world = world;

    public int PairCount => _pairs.Count;

    public void Update(List<Collider> moved)
    {
        _epoch++;
        for (var i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            // Cleared before the world check, so a collider that has left the world does not keep
            // a stale flag.
            c.InMovedList = false;
            // A collider outside the world gets no new pairs; its old ones are judged in Diff by
            // registration id.
            if (c.World == null) continue;
            c.PairRevision = c.ShapeRevision;
            c.MovedEpoch = _epoch;
            FindPairs(c);
        }
        Diff();
    }

    /// <summary>
    /// Tests one moved collider against its neighbours, and either stamps a known pair as seen or
    /// records a new one. A known pair that fails a test here is simply not stamped, which is what
    /// makes Diff end it.
    /// </summary>
    private void FindPairs(Collider c)
    {
        _candidates.Clear();
        // Grown by the contact offset because solid pairs count as touching while still that far
        // apart.
        var reach = c.Shape.Bounds.Expanded(_world.ContactOffset);
        _world.CollectCandidates(reach, _candidates);
        // Every shape is current here (the world caught up just before), so bounds reject cheaply.
        for (var i = 0; i < _candidates.Count; i++)
        {
            var o = _candidates[i];
            // Colliders under the same root are skipped, so the parts of one object do not report
            // each other.
            if (o == c || !reach.Intersects(o.Shape.Bounds) || o.Root == c.Root) continue;
            var trigger = c.IsTrigger || o.IsTrigger;
            // Solid pairs cost a record only if at least one side wants collision reports;
            // triggers are tracked regardless.
            if (!trigger && !c.ReportsCollisions && !o.ReportsCollisions) continue;
            // The lower id goes first, so the pair gets the same key and the same normal direction
            // whichever collider moved. Ids 7 and 3 give a = 3, b = 7 and the key 3 * 2^32 + 7 =
            // 12884901895. The uint cast stops a negative id from spreading its sign into the
            // upper half.
            var cFirst = c.RegistrationId < o.RegistrationId;
            var a = cFirst ? c : o;
            var b = cFirst ? o : c;
            var key = ((long)a.RegistrationId << 32) | (uint)b.RegistrationId;
            var found = _index.TryGetValue(key, out var index);
            // When both colliders moved, the pair comes up once from each side; the second time
            // has nothing to add.
            if (found && _pairs[index].Seen == _epoch) continue;
            ContactPoint cp;
            bool touching;
            // Triggers need real contact, with a depth of zero still counting, while solids may be
            // apart by up to the contact offset.
            if (trigger) touching = ContactMath.Contact(a.Shape, b.Shape, 0f, out cp) && cp.Depth >= 0f;
            else touching = ContactMath.Contact(a.Shape, b.Shape, _world.ContactOffset, out cp);
            // The layer test comes last: reading the layer touches the other object.
            if (!touching || !_world.LayersCollide(c.Layer, o.Layer)) continue;
            if (found)
            {
                // The pair is a struct, so the copy must be stored back. Only Seen changes: the
                // point and normal stay those of the first contact.
                var p = _pairs[index];
                p.Seen = _epoch;
                _pairs[index] = p;
                continue;
            }
            // The index entry is taken before the add, when Count is still the position the new
            // pair will get.
            _index.Add(key, _pairs.Count);
            _pairs.Add(new ContactPair
            {
                A = a,
                B = b,
                IdA = a.RegistrationId,
                IdB = b.RegistrationId,
                Key = key,
                Seen = _epoch,
                Trigger = trigger,
                Fresh = true,
                Point = cp.Point,
                Normal = cp.Normal,
            });
            // A new solid contact may push a resting body, so sleepers on both sides are woken.
            if (!trigger)
            {
                WakeIfSleeping(a.Body);
                WakeIfSleeping(b.Body);
            }
        }
        _candidates.Clear();
    }

    /// <summary>
    /// Walks the pairs once, queuing events and sliding survivors down over the gaps. With pairs
    /// P0, P1, P2 and P1 ended, P2 is read at 2 and written at 1, its index entry becomes 1, and
    /// the last slot is cut off.
    /// </summary>
    private void Diff()
    {
        _exits.Clear();
        _events.Clear();
        var write = 0;
        for (var read = 0; read < _pairs.Count; read++)
        {
            // A changed registration id ends the pair whatever else holds. Otherwise it lives on
            // if it was seen this step, or if neither collider was retested; a retested collider
            // that did not find it again means they parted.
            var p = _pairs[read];
            bool keep;
            if (p.A.RegistrationId != p.IdA || p.B.RegistrationId != p.IdB) keep = false;
            else if (p.Seen == _epoch) keep = true;
            else keep = p.A.MovedEpoch != _epoch && p.B.MovedEpoch != _epoch;
            if (!keep)
            {
                // The exit carries -1 because its record is about to vanish. Pairs whose enter was
                // never delivered get no exit.
                if (p.Trigger && p.Entered) _exits.Add(Event(ContactEventKind.Exit, p, -1));
                if (!p.Trigger)
                {
                    // A body asleep on something that moved away must fall again.
                    WakeIfSleeping(p.A.Body);
                    WakeIfSleeping(p.B.Body);
                }
                // A re-registered collider has a new id and so a new key, which means this cannot
                // remove the entry of its new pair.
                _index.Remove(p.Key);
                continue;
            }
            var changed = p.Fresh;
            if (p.Fresh)
            {
                p.Fresh = false;
                if (p.Trigger)
                {
                    p.Entered = true;
                    // Events carry the write position, not the read one, because that is where the
                    // pair lies once Dispatch runs.
                    _events.Add(Event(ContactEventKind.Enter, p, write));
                }
                else
                {
                    _events.Add(Event(ContactEventKind.Collide, p, write));
                }
            }
            else if (p.Trigger)
            {
                // Stays are queued on each Update, even when both colliders rest; solid pairs get
                // their one Collide event and then stay silent.
                _events.Add(Event(ContactEventKind.Stay, p, write));
            }
            if (write != read)
            {
                _pairs[write] = p;
                _index[p.Key] = write;
            }
            else if (changed)
            {
                // A pair that keeps its place still needs storing when Fresh was cleared, or it
                // would enter again next step.
                _pairs[write] = p;
            }
            write++;
        }
        if (write < _pairs.Count) _pairs.RemoveRange(write, _pairs.Count - write);
    }

    private static ContactEvent Event(ContactEventKind kind, in ContactPair p, int pair)
    {
        var e = new ContactEvent { Kind = kind, A = p.A, B = p.B, IdA = p.IdA, IdB = p.IdB, Pair = pair, Point = p.Point, Normal = p.Normal };
        // Velocities are read while Diff runs, as A minus B: A moving at 5 along X into a wall
        // without a body gives (5, 0, 0).
        if (kind == ContactEventKind.Collide) e.RelativeVelocity = VelocityOf(p.A) - VelocityOf(p.B);
        return e;
    }

    /// <summary>
    /// Dynamic bodies give the speed they had before the solver ran, since the solver may already
    /// have taken out the impact speed.
    /// </summary>
    private static Vector3 VelocityOf(Collider c)
    {
        if (c is CharacterController cc) return cc.RequestedVelocity;
        var b = c.Body;
        if (b == null) return Vector3.Zero;
        return b.IsDynamic ? b.PreSolveVelocity : b.RawVelocity;
    }

    private static void WakeIfSleeping(RigidBody? b)
    {
        if (b != null && b.Sleeping && b.IsDynamic) b.WakeUp();
    }

    /// <summary>Calls the behaviours: first the ends of episodes, then beginnings, stays and collisions, in pair order.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < _exits.Count; i++)
        {
            var e = _exits[i];
            Deliver(e.A, e.B, ContactEventKind.Exit, e, flip: false);
            Deliver(e.B, e.A, ContactEventKind.Exit, e, flip: true);
        }
        _exits.Clear();
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            // An earlier handler may have unregistered either collider. An enter dropped here is
            // also unmarked, so that no exit follows it.
            if (!StillRegistered(e))
            {
                if (e.Kind == ContactEventKind.Enter) Unenter(e.Pair, e.IdA, e.IdB);
                continue;
            }
            Deliver(e.A, e.B, e.Kind, e, flip: false);
            // Checked again because the first side's handler may have removed a collider.
            if (!StillRegistered(e)) continue;
            Deliver(e.B, e.A, e.Kind, e, flip: true);
        }
        _events.Clear();
    }

    private static bool StillRegistered(in ContactEvent e) => e.A.RegistrationId == e.IdA && e.B.RegistrationId == e.IdB;

    /// <summary>
    /// The ids are compared because the position alone does not prove that the slot still holds the
    /// same pair.
    /// </summary>
    private void Unenter(int pair, int idA, int idB)
    {
        if (pair < 0 || pair >= _pairs.Count) return;
        var p = _pairs[pair];
        if (p.IdA != idA || p.IdB != idB) return;
        p.Entered = false;
        _pairs[pair] = p;
    }

    /// <summary>
    /// Tells one side about the other: first the behaviours on the collider's own object, then
    /// those on its body's object.
    /// </summary>
    private void Deliver(Collider self, Collider other, ContactEventKind kind, in ContactEvent e, bool flip)
    {
        if (!self.IsAlive && kind != ContactEventKind.Exit) return;
        var obj = self.Object;
        if (kind == ContactEventKind.Collide)
        {
            var col = flip ? _collisionB : _collisionA;
            // The stored normal points from B to A, so negating it for B makes it point towards
            // the receiver on both sides.
            col.Set(self, other, e.Point, flip ? -e.Normal : e.Normal, flip ? -e.RelativeVelocity : e.RelativeVelocity);
        }
        CallOn(obj, other, kind, flip);
        // An exit can reach a collider that has already left the world, so its body is then looked
        // up again. The object comparison keeps a body on the collider's own object from being
        // told twice.
        var body = self.World != null ? self.Body : PhysicsWorld.FindBody(self);
        if (body != null && body.IsAlive && body.Object != obj) CallOn(body.Object, other, kind, flip);
    }

    private void CallOn(SceneObject obj, Collider other, ContactEventKind kind, bool flip)
    {
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b) continue;
            var info = b.Info;
            switch (kind)
            {
                case ContactEventKind.Enter when !info.HasTriggerEntered:
                case ContactEventKind.Stay when !info.HasTriggerStayed:
                case ContactEventKind.Exit when !info.HasTriggerExited:
                case ContactEventKind.Collide when !info.HasCollided:
                    // Inside a switch, continue moves on to the next component, so behaviours
                    // without the matching handler are neither started nor called.
                    continue;
            }
            if (kind == ContactEventKind.Exit)
            {
                // The leaving side may be hidden by now; it still hears of the end, unless destroyed.
                if (!b.IsAlive || !b.Loaded || !b.Enabled || !b.Started) continue;
            }
            else
            {
                if (!b.IsActiveAndEnabled) continue;
                if (!b.Started) _world.Loop.EnsureStarted(b);
                // Starting runs user code that may disable or destroy the behaviour, so its state
                // is checked again.
                if (!b.IsActiveAndEnabled) continue;
            }
            try
            {
                switch (kind)
                {
                    case ContactEventKind.Enter:
                        b.CallTriggerEntered(other);
                        break;
                    case ContactEventKind.Stay:
                        b.CallTriggerStayed(other);
                        break;
                    case ContactEventKind.Exit:
                        b.CallTriggerExited(other);
                        break;
                    case ContactEventKind.Collide:
                        b.CallCollided(flip ? _collisionB : _collisionA);
                        break;
                }
            }
            catch (Exception ex)
            {
                // A throwing handler is reported and the loop goes on, so one faulty behaviour
                // does not silence the rest.
                _world.Loop.ReportFault(b, ex);
            }
        }
    }
}
