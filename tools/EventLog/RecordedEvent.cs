/*
 * Turns one line of JSON into a record whose details are a single display string. Parse reads
 * fields through Text and Raw, which give an empty string for a missing key, so an incomplete
 * object still yields a record. Malformed JSON, or a root that is not an object, yields null.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace EventLog;

/// <summary>One line of a vendor event file, read for a person: when, which vendor, what, with which values.</summary>
sealed record RecordedEvent(string time, string source, string name, string details, int lineNumber)
{
    /// <summary>Reads one Firebase or AppsFlyer line; null when it is not a JSON object.</summary>
    public static RecordedEvent? Parse(string line, string source, int lineNumber)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var time = Text(root, "time");
            var name = Text(root, "name");
            var details = new StringBuilder();
            if (Text(root, "kind") == "adRevenue")
                details.Append(Text(root, "network")).Append(' ').Append(Raw(root, "revenue")).Append(' ').Append(Text(root, "currency")).Append(" | ");
            // "parameters" wins when both keys exist; with neither, the default element's kind is
            // Undefined, so the test below adds no values.
            var values = root.TryGetProperty("parameters", out var ps) ? ps : root.TryGetProperty("values", out var vs) ? vs : default;
            if (values.ValueKind == JsonValueKind.Object)
            {
                var first = true;
                foreach (var p in values.EnumerateObject())
                {
                    if (!first) details.Append(", ");
                    first = false;
                    details.Append(p.Name).Append('=').Append(p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : p.Value.GetRawText());
                }
            }
            if (root.TryGetProperty("anonymized", out var anon) && anon.ValueKind == JsonValueKind.True) details.Append("  (anonymised)");
            // Everything kept is already a string here, because elements cannot be read once doc
            // is disposed.
            return new RecordedEvent(time, source, name, details.ToString(), lineNumber);
        }
        catch (JsonException) { return null; }
    }

    static string Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>
    /// A number passes through double, so 1.50 comes out as 1.5, with a point whatever the
    /// machine's culture.
    /// </summary>
    static string Raw(JsonElement root, string key) =>
        root.TryGetProperty(key, out var v) ? (v.ValueKind == JsonValueKind.Number ? v.GetDouble().ToString(CultureInfo.InvariantCulture) : v.ToString()) : "";
}
