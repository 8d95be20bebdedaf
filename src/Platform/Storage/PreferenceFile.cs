using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// Reads the preference file format: one object whose members each hold exactly one typed value,
/// <c>{"coins": {"int": 5}, "volume": {"float": 0.5}, "name": {"string": "abc"}}</c>.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// The file's readable entries, in file order; each entry that cannot be read as its kind is left
    /// out and described in <paramref name="dropped"/>. Throws <see cref="JsonException"/> or
    /// <see cref="FormatException"/> only when the file as a whole is not a JSON object.
    /// </summary>
    public static List<KeyValuePair<string, PreferenceValue>> Parse(byte[] bytes, List<string> dropped)
    {
        // Editors add a byte-order mark to hand-edited files; the JSON reader refuses it.
        var json = bytes.AsMemory();
        if (json.Span.StartsWith("\uFEFF"u8)) json = json[3..];
        var result = new List<KeyValuePair<string, PreferenceValue>>();
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        var index = 0;
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            index++;
            string name;
            // A name or a text with a lone surrogate or broken UTF-8 parses but cannot be read: only that entry is lost.
            try { name = entry.Name; }
            catch (InvalidOperationException)
            {
                dropped.Add($"entry {index} has a name that is not valid text");
                continue;
            }
            try
            {
                var value = ReadValue(entry, out var why);
                if (why is null) result.Add(new(name, value));
                else dropped.Add($"\"{name}\" {why}");
            }
            catch (InvalidOperationException)
            {
                dropped.Add($"\"{name}\" holds text that is not valid");
            }
        }
        return result;
    }

    static PreferenceValue ReadValue(JsonProperty entry, out string? why)
    {
        why = null;
        if (entry.Value.ValueKind != JsonValueKind.Object)
        {
            why = "is not an object";
            return default;
        }
        JsonProperty typed = default;
        var count = 0;
        foreach (var p in entry.Value.EnumerateObject())
        {
            typed = p;
            count++;
        }
        if (count != 1)
        {
            why = "must hold exactly one typed value";
            return default;
        }
        var v = typed.Value;
        switch (typed.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                return new PreferenceValue(PreferenceKind.Int, i, 0f, null);
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                return new PreferenceValue(PreferenceKind.Float, 0, f, null);
            case "string" when v.ValueKind == JsonValueKind.String:
                return new PreferenceValue(PreferenceKind.String, 0, 0f, v.GetString());
            default:
                why = "holds a value of the wrong kind";
                return default;
        }
    }
}
