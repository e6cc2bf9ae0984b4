/*
 * Turns a REF into a live value by reflection, so that a scenario can read game state without code
 * written for each member. A scene path goes straight to the scene's own lookup, while a member
 * path is split into steps and walked from left to right, each step reading from the value of the
 * one before. The walk starts at a static member if the type has one of that name, otherwise at a
 * live component. Failure comes back as false with a problem text that carries the part of the
 * path walked so far. The one state kept between calls is the type cache, which is used under a
 * lock.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Scenario;

/// <summary>
/// Follows a REF: a scene path ("/Canvas/UI_Main/top_layer") or a member path
/// ("App.team_list[1].team_is_open"): a type, then fields, properties and list or array elements.
/// The type's static members come first, then its live instance: the singleton, else the first
/// active component of that type in the scene.
/// </summary>
public static class RefResolver
{
    /// <summary>
    /// FlattenHierarchy adds the public and protected statics of base classes; private statics of a
    /// base class stay out of reach.
    /// </summary>
    private const BindingFlags Static = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
    /// <summary>
    /// Searched ahead of the other loaded assemblies, so a game or engine type wins over a type of
    /// the same simple name elsewhere.
    /// </summary>
    private static readonly Assembly[] Searched = [typeof(App).Assembly, typeof(Scene).Assembly];
    /// <summary>
    /// Holds hits only, keyed by simple type name. Touch it only inside the lock in FindType.
    /// </summary>
    private static readonly Dictionary<string, Type> TypeCache = new();

    /// <summary>The value at <paramref name="reference"/>; false with <paramref name="problem"/> when it leads nowhere.</summary>
    public static bool TryResolve(Scene scene, string reference, out object? value, out string problem)
    {
        value = null;
        problem = "";
        if (reference.StartsWith('/'))
        {
            value = scene.Find(reference);
            if (value == null) problem = $"no object at {reference}";
            return value != null;
        }
        // "App.team_list[1].team_is_open" becomes four steps: App, team_list, index 1,
        // team_is_open. The first step is taken as the type name.
        var steps = Split(reference);
        var type = FindType(steps[0].Name);
        if (type == null)
        {
            problem = $"no type named {steps[0].Name}";
            return false;
        }
        // Index of the first step the loop has still to walk: 1 when starting from a live
        // instance, 2 when the second step was used up as a static member.
        int next = 1;
        object? current;
        if (steps.Count > 1 && !steps[1].IsIndex && StaticMember(type, steps[1].Name) is { } staticMember)
        {
            current = Read(staticMember, null);
            next = 2;
        }
        else
        {
            current = LiveInstance(scene, type);
            if (current == null)
            {
                problem = $"no live {type.Name} in the scene";
                return false;
            }
        }
        // Grows with each step, so a problem names the exact place where the path stopped.
        string walked = next == 2 ? $"{steps[0].Name}.{steps[1].Name}" : steps[0].Name;
        for (int i = next; i < steps.Count; i++)
        {
            var step = steps[i];
            // The null test comes before each step and not after the last, so a path that ends in
            // null still resolves, with null as its value.
            if (current == null)
            {
                problem = $"{walked} is null";
                return false;
            }
            if (step.IsIndex)
            {
                if (!TryIndex(current, step.Name, out current, out problem))
                {
                    problem = $"{walked}{problem}";
                    return false;
                }
                walked += $"[{step.Name}]";
                continue;
            }
            // Looks at the runtime type of the value, so members of a subclass are found even when
            // the field that holds it is declared as a base type.
            var member = InstanceMember(current.GetType(), step.Name) ?? StaticMember(current.GetType(), step.Name);
            if (member == null)
            {
                problem = $"{walked} ({current.GetType().Name}) has no member {step.Name}";
                return false;
            }
            current = Read(member, current);
            walked += "." + step.Name;
        }
        value = current;
        return true;
    }

    /// <summary>The object a REF stands for: a component stands for its object.</summary>
    public static GameObject? AsObject(object? value) => value switch
    {
        GameObject g => g,
        Component c => c.gameObject,
        Transform t => t.gameObject,
        _ => null,
    };

    private readonly record struct Step(string Name, bool IsIndex);

    /// <summary>
    /// Cuts a member path into names and bracketed keys. Dots only separate, so repeated dots add
    /// no empty steps.
    /// </summary>
    private static List<Step> Split(string reference)
    {
        var steps = new List<Step>();
        int i = 0;
        while (i < reference.Length)
        {
            char ch = reference[i];
            if (ch == '.')
            {
                i++;
                continue;
            }
            if (ch == '[')
            {
                int close = reference.IndexOf(']', i);
                // An unclosed bracket takes the rest of the text as its key; i then passes the end
                // and the loop stops.
                if (close < 0) close = reference.Length;
                steps.Add(new Step(reference[(i + 1)..close].Trim(), true));
                i = close + 1;
                continue;
            }
            int end = reference.IndexOfAny(['.', '['], i);
            if (end < 0) end = reference.Length;
            steps.Add(new Step(reference[i..end], false));
            i = end;
        }
        return steps;
    }

    /// <summary>
    /// Matches the simple name without its namespace, and skips nested types and open generics. The
    /// first match in assembly order wins.
    /// </summary>
    private static Type? FindType(string name)
    {
        lock (TypeCache)
        {
            if (TypeCache.TryGetValue(name, out var cached)) return cached;
            Type? found = null;
            // The game and the engine first; then anything else loaded (tests bring their own components).
            foreach (var asm in Searched.Concat(AppDomain.CurrentDomain.GetAssemblies().Except(Searched)))
            {
                if (asm.IsDynamic) continue;
                Type?[] types;
                try
                {
                    types = asm.GetTypes();
                }
                catch (ReflectionTypeLoadException e)
                {
                    // Types that failed to load are null entries in this array, which is why the
                    // search below tests for null.
                    types = e.Types;
                }
                found = types.FirstOrDefault(t => t != null && t.Name == name && !t.IsGenericTypeDefinition && !t.IsNested);
                if (found != null) break;
            }
            // A miss is not stored, so a type from an assembly loaded later can still be found.
            if (found != null) TypeCache[name] = found;
            return found;
        }
    }

    private static MemberInfo? StaticMember(Type type, string name) =>
        (MemberInfo?)type.GetField(name, Static) ?? type.GetProperty(name, Static);

    /// <summary>
    /// Climbs the base classes one by one because reflection on a derived type does not return the
    /// private members of its bases. DeclaredOnly makes the most derived declaration win when a
    /// name is hidden.
    /// </summary>
    private static MemberInfo? InstanceMember(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var found = (MemberInfo?)t.GetField(name, Instance | BindingFlags.DeclaredOnly) ?? t.GetProperty(name, Instance | BindingFlags.DeclaredOnly);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// An indexer needs arguments the path cannot give here, so it reads as null.
    /// </summary>
    private static object? Read(MemberInfo member, object? target) => member switch
    {
        FieldInfo f => f.GetValue(target),
        PropertyInfo p when p.GetIndexParameters().Length == 0 => p.GetValue(target),
        _ => null,
    };

    /// <summary>
    /// Returns the first active component in the order FindAll lists them. A hidden one is only the
    /// fallback, and only for singleton types; removed objects never count.
    /// </summary>
    private static object? LiveInstance(Scene scene, Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) return null;
        var all = new List<Component>();
        scene.FindAll(all);
        Component? single = null;
        foreach (var candidate in all)
        {
            if (!type.IsInstanceOfType(candidate) || candidate.gameObject.IsRemoved) continue;
            if (candidate.gameObject.activeInHierarchy) return candidate;
            // A one-instance component (App, GameBattle, ...) is found even while it is hidden.
            if (single == null && IsSingleton(type)) single = candidate;
        }
        return single;
    }

    /// <summary>
    /// Compares open generic definitions, since each singleton derives from its own closed form of
    /// SceneSingleton.
    /// </summary>
    private static bool IsSingleton(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SceneSingleton<>)) return true;
        }
        return false;
    }

    /// <summary>
    /// Problems begin with a space or a bracket because the caller puts the walked path in front:
    /// "App.team_list" with index 5 of 3 gives "App.team_list[5] is out of range (count 3)".
    /// </summary>
    private static bool TryIndex(object container, string key, out object? value, out string problem)
    {
        value = null;
        problem = "";
        if (container is IList list)
        {
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            {
                problem = $" needs a whole-number index, got [{key}]";
                return false;
            }
            if (index < 0 || index >= list.Count)
            {
                problem = $"[{index}] is out of range (count {list.Count})";
                return false;
            }
            value = list[index];
            return true;
        }
        if (container is IDictionary map)
        {
            // The first generic argument is taken as the key type; a map without generic arguments
            // is asked with a string key.
            var keyType = container.GetType().GetGenericArguments().FirstOrDefault() ?? typeof(string);
            object typedKey;
            try
            {
                // The key must have the map's own key type before the lookup: "2" becomes the int
                // 2 for an int-keyed map. Text that will not convert is reported like a missing
                // key.
                typedKey = keyType.IsEnum ? Enum.Parse(keyType, key) : Convert.ChangeType(key, keyType, CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException or OverflowException)
            {
                problem = $" has no key [{key}]";
                return false;
            }
            if (!map.Contains(typedKey))
            {
                problem = $" has no key [{key}]";
                return false;
            }
            value = map[typedKey];
            return true;
        }
        problem = $" ({container.GetType().Name}) is not a list";
        return false;
    }
}
