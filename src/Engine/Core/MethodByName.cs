/*
 * Looks up instance methods by name through reflection, with either no parameter or one that
 * accepts a given type. Each lookup goes through a concurrent cache keyed by its arguments, and a
 * miss is cached as null too, so a type is searched again only if threads race on the same key.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SkylineWarden.Engine.Core;

/// <summary>Finds instance methods by name once per type, for delayed calls and clip events.</summary>
public static class MethodByName
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> NoArgument = new();
    private static readonly ConcurrentDictionary<(Type, string, Type), MethodInfo?> OneArgument = new();

    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static MethodInfo? Find(Type type, string name) =>
        NoArgument.GetOrAdd((type, name), key => Search(key.Item1, key.Item2, null));

    /// <summary>A method taking one argument assignable from <paramref name="argumentType"/>.</summary>
    public static MethodInfo? Find(Type type, string name, Type argumentType) =>
        OneArgument.GetOrAdd((type, name, argumentType), key => Search(key.Item1, key.Item2, key.Item3));

    /// <summary>
    /// Starts at the type itself and climbs one base at a time, so an override wins over the method
    /// it replaces and private base methods are found as well. Generic definitions are skipped.
    /// </summary>
    private static MethodInfo? Search(Type type, string name, Type? argumentType)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (argumentType == null && ps.Length == 0) return m;
                if (argumentType != null && ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argumentType)) return m;
            }
        }
        return null;
    }
}
