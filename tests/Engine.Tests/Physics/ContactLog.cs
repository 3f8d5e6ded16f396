/*
 * Records the contact callbacks of the object it is added to, so that a test can compare them
 * afterwards. Callbacks append to Calls in the order they arrive, and solid collisions also add
 * their details to Hits.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Tests.Physics;

/// <summary>Writes the contact calls its object receives ("enter:other", "stay:other", ...).</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Calls = new();
    public readonly List<(Collider Other, RigidBody? OtherBody, Vector3 Normal, Vector3 RelativeVelocity)> Hits = new();
    public bool StartedFirst;

    /// <summary>
    /// Matches the whole entry, so the other collider's name must be included, as in "enter:hero".
    /// </summary>
    public int Count(string what)
    {
        var n = 0;
        foreach (var c in Calls) if (c == what) n++;
        return n;
    }

    /// <summary>
    /// Stays false if a contact call arrived before OnStart.
    /// </summary>
    protected override void OnStart() => StartedFirst = Calls.Count == 0;

    protected override void OnTriggerEntered(Collider other) => Calls.Add("enter:" + other.Name);

    protected override void OnTriggerStayed(Collider other) => Calls.Add("stay:" + other.Name);

    protected override void OnTriggerExited(Collider other) => Calls.Add("exit:" + other.Name);

    protected override void OnCollided(Collision collision)
    {
        Calls.Add("hit:" + collision.Other.Name);
        Hits.Add((collision.Other, collision.OtherRigidBody, collision.Normal, collision.RelativeVelocity));
    }
}
