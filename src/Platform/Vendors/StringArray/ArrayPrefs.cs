using System.Text;
using Platform.Engine;
using Platform.Storage;

namespace Platform.Vendors.StringArray;

/// <summary>
/// Arrays of texts kept under one preference key. The stored text is the Base64 of a header (a kind
/// byte, then one length byte per element), a "|", then the elements back to back:
/// an empty list is "Aw==|", the list Oldie1, Dirt2 is "AwYF|Oldie1Dirt2". Every failure is logged
/// once and gives a neutral result; a failed write leaves the stored value as it was.
/// </summary>
public static class ArrayPrefs
{
    /// <summary>The header's kind byte for texts (the format numbers Float 0, Int32 1, Bool 2, String 3, Vector2 4, Vector3 5, Quaternion 6, Color 7).</summary>
    public const byte StringKind = 3;

    /// <summary>An element's length must fit its header byte.</summary>
    public const int MaxElementLength = 255;

    /// <summary>Stores <paramref name="values"/> under <paramref name="key"/>; false (and nothing stored) when an element is absent or too long.</summary>
    public static bool SetStringArray(string key, IReadOnlyList<string?> values) => SetStringArray(Store, key, values);

    /// <summary>The array stored under <paramref name="key"/>; empty when there is none or it cannot be read.</summary>
    public static string[] GetStringArray(string key) => GetStringArray(Store, key);

    static PreferenceStore Store => World.Current?.prefs ?? throw new InvalidOperationException("No world is current.");

    public static bool SetStringArray(PreferenceStore store, string key, IReadOnlyList<string?> values)
    {
        var text = Encode(values, out var problem);
        if (text is null)
        {
            Log.Error($"ArrayPrefs : SetStringArray : \"{key}\" not stored: {problem}");
            return false;
        }
        store.SetString(key, text);
        return true;
    }

    public static string[] GetStringArray(PreferenceStore store, string key)
    {
        switch (store.KindOf(key))
        {
            case PreferenceKind.None: return Array.Empty<string>();
            case PreferenceKind.String: break;
            default:
                Log.Error($"ArrayPrefs : GetStringArray : \"{key}\" holds a {store.KindOf(key)}, not an array; read as empty");
                return Array.Empty<string>();
        }
        var result = Decode(store.GetString(key), out var problem);
        if (result is null)
        {
            Log.Error($"ArrayPrefs : GetStringArray : \"{key}\" cannot be read ({problem}); read as empty");
            return Array.Empty<string>();
        }
        return result;
    }

    /// <summary>The stored form of <paramref name="values"/>, or null with the reason.</summary>
    public static string? Encode(IReadOnlyList<string?> values, out string problem)
    {
        var header = new byte[values.Count + 1];
        header[0] = StringKind;
        var body = new StringBuilder();
        for (var i = 0; i < values.Count; i++)
        {
            var v = values[i];
            if (v is null) { problem = $"element {i} is absent"; return null; }
            if (v.Length > MaxElementLength) { problem = $"element {i} is {v.Length} characters long (at most {MaxElementLength})"; return null; }
            header[i + 1] = (byte)v.Length;
            body.Append(v);
        }
        problem = "";
        return Convert.ToBase64String(header) + "|" + body;
    }

    /// <summary>The elements of a stored text, or null with the reason when any reading rule fails.</summary>
    public static string[]? Decode(string text, out string problem)
    {
        var bar = text.IndexOf('|');
        if (bar < 4) { problem = bar < 0 ? "no \"|\"" : $"\"|\" at position {bar}, the header needs four characters"; return null; }
        var header = new byte[bar];
        // The decoder skips white space; a stored header has none, so a header with any is unreadable.
        if (!IsStrictBase64(text.AsSpan(0, bar)) || !Convert.TryFromBase64Chars(text.AsSpan(0, bar), header, out var headerLength) || headerLength == 0)
        {
            problem = "the header is not Base64";
            return null;
        }
        if (header[0] != StringKind) { problem = $"kind {header[0]}, not {StringKind}"; return null; }
        var result = new string[headerLength - 1];
        var at = bar + 1;
        for (var i = 0; i < result.Length; i++)
        {
            var length = header[i + 1];
            if (at + length > text.Length) { problem = $"element {i} runs past the end"; return null; }
            result[i] = text.Substring(at, length);
            at += length;
        }
        problem = "";
        return result;
    }

    static bool IsStrictBase64(ReadOnlySpan<char> s)
    {
        if (s.Length % 4 != 0) return false;
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            var padding = c == '=' && i >= s.Length - 2 && (i == s.Length - 1 || s[^1] == '=');
            if (!(char.IsAsciiLetterOrDigit(c) || c == '+' || c == '/' || padding)) return false;
        }
        return true;
    }
}
