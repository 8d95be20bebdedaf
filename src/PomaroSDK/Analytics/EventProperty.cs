using System.Globalization;
using System.Text;

namespace Pomaro;

/// <summary>An analytics property: a name and a boxed value (32-bit integer, 32-bit float, boolean or text).</summary>
public sealed class EventProperty
{
    public string name;
    public object value;

    public EventProperty(string name, object value)
    {
        this.name = name ?? "";
        this.value = value ?? "";
    }

    /// <summary>"[EventProperty] {name,value}", numbers in invariant form, booleans "True" or "False".</summary>
    public override string ToString() => "[EventProperty] {" + name + "," + ValueText(value) + "}";

    /// <summary><paramref name="prefix"/> followed by " " and each property's text form; the prefix alone when there are none.</summary>
    public static string AddToString(string prefix, EventProperty[]? properties) =>
        properties is null ? prefix : Join(prefix, properties);

    /// <summary><paramref name="prefix"/> followed by " " and each property's text form; the prefix alone when there are none.</summary>
    public static string AddToString(string prefix, List<EventProperty>? properties) =>
        properties is null ? prefix : Join(prefix, properties);

    /// <summary>The first property named <paramref name="name"/> as a float, or <paramref name="defaultValue"/> when absent or not a number.</summary>
    public static float ExtractFloatValueFromArray(string name, float defaultValue, EventProperty[]? properties)
    {
        if (properties is null) return defaultValue;
        foreach (var p in properties)
        {
            if (p is null || !string.Equals(p.name, name, StringComparison.Ordinal)) continue;
            // A value emptied after construction is no number, and a conversion may fail in any way a value's own code chooses.
            if (p.value is null) return defaultValue;
            try { return Convert.ToSingle(p.value, CultureInfo.InvariantCulture); }
            catch (Exception) { return defaultValue; }
        }
        return defaultValue;
    }

    /// <summary>The value as analytics send it: invariant numbers, "True"/"False" for booleans.</summary>
    public static string ValueText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    static string Join(string prefix, IEnumerable<EventProperty> properties)
    {
        var b = new StringBuilder(prefix);
        foreach (var p in properties) b.Append(' ').Append(p?.ToString());
        return b.ToString();
    }
}
