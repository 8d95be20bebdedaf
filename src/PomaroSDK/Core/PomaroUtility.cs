using Platform.Engine;

namespace PomaroInternal;

/// <summary>Creation of the SDK's managers as named child objects, and a linear remap.</summary>
public static class PomaroUtility
{
    /// <summary>A new child object of <paramref name="parent"/> named after T, holding a new T.</summary>
    public static T CreateSubManager<T>(Transform parent) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent);
        return go.AddComponent<T>();
    }

    /// <summary>A copy of <paramref name="template"/>'s object under <paramref name="parent"/>, named after T; its T.</summary>
    public static T CreateSubManager<T>(Transform parent, T template) where T : Component
    {
        // The SDK's managers come from templates: the start-up log shows which exist and in what
        // order, each line ahead of what the new manager logs while it is created.
        PomaroSDKLog.Log("PomaroUtility : CreateSubManager : " + typeof(T).Name);
        var copy = Component.Instantiate(template, parent);
        copy.gameObject.name = typeof(T).Name;
        return copy;
    }

    /// <summary>Maps <paramref name="value"/> from [from1, to1] onto [from2, to2], without clamping.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}
