/*
 * Works out by reflection which of Behaviour's virtual callbacks a type overrides and caches the
 * answer per type. Behaviour's constructor fetches it through For, and the engine loop reads the
 * flags to choose the frame lists a behaviour joins and to skip callbacks that would only reach an
 * empty base body.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SkylineWarden.Engine.Core;

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type, so idle behaviours cost nothing.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> Cache = new();

    private BehaviourTypeInfo(Type type)
    {
        // The names must match Behaviour's methods exactly: a mismatch raises no error, the flag
        // just stays false.
        HasLoad = Overrides(type, "OnLoad");
        HasEnabled = Overrides(type, "OnEnabled");
        HasStart = Overrides(type, "OnStart");
        HasInput = Overrides(type, "OnInput");
        HasPhysicsStep = Overrides(type, "OnPhysicsStep");
        HasFrame = Overrides(type, "OnFrame");
        HasLateFrame = Overrides(type, "OnLateFrame");
        HasDisabled = Overrides(type, "OnDisabled");
        HasDestroyed = Overrides(type, "OnDestroyed");
        HasTriggerEntered = Overrides(type, "OnTriggerEntered");
        HasTriggerStayed = Overrides(type, "OnTriggerStayed");
        HasTriggerExited = Overrides(type, "OnTriggerExited");
        HasCollided = Overrides(type, "OnCollided");
    }

    public bool HasLoad { get; }
    public bool HasEnabled { get; }
    public bool HasStart { get; }
    public bool HasInput { get; }
    public bool HasPhysicsStep { get; }
    public bool HasFrame { get; }
    public bool HasLateFrame { get; }
    public bool HasDisabled { get; }
    public bool HasDestroyed { get; }
    public bool HasTriggerEntered { get; }
    public bool HasTriggerStayed { get; }
    public bool HasTriggerExited { get; }
    public bool HasCollided { get; }

    public bool HasContacts => HasTriggerEntered || HasTriggerStayed || HasTriggerExited || HasCollided;

    public static BehaviourTypeInfo For(Type type) => Cache.GetOrAdd(type, t => new BehaviourTypeInfo(t));

    private static bool Overrides(Type type, string name)
    {
        // Stops before Behaviour, whose own empty bodies would otherwise count. An override
        // inherited from a class in between is found when the walk reaches that class.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // GetBaseDefinition leads an override back to its first declaration, so a
                // same-named overload or a method hidden with new does not count.
                if (m.Name == name && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
            }
        }
        return false;
    }
}
