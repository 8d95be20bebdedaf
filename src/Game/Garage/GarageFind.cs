using Platform.Engine;

namespace Wheelstand.Garage;

/// <summary>Finds authored parts of the garage by name, at any depth below an object.</summary>
static class GarageFind
{
    /// <summary>The component of the first descendant named <paramref name="name"/> (depth first), or null.</summary>
    public static T? Child<T>(Transform root, string name) where T : class
    {
        for (var i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            if (child.gameObject.name == name && child.gameObject.GetComponent<T>() is { } found) return found;
            if (Child<T>(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}
