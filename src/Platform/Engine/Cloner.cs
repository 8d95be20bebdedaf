/*
 * Duplicates a GameObject tree in three passes that share one map from each template object to its
 * copy. CopyTree builds the new objects, transforms and components and fills the map, Remap then
 * redirects the references held in the copied components' fields, and last OnCloned runs on each
 * copy. The order matters: a field may point to an object copied later, so remapping needs the
 * full map, and OnCloned should see fields already redirected. The lifecycle batch stays open over
 * all three passes and is closed even when one throws.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>
/// Copies an object tree for Instantiate: every component is copied field by field, and references
/// that point into the copied tree (objects, transforms, components, also inside lists and arrays,
/// which are copied) are redirected to their copies. Everything else (sprites, materials, curves, controllers) is shared.
/// </summary>
static class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    /// <summary>
    /// The method is protected, hence reflection; it yields the same runtime type without running a
    /// constructor.
    /// </summary>
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    /// <summary>
    /// Set only while OnCloned callbacks run, and per thread, so CopyOf returns null at other
    /// times.
    /// </summary>
    [ThreadStatic] static Dictionary<object, object>? cloningMap;

    /// <summary>While OnCloned runs: the copy made of <paramref name="original"/> by this Instantiate, or null
    /// (lets a copy rebind listeners that pointed into the template).</summary>
    internal static object? CopyOf(object original) =>
        cloningMap is not null && cloningMap.TryGetValue(original, out var copy) ? copy : null;

    public static GameObject Clone(GameObject template, Transform? parent)
    {
        var world = World.Current ?? template.world;
        // Keys match by identity, so a distinct object that merely equals a template object is not
        // redirected.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        world.Lifecycle.BeginBatch();
        try
        {
            var root = CopyTree(template, parent, map);
            foreach (var pair in map)
                if (pair.Value is Component copy) Remap(copy, map);
            // An OnCloned callback may itself clone; the outer map is put back afterwards so
            // CopyOf keeps working for the remaining callbacks.
            var outerMap = cloningMap;
            cloningMap = map;
            try
            {
                foreach (var pair in map)
                    if (pair.Key is Component original && pair.Value is Component copy)
                    {
                        // One failing callback is logged and the other copies still get theirs.
                        try { copy.OnCloned(original); }
                        catch (Exception e) { Log.Error($"Copying {copy} failed: {e}"); }
                    }
            }
            finally { cloningMap = outerMap; }
            return root;
        }
        finally { world.Lifecycle.EndBatch(); }
    }

    /// <summary>
    /// Finds the match by position among components of type T: in a list A, T1, B, T2 the component
    /// T2 has index 1, so the second T of the copy is returned.
    /// </summary>
    public static T Counterpart<T>(T templateComponent, GameObject copyRoot) where T : Component
    {
        var index = 0;
        foreach (var c in templateComponent.gameObject.componentList)
        {
            if (c == templateComponent) break;
            if (c is T) index++;
        }
        var seen = 0;
        foreach (var c in copyRoot.componentList)
            if (c is T t && seen++ == index) return t;
        throw new InvalidOperationException("The copy lacks the template's component.");
    }

    static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.name) { tag = source.tag, layer = source.layer };
        map[source] = copy;
        map[source.transform] = copy.transform;
        copy.transform.localPosition = source.transform.localPosition;
        copy.transform.localRotation = source.transform.localRotation;
        copy.transform.localScale = source.transform.localScale;
        if (!source.activeSelf) copy.SetActive(false);
        if (parent is not null) copy.transform.SetParent(parent);
        foreach (var c in source.componentList)
        {
            if (c.destroyedFlag) continue;
            var cc = (Component)memberwiseClone.Invoke(c, null)!;
            // The memberwise copy still carries the template's owner and lifecycle state; both are
            // cleared before Attach so the copy starts as a new component.
            cc.gameObjectOrNull = null;
            cc.awoken = cc.started = cc.enabledState = cc.destroyedFlag = false;
            cc.runningSequences = 0;
            map[c] = cc;
            copy.Attach(cc);
        }
        for (var i = 0; i < source.transform.childCount; i++)
            CopyTree(source.transform.GetChild(i).gameObject, copy.transform, map);
        return copy;
    }

    /// <summary>
    /// Collections are copied one level deep: a list inside a list stays shared unless it is in the
    /// map. Only arrays and exact List&lt;T&gt; values are copied, so dictionaries and classes
    /// derived from List&lt;T&gt; stay shared too.
    /// </summary>
    static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in Fields(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is null) continue;
            if (map.TryGetValue(value, out var mapped)) { f.SetValue(copy, mapped); continue; }
            // Lists and arrays are never shared between a template and its copy.
            if (value is Array array)
            {
                var a = (Array)array.Clone();
                if (a.Rank == 1)
                {
                    for (var i = 0; i < a.Length; i++)
                        if (a.GetValue(i) is { } v && map.TryGetValue(v, out var m)) a.SetValue(m, i);
                }
                else RemapGrid(a, map);
                f.SetValue(copy, a);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                var l = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var v in list) l.Add(v is not null && map.TryGetValue(v, out var m) ? m : v);
                f.SetValue(copy, l);
            }
        }
    }

    // Grids ([x, y] and higher ranks) are walked index by index, the last dimension fastest.
    static void RemapGrid(Array a, Dictionary<object, object> map)
    {
        // Counts like an odometer: a 2 by 3 grid goes [0,2], then the last index wraps to 0 and
        // carries, giving [1,0].
        var index = new int[a.Rank];
        for (var n = 0; n < a.Length; n++)
        {
            if (a.GetValue(index) is { } v && map.TryGetValue(v, out var m)) a.SetValue(m, index);
            for (var d = a.Rank - 1; d >= 0; d--)
            {
                if (++index[d] < a.GetLength(d)) break;
                index[d] = 0;
            }
        }
    }

    /// <summary>
    /// Reflection does not return a base class's private fields, so each level is read by itself,
    /// stopping before Component to leave its own bookkeeping alone. Value-type fields are skipped,
    /// since the memberwise copy already duplicated them.
    /// </summary>
    static FieldInfo[] Fields(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var x = t; x is not null && x != typeof(Component); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType) list.Add(f);
        return list.ToArray();
    });
}
