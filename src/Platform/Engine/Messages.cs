using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>Calls named methods on components (animation events, messages by name), with the lookups cached per type.</summary>
static class Messages
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    public static bool Send(GameObject target, string method, object? argument)
    {
        var handled = false;
        var list = target.componentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyedFlag) continue;
            var m = cache.GetOrAdd((c.GetType(), method), Lookup);
            if (m is null) continue;
            handled = true;
            var ps = m.GetParameters();
            try
            {
                if (ps.Length == 0) m.Invoke(c, null);
                else m.Invoke(c, new[] { Convert(argument, ps[0].ParameterType) });
            }
            catch (TargetInvocationException e)
            {
                Log.Error($"{method} on {c} failed: {e.InnerException}");
            }
        }
        return handled;
    }

    static MethodInfo? Lookup((Type type, string name) key)
    {
        for (var t = key.type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == key.name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }

    static object? Convert(object? value, Type to)
    {
        if (value is null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(value)) return value;
        try { return System.Convert.ChangeType(value, to, System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception) { return to.IsValueType ? Activator.CreateInstance(to) : null; }
    }
}
