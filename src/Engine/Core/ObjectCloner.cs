/*
 * Builds a live copy of a template object and its children in two phases. The first creates the
 * objects and components depth first and records each original with its copy in a map. The second
 * walks the fields of the copied components and uses that map to swap references into the template
 * for references into the copy. Scene.Spawn is the caller, and refreshes the activity of the
 * result unless a build is running.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace SkylineWarden.Engine.Core;

/// <summary>
/// Copies a template tree. Components are copied field by field; references into the template tree
/// (objects, transforms, components, and arrays or lists of them) are pointed at the copy, and arrays
/// and lists are copied so that copies never share them.
/// </summary>
internal static class ObjectCloner
{
    public const string CopySuffix = " (copy)";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(Scene scene, SceneObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        // Keys are compared by reference, so a type that overrides Equals cannot make two
        // different originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var components = new List<Component>();
        var root = CopyTree(scene, template, null, map, components, isRoot: true);
        root.Name = template.Name + CopySuffix;
        if (parent != null) root.Transform.SetParent(parent, keepWorldPose: false);
        // Set after parenting, so the given pose, not the template's, is the final one.
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        // Remapping waits until the whole tree is copied, because a component may refer to a child
        // or sibling that is copied after it. The cloned calls get a loop of their own so that
        // each sees the references of all components already remapped.
        foreach (var c in components) Remap(c, map);
        foreach (var c in components) c.RunOnCloned();
        return root;
    }

    private static SceneObject CopyTree(Scene scene, SceneObject source, SceneObject? parent, Dictionary<object, object> map, List<Component> components, bool isRoot)
    {
        var copy = scene.CreateCopyShell(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        // Only children keep a switched-off flag. The root copy starts switched on even if its
        // template was off.
        if (!isRoot && !source.ActiveSelf) copy.SetActiveSilently(false);
        scene.AddCopy(copy);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        if (parent != null) copy.Transform.SetParentSilently(parent.Transform);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var c in source.Components)
        {
            if (!c.IsAlive) continue;
            var cc = c.CloneForSpawn();
            cc.Bind(copy);
            copy.ComponentList.Add(cc);
            map[c] = cc;
            components.Add(cc);
        }
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            CopyTree(scene, source.Transform.GetChild(i).Object, copy, map, components, isRoot: false);
        }
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            var mapped = MapValue(value, f.FieldType, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(c, mapped);
        }
    }

    /// <summary>
    /// Returns the mapped copy, a new array or list, or the same value when there is nothing to
    /// change. New collections are not put in the map, so two fields holding one list end up with
    /// two separate lists.
    /// </summary>
    private static object MapValue(object value, Type declared, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var m)) return m;
        if (value is Array array && array.Rank == 1)
        {
            var copy = (Array)array.Clone();
            // For value type elements Clone has already copied the data. Reference elements are
            // replaced only when the map knows them; others, and nulls, stay as they are.
            if (!array.GetType().GetElementType()!.IsValueType)
            {
                for (var i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                }
            }
            return copy;
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var e in (IList)value)
            {
                list.Add(e != null && map.TryGetValue(e, out var me) ? me : e);
            }
            return list;
        }
        _ = declared;
        return value;
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs the bases because private fields are only reported by the type that declares
        // them, and stops at the engine's own base classes, whose fields are left alone.
        for (var x = t; x != null && x != typeof(Component) && x != typeof(Behaviour); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
