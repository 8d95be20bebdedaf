using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// Reads the preference file format: one object whose members each hold exactly one typed value,
/// <c>{"coins": {"int": 5}, "volume": {"float": 0.5}, "name": {"string": "abc"}}</c>.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>The file's entries; throws <see cref="JsonException"/> or <see cref="FormatException"/> on anything else.</summary>
    public static List<KeyValuePair<string, PreferenceValue>> Parse(byte[] bytes)
    {
        // Editors add a byte-order mark to hand-edited files; the JSON reader refuses it.
        var json = bytes.AsMemory();
        if (json.Span.StartsWith("\uFEFF"u8)) json = json[3..];
        var result = new List<KeyValuePair<string, PreferenceValue>>();
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        foreach (var entry in doc.RootElement.EnumerateObject())
            result.Add(new(entry.Name, ReadValue(entry)));
        return result;
    }

    static PreferenceValue ReadValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{entry.Name}\" is not an object");
        JsonProperty typed = default;
        var count = 0;
        foreach (var p in entry.Value.EnumerateObject())
        {
            typed = p;
            count++;
        }
        if (count != 1) throw new FormatException($"\"{entry.Name}\" must hold exactly one typed value");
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
                throw new FormatException($"\"{entry.Name}\" holds a value of the wrong kind");
        }
    }
}
