/*
 * Translates a reference by position: it climbs from two matching components to their tree tops,
 * records the original's child indices, replays them in the copy and takes the component at the
 * same list index. Whatever has no match comes back unchanged.
 */
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>Finds, in a spawned copy, the counterpart of a behaviour of the template tree it was copied from.</summary>
internal static class CloneMap
{
    public static Func<Behaviour?, Behaviour?> For(Component templateSide, Component copySide) =>
        owner => Map(owner, templateSide, copySide);

    private static Behaviour? Map(Behaviour? original, Component templateSide, Component copySide)
    {
        if (original == null || !original.IsAlive) return original;
        var templateRoot = templateSide.Transform;
        var depth = 0;
        // Depth records the climb so the copy side repeats it: a template two levels below its top
        // gives 2.
        while (templateRoot.Parent != null)
        {
            templateRoot = templateRoot.Parent;
            depth++;
        }
        if (!ReferenceEquals(original.Transform.Root, templateRoot)) return original;
        var copyRoot = copySide.Transform;
        for (var i = 0; i < depth; i++)
        {
            if (copyRoot.Parent == null) return original;
            copyRoot = copyRoot.Parent;
        }
        var path = new List<int>();
        // Indices are stored leaf first, so child 2 of child 0 gives [2, 0] and is replayed from
        // the end.
        for (var t = original.Transform; t != templateRoot; t = t.Parent!)
        {
            path.Add(IndexInParent(t));
        }
        var target = copyRoot;
        for (var i = path.Count - 1; i >= 0; i--)
        {
            if (path[i] < 0 || path[i] >= target.ChildCount) return original;
            target = target.GetChild(path[i]);
        }
        var sourceComponents = original.Object.Components;
        var targetComponents = target.Object.Components;
        for (var i = 0; i < sourceComponents.Count; i++)
        {
            if (!ReferenceEquals(sourceComponents[i], original)) continue;
            // The index tells apart same-typed components on one object; the type check rejects
            // lists that differ.
            if (i < targetComponents.Count && targetComponents[i].GetType() == original.GetType()) return (Behaviour)targetComponents[i];
            break;
        }
        return original;
    }

    private static int IndexInParent(Transform t)
    {
        // Needs a parent, which holds because Map stops at the root.
        var parent = t.Parent!;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i) == t) return i;
        }
        return -1;
    }
}
