/*
 * Turns a "key=kind:value" text into a typed preference, writes it to a PreferenceStore and checks
 * whether a store holds it. Parse fills the one value that the kind selects and leaves the others
 * at zero or empty, so ApplyTo and Matches branch on the kind before they read a value.
 */
using System.Globalization;
using Platform.Storage;

namespace Playtest;

/// <summary>A preference value given before the game starts: "key=int:5", "key=float:1.5", "key=string:abc".</summary>
sealed record Seed(string key, PreferenceKind kind, int intValue, float floatValue, string stringValue)
{
    /// <summary>Reads "key=kind:value"; null with <paramref name="error"/> set when it is not that.</summary>
    public static Seed? Parse(string text, out string error)
    {
        error = "";
        var eq = text.IndexOf('=');
        // Searching from the '=' lets a key contain a colon: "a:b=int:5" gives key "a:b". Later
        // separators stay in the value, so "k=string:x=y:z" holds "x=y:z".
        var colon = eq < 0 ? -1 : text.IndexOf(':', eq);
        if (eq <= 0 || colon < 0)
        {
            error = $"seed \"{text}\" is not key=int:N, key=float:X or key=string:TEXT";
            return null;
        }
        var key = text[..eq];
        var kind = text[(eq + 1)..colon];
        var value = text[(colon + 1)..];
        // A number that fails its guard, such as "int:1.5" or an int out of range, falls to
        // default just like an unknown kind.
        switch (kind)
        {
            case "int" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                return new Seed(key, PreferenceKind.Int, i, 0f, "");
            // TryParse accepts "NaN", which would never equal itself in Matches, so IsFinite
            // rejects it along with the infinities.
            case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f):
                return new Seed(key, PreferenceKind.Float, 0, f, "");
            case "string":
                return new Seed(key, PreferenceKind.String, 0, 0f, value);
            default:
                error = $"seed \"{text}\": \"{value}\" is not a value of kind \"{kind}\" (int, float or string)";
                return null;
        }
    }

    public void ApplyTo(PreferenceStore store)
    {
        switch (kind)
        {
            case PreferenceKind.Int: store.SetInt(key, intValue); break;
            case PreferenceKind.Float: store.SetFloat(key, floatValue); break;
            default: store.SetString(key, stringValue); break;
        }
    }

    /// <summary>True when <paramref name="store"/> holds this value of this kind under the key; <paramref name="actual"/> says what it holds.</summary>
    public bool Matches(PreferenceStore store, out string actual)
    {
        var held = store.KindOf(key);
        actual = held switch
        {
            PreferenceKind.None => "nothing",
            PreferenceKind.Int => "int:" + store.GetInt(key).ToString(CultureInfo.InvariantCulture),
            PreferenceKind.Float => "float:" + store.GetFloat(key).ToString(CultureInfo.InvariantCulture),
            _ => "string:" + store.GetString(key),
        };
        // Kinds must agree before values are compared: a stored float 5 does not match "int:5".
        if (held != kind) return false;
        return kind switch
        {
            PreferenceKind.Int => store.GetInt(key) == intValue,
            PreferenceKind.Float => store.GetFloat(key) == floatValue,
            _ => store.GetString(key) == stringValue,
        };
    }
}
