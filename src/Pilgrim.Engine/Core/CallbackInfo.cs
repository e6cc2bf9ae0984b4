/*
 * Works out by reflection which callbacks a component type overrides and caches the answer per
 * type. Scene.Register reads it as a component is created, to pick its callback lists and whether
 * it waits for OnStart.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pilgrim.Engine;

/// <summary>Which callbacks a component type overrides, so the loop only calls those that do work.</summary>
internal sealed class CallbackInfo
{
    private static readonly ConcurrentDictionary<Type, CallbackInfo> Cache = new();

    public bool HasFrame { get; private init; }
    public bool HasFixed { get; private init; }
    public bool HasStart { get; private init; }
    public bool HasContacts { get; private init; }

    public static CallbackInfo Of(Type type) => Cache.GetOrAdd(type, static t => new CallbackInfo
    {
        HasFrame = Overrides(t, nameof(Component.OnFrame)),
        HasFixed = Overrides(t, nameof(Component.OnFixedStep)),
        HasStart = Overrides(t, nameof(Component.OnStart)),
        HasContacts = Overrides(t, nameof(Component.OnTriggerBegin)) || Overrides(t, nameof(Component.OnTriggerStay))
            || Overrides(t, nameof(Component.OnCollisionStay)),
    });

    private static bool Overrides(Type t, string name)
    {
        var flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        // The base signature selects the overload, so a same-named method with other parameters is
        // not taken for the callback.
        var parameters = Array.ConvertAll(typeof(Component).GetMethod(name, flags)!.GetParameters(), p => p.ParameterType);
        var m = t.GetMethod(name, flags, parameters);
        // An override inherited from a class between t and Component counts too, since
        // DeclaringType is then that class.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
