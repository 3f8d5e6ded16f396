/*
 * Checks that GameProcessState.Reset puts the game assembly's statics back, and that a run's state
 * hash notices some of them. The main test takes its expected values from a second copy of the
 * assembly, dirties the live one by a run and by reflection, resets it, and compares the two as
 * texts, field by field. These statics belong to the whole process, not to a FlowWorld, so Dispose
 * resets them after every test.
 */
using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Tests.Flow;

namespace SkylineWarden.Game.Tests;

public sealed class GameProcessStateTests : IDisposable
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so this also runs when
    /// a test fails halfway with fields still dirty.
    /// </summary>
    public void Dispose() => GameProcessState.Reset();

    [Fact]
    public void Reset_restores_every_mutable_static_of_the_game_assembly_to_its_value_at_process_start()
    {
        // These values come from a separate copy with statics of its own, so whatever earlier
        // tests did in this process cannot colour them.
        var atStart = ProcessStartValues();

        // A run that reaches play with the remote values in, a touch-look listener bound, then every field set by hand.
        var w = new FlowWorld(SceneNames.Menu);
        w.RemoteArrives();
        PlayOn(w);
        w.RunFor(2f);
        TouchDragInput.BindInput((_, _) => { });
        var planted = new Dictionary<string, object>();
        foreach (var field in MutableStatics(typeof(GameProcessState).Assembly))
        {
            var dirty = DirtyValue(field.FieldType, field.GetValue(null));
            // Null means no other value could be made, as for a struct or an object that is
            // already set; such a field keeps what the run left in it.
            if (dirty == null) continue;
            field.SetValue(null, dirty);
            // Describe shows an object by its type alone, so a planted object that survived Reset
            // would read the same as a fresh one. Remembering the reference lets the loop below
            // tell them apart. Strings and value types are compared by content and need no such
            // entry.
            if (!field.FieldType.IsValueType && dirty is not string) planted[NameOf(field)] = dirty;
        }

        GameProcessState.Reset();

        var faults = new List<string>();
        var seen = 0;
        // This search is wider than the one that planted values: it adds read-only collections,
        // which cannot be reassigned but may have been filled by the run.
        foreach (var field in StaticsToCheck(typeof(GameProcessState).Assembly))
        {
            seen++;
            var key = NameOf(field);
            // The name joins the two copies, because the same field has a different FieldInfo in
            // each load.
            Assert.True(atStart.TryGetValue(key, out var expected), $"{key} is missing from the fresh copy");
            var value = field.GetValue(null);
            var now = Describe(value, field.IsInitOnly);
            if (now != expected) faults.Add($"{key}: {now} after Reset, {expected} at process start");
            else if (value != null && planted.TryGetValue(key, out var p) && ReferenceEquals(p, value)) faults.Add($"{key}: still the planted object");
        }
        // A search that found nothing would leave the fault list empty and pass, so a minimum
        // count is demanded first.
        Assert.True(seen > 20, $"only {seen} statics found; is the search broken?");
        Assert.True(faults.Count == 0, "Not restored by GameProcessState.Reset:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void During_a_run_touch_look_listeners_are_never_removed_only_reset_clears_them()
    {
        // Starting from no listeners makes the 2 below exact: one listener added or dropped on the
        // way into play would change it.
        GameProcessState.Reset();
        var w = new FlowWorld(SceneNames.Menu);
        TouchDragInput.BindInput((_, _) => { });
        TouchDragInput.BindInput((_, _) => { });
        PlayOn(w);
        w.RunFor(1f);
        Assert.Equal(2, TouchDragInput.ListenerCount);
        GameProcessState.Reset();
        Assert.Equal(0, TouchDragInput.ListenerCount);
    }

    [Fact]
    public void The_state_hash_of_a_game_run_covers_the_process_wide_values()
    {
        GameProcessState.Reset();
        var w = new FlowWorld(SceneNames.Menu);
        w.Step(2);
        var before = w.Loop.StateHash();
        // Hashing twice with no step between shows that taking the hash changes nothing, so the
        // differences below come from the statics alone.
        Assert.Equal(before, w.Loop.StateHash());
        RemoteConfigHolder.isFreeCar = !RemoteConfigHolder.isFreeCar;
        Assert.NotEqual(before, w.Loop.StateHash());
        // Flipping the flag back must bring back the first hash, which shows that the hash follows
        // the value and not the fact that it was written.
        RemoteConfigHolder.isFreeCar = !RemoteConfigHolder.isFreeCar;
        Assert.Equal(before, w.Loop.StateHash());
        TouchDragInput.BindInput((_, _) => { });
        Assert.NotEqual(before, w.Loop.StateHash());
    }

    /// <summary>Presses Enter on each screen (1 on the environment cards) until the game is in play.</summary>
    private static void PlayOn(FlowWorld w)
    {
        // At most 40 presses are made, half a second apart, so a flow that gets stuck ends at the
        // assert below instead of looping forever.
        for (var i = 0; i < 40 && w.Scene != SceneNames.GameScene; i++)
        {
            w.Press(w.Scene == SceneNames.EnvSelection ? Key.Digit1 : Key.Enter);
            w.RunFor(0.5f);
        }
        Assert.Equal(SceneNames.GameScene, w.Scene);
    }

    private static string NameOf(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    private static IEnumerable<Type> OwnTypes(Assembly assembly)
    {
        foreach (var t in assembly.GetTypes())
        {
            // A static field of an open generic type cannot be read without type arguments. The
            // other two tests drop types nobody wrote by hand, such as the holders of cached
            // lambdas, whose fields are not game state.
            if (t.ContainsGenericParameters || t.Name.StartsWith('<') || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            yield return t;
        }
    }

    private static IEnumerable<FieldInfo> MutableStatics(Assembly assembly)
    {
        foreach (var t in OwnTypes(assembly))
        {
            foreach (var f in t.GetFields(Statics))
            {
                // A constant has no storage to set and a read-only field is not meant to be
                // reassigned, so neither is offered for planting.
                if (!f.IsLiteral && !f.IsInitOnly) yield return f;
            }
        }
    }

    /// <summary>Mutable statics, and read-only collections (whose contents are state too).</summary>
    private static IEnumerable<FieldInfo> StaticsToCheck(Assembly assembly)
    {
        foreach (var t in OwnTypes(assembly))
        {
            foreach (var f in t.GetFields(Statics))
            {
                if (f.IsLiteral) continue;
                if (!f.IsInitOnly || IsCollection(f.FieldType)) yield return f;
            }
        }
    }

    /// <summary>
    /// The non-generic ICollection is what Describe can count, and List and Dictionary implement
    /// it. Arrays do too, but their length is fixed, so a count would show no change.
    /// </summary>
    private static bool IsCollection(Type t) => !t.IsArray && typeof(ICollection).IsAssignableFrom(t);

    /// <summary>The statics of a copy of the game assembly loaded afresh, as a new process would see them.</summary>
    private static Dictionary<string, string> ProcessStartValues()
    {
        var context = new FreshContext(Path.GetDirectoryName(typeof(GameProcessState).Assembly.Location)!);
        try
        {
            var fresh = context.LoadFromAssemblyPath(typeof(GameProcessState).Assembly.Location);
            var values = new Dictionary<string, string>();
            foreach (var field in StaticsToCheck(fresh))
            {
                // Makes sure the type's static initialisers have run before the field is read; for
                // a type already initialised the call does nothing.
                RuntimeHelpers.RunClassConstructor(field.DeclaringType!.TypeHandle);
                values[NameOf(field)] = Describe(field.GetValue(null), field.IsInitOnly);
            }
            return values;
        }
        finally
        {
            // Only strings leave this method, so the result keeps no type or object of the copy
            // alive, which would hold up the unloading.
            context.Unload();
        }
    }

    /// <summary>A text that compares across two loads of the assembly: values by content, objects by type, collections by count.</summary>
    private static string Describe(object? value, bool readOnlyCollection)
    {
        if (value == null) return "null";
        var type = value.GetType();
        // This comes first so that a read-only collection is told by its size: a List with three
        // entries gives "List`1 of 3". A collection in a mutable field falls through to the last
        // line and gives "a List`1".
        if (readOnlyCollection && value is ICollection c) return type.Name + " of " + c.Count;
        if (value is string s) return "\"" + s + "\"";
        if (type.IsPrimitive || type.IsEnum) return Convert.ToString(value, CultureInfo.InvariantCulture)!;
        if (type.IsValueType)
        {
            var parts = new List<string>();
            // Private fields count as well, and nested structs are spelled out in turn: a struct V
            // holding the floats 1 and 2 gives "V(1, 2)".
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)) parts.Add(Describe(f.GetValue(value), false));
            return type.Name + "(" + string.Join(", ", parts) + ")";
        }
        return "a " + type.Name;
    }

    /// <summary>A value unlike the current one, or null where none can be made (the run dirties those).</summary>
    private static object? DirtyValue(Type type, object? current)
    {
        if (type == typeof(bool)) return !(bool)current!;
        if (type == typeof(string)) return "dirty";
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            foreach (var v in values)
            {
                // The first value unlike the current one is enough; an enum with no second value
                // falls through to null.
                if (!v.Equals(current)) return v;
            }
            return null;
        }
        // Going by way of double lets one line serve the numeric types: an int of 3 becomes 10.
        // ChangeType throws when the sum does not fit the type, as 257 would not fit a byte.
        if (type.IsPrimitive) return Convert.ChangeType(Convert.ToDouble(current, CultureInfo.InvariantCulture) + 7.0, type, CultureInfo.InvariantCulture);
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            // The lambda does nothing, but its body must still match the delegate's return type,
            // so a non-void delegate returns that type's default.
            Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
            return Expression.Lambda(type, body, parameters).Compile();
        }
        // An object already in place is left to the run. Only a null field of a concrete class
        // goes on to get a planted object.
        if (type.IsValueType || type.IsAbstract || type.IsInterface || current != null) return null;
        // No constructor runs, so neither its parameters nor its side effects matter; the object
        // serves only as a reference to recognise after Reset.
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>
    /// Loads the game's assemblies a second time, apart from those the tests run on. It is
    /// collectible because a context can only be unloaded when it was created that way.
    /// </summary>
    private sealed class FreshContext : AssemblyLoadContext
    {
        private readonly string _folder;

        public FreshContext(string folder) : base(isCollectible: true) => _folder = folder;

        protected override Assembly? Load(AssemblyName name)
        {
            var path = Path.Combine(_folder, name.Name + ".dll");
            // The program's own assemblies are loaded anew from the folder, so their statics are
            // fresh too. Null passes the rest to the default context, so framework types stay
            // shared and checks such as typeof(bool) or ICollection hold for both copies.
            return name.Name!.StartsWith("SkylineWarden.", StringComparison.Ordinal) && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
