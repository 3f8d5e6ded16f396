using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Animation;

/// <summary>
/// Clip-event and IK handlers found by name once per behaviour type and compiled to delegates, so
/// raising an event neither searches nor boxes.
/// </summary>
internal static class BehaviourMethods
{
    public const string IKMethodName = "OnAnimatorIK";

    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour, AnimationEvent>?> EventHandlers = new();
    private static readonly ConcurrentDictionary<Type, Action<Behaviour, int>?> IKHandlers = new();

    /// <summary>
    /// The handler of a clip event: a method of that name taking the event record, else one taking the
    /// event's int, float or string argument, else one taking nothing. Null when there is none.
    /// </summary>
    public static Action<Behaviour, AnimationEvent>? ForEvent(Type type, string name) =>
        EventHandlers.GetOrAdd((type, name), static key => BuildEventHandler(key.Item1, key.Item2));

    /// <summary>The type's <c>OnAnimatorIK(int layer)</c>, or null.</summary>
    public static Action<Behaviour, int>? ForIK(Type type) =>
        IKHandlers.GetOrAdd(type, static t => BuildIKHandler(t));

    private static Action<Behaviour, AnimationEvent>? BuildEventHandler(Type type, string name)
    {
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var e = Expression.Parameter(typeof(AnimationEvent), "e");
        Expression? argument;
        var method = MethodByName.Find(type, name, typeof(AnimationEvent));
        if (method != null) argument = e;
        else if ((method = MethodByName.Find(type, name, typeof(int))) != null) argument = Expression.Property(e, nameof(AnimationEvent.IntParameter));
        else if ((method = MethodByName.Find(type, name, typeof(float))) != null) argument = Expression.Property(e, nameof(AnimationEvent.FloatParameter));
        else if ((method = MethodByName.Find(type, name, typeof(string))) != null) argument = Expression.Property(e, nameof(AnimationEvent.StringParameter));
        else if ((method = MethodByName.Find(type, name)) != null) argument = null;
        else return null;
        var call = Call(target, method, argument);
        return Expression.Lambda<Action<Behaviour, AnimationEvent>>(call, target, e).Compile();
    }

    private static Action<Behaviour, int>? BuildIKHandler(Type type)
    {
        var method = MethodByName.Find(type, IKMethodName, typeof(int));
        if (method == null) return null;
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var layer = Expression.Parameter(typeof(int), "layer");
        return Expression.Lambda<Action<Behaviour, int>>(Call(target, method, layer), target, layer).Compile();
    }

    private static MethodCallExpression Call(ParameterExpression target, MethodInfo method, Expression? argument)
    {
        var instance = Expression.Convert(target, method.DeclaringType!);
        if (argument == null) return Expression.Call(instance, method);
        var parameterType = method.GetParameters()[0].ParameterType;
        return Expression.Call(instance, method, Expression.Convert(argument, parameterType));
    }
}
