using System.Reflection;
using System.Text.Json;
using Platform.Engine;

namespace PomaroInternal;

/// <summary>
/// Builds the settings asset from its JSON text field by field: a field of the wrong kind keeps its
/// default with one warning, so one slip in the file does not lose the other values.
/// </summary>
static class SettingsReader
{
    static readonly Dictionary<string, FieldInfo> fields = FindFields();
    static bool failureReported;

    /// <summary>The asset read from the resource; null when it is missing or unreadable (<paramref name="found"/> tells which).</summary>
    public static PomaroSDKSettings? Load(string resourceName, out bool found)
    {
        found = Resources.TryLoadText(resourceName, out var text);
        if (!found)
        {
            // Looked for again at the next use; said once.
            if (!failureReported) PomaroSDKLog.LogError("PomaroSDKSettings : CreateSettings : No settings asset with name " + resourceName + " found in resources; the SDK does not start");
            failureReported = true;
            return null;
        }
        JsonDocument document;
        try { document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e)
        {
            if (!failureReported) PomaroSDKLog.LogError("PomaroSDKSettings : CreateSettings : The settings asset " + resourceName + " is not valid JSON (line " + (e.LineNumber + 1) + "); the SDK does not start");
            failureReported = true;
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                if (!failureReported) PomaroSDKLog.LogError("PomaroSDKSettings : CreateSettings : The settings asset " + resourceName + " is not a JSON object; the SDK does not start");
                failureReported = true;
                return null;
            }
            var settings = new PomaroSDKSettings();
            foreach (var property in document.RootElement.EnumerateObject()) Apply(settings, property);
            return settings;
        }
    }

    public static void ForgetReports() => failureReported = false;

    static void Apply(PomaroSDKSettings settings, JsonProperty property)
    {
        if (!fields.TryGetValue(property.Name, out var field))
        {
            PomaroSDKLog.LogWarning("PomaroSDKSettings : CreateSettings : Unknown field " + property.Name + " ignored");
            return;
        }
        if (TryConvert(property.Value, field.FieldType, out var value)) field.SetValue(settings, value);
        else
            PomaroSDKLog.LogWarning("PomaroSDKSettings : CreateSettings : Field " + property.Name + " holds " + property.Value.ValueKind
                + " where " + KindName(field.FieldType) + " is expected; the default " + Text(field.GetValue(settings)) + " is kept");
    }

    static bool TryConvert(JsonElement json, Type type, out object? value)
    {
        value = null;
        if (type == typeof(bool))
        {
            if (json.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            value = json.GetBoolean();
            return true;
        }
        if (type == typeof(int))
        {
            if (json.ValueKind != JsonValueKind.Number || !json.TryGetInt32(out var i)) return false;
            value = i;
            return true;
        }
        if (type == typeof(string))
        {
            if (json.ValueKind != JsonValueKind.String) return false;
            value = json.GetString();
            return true;
        }
        if (type == typeof(List<string>))
        {
            // A list of texts, whole or not at all: one entry of another kind keeps the default list.
            if (json.ValueKind != JsonValueKind.Array) return false;
            var list = new List<string>();
            foreach (var item in json.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String) return false;
                list.Add(item.GetString()!);
            }
            value = list;
            return true;
        }
        if (type.IsEnum)
        {
            // By value (as the asset stores it) or by member name.
            if (json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var n) && Enum.IsDefined(type, n))
                value = Enum.ToObject(type, n);
            else if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), ignoreCase: false, out var named) && Enum.IsDefined(type, named!))
                value = named;
            return value is not null;
        }
        return false;
    }

    static string KindName(Type type) =>
        type == typeof(bool) ? "a boolean" : type == typeof(int) ? "a 32-bit integer" : type == typeof(string) ? "a text" : type == typeof(List<string>) ? "a list of texts" : "one of " + string.Join(", ", Enum.GetNames(type));

    static string Text(object? value) => value switch
    {
        bool b => b ? "true" : "false",
        List<string> l => "[" + string.Join(", ", l) + "]",
        _ => value?.ToString() ?? "",
    };

    static Dictionary<string, FieldInfo> FindFields()
    {
        var map = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var f in typeof(PomaroSDKSettings).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The configuration records are read from the app's XML, not stored in the asset.
            if (f.FieldType == typeof(PomaroSDKConfig) || f.FieldType == typeof(PomaroSDKMediationConfig)) continue;
            map[f.Name] = f;
        }
        return map;
    }
}
