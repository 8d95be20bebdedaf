/*
 * Send looks up a handler for each live component by its runtime type and the method name,
 * converts the argument to the handler's parameter type and invokes it by reflection. It returns
 * true if any component had a handler, even one that threw.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>Calls named methods on components (animation events, messages by name), with the lookups cached per type.</summary>
static class Messages
{
    /// <summary>A handler found by name, with its one parameter's type (null: it takes none).</summary>
    sealed record Handler(MethodInfo method, Type? parameter);

    /// <summary>
    /// Misses are stored as null, so a type without the method is not searched again.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Handler?> cache = new();
    /// <summary>
    /// Reused for calls on the same thread to avoid an allocation; the slot is emptied after a
    /// successful call.
    /// </summary>
    [ThreadStatic] static object?[]? oneArgument;

    public static bool Send(GameObject target, string method, object? argument)
    {
        var handled = false;
        var list = target.componentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyedFlag) continue;
            var h = cache.GetOrAdd((c.GetType(), method), Lookup);
            if (h is null) continue;
            handled = true;
            try
            {
                if (h.parameter is null) h.method.Invoke(c, null);
                else
                {
                    var args = oneArgument ??= new object?[1];
                    args[0] = Convert(argument, h.parameter);
                    h.method.Invoke(c, args);
                    args[0] = null;
                }
            }
            catch (TargetInvocationException e)
            {
                Log.Error($"{method} on {c} failed: {e.InnerException}");
            }
        }
        return handled;
    }

    static Handler? Lookup((Type type, string name) key)
    {
        // Goes from the most derived class up, so a subclass's handler wins, and private methods
        // of base classes are found. Overloads with two or more parameters are passed over.
        for (var t = key.type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.name) continue;
                var ps = m.GetParameters();
                if (ps.Length <= 1) return new Handler(m, ps.Length == 0 ? null : ps[0].ParameterType);
            }
        }
        return null;
    }

    /// <summary>
    /// Falls back to the type's default when conversion fails: for an int parameter "12" gives 12,
    /// while "abc" or null gives 0.
    /// </summary>
    static object? Convert(object? value, Type to)
    {
        if (value is null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(value)) return value;
        try { return System.Convert.ChangeType(value, to, System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception) { return to.IsValueType ? Activator.CreateInstance(to) : null; }
    }
}
