/*
 * Takes one recorded JSON line at a time and appends a sentence to the caller's list for what it
 * finds wrong, so a call that adds nothing found nothing. Both public checks begin with TryParse,
 * which reports a line that is no JSON object and ends the check there. Past that point a problem
 * doesn't stop the check, so one line can add several. No state is kept between calls, and the
 * Firebase and AppsFlyer numbers come from the vendor classes.
 */
using System.Text.Json;
using Platform.Vendors.Firebase;

namespace Platform.Vendors;

/// <summary>
/// Checks recorded lines of the vendor event files against the vendors' published limits, for the
/// event-log reader and for tests: what the real services would have dropped.
/// </summary>
public static class VendorEventCheck
{
    /// <summary>Adds to <paramref name="problems"/> each limit one line of "firebase.jsonl" breaks.</summary>
    public static void CheckFirebaseLine(string line, List<string> problems)
    {
        if (!TryParse(line, problems, out var root)) return;
        // A missing name and one that is not a string both become null, which the messages print
        // as empty text.
        var name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
        switch (FirebaseLimits.CheckEventName(name))
        {
            case FirebaseLimit.EventName: problems.Add($"event name \"{name}\" is not 1 to {FirebaseLimits.MaxEventNameLength} letters, digits or \"_\" starting with a letter"); break;
            case FirebaseLimit.ReservedEventName: problems.Add($"event name \"{name}\" starts with a reserved prefix"); break;
        }
        // Absent parameters, or ones that are not an object, are passed over without a problem.
        if (root.TryGetProperty("parameters", out var ps) && ps.ValueKind == JsonValueKind.Object)
        {
            var count = 0;
            foreach (var p in ps.EnumerateObject())
            {
                // Entries that break a rule below still count, and so does a name that occurs
                // twice, since the enumeration yields both.
                count++;
                if (!FirebaseLimits.IsValidParameterName(p.Name)) problems.Add($"{name}: parameter name \"{p.Name}\" breaks the name rule");
                // Only texts are measured, in UTF-16 units; one of exactly the limit passes.
                if (p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.Length > FirebaseLimits.MaxTextValueLength)
                    problems.Add($"{name}: parameter \"{p.Name}\" has a text of more than {FirebaseLimits.MaxTextValueLength} characters");
            }
            if (count > FirebaseLimits.MaxParameters) problems.Add($"{name}: {count} parameters, more than {FirebaseLimits.MaxParameters}");
        }
        if (root.TryGetProperty("userProperties", out var ups) && ups.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in ups.EnumerateObject())
            {
                if (!FirebaseLimits.IsValidUserPropertyName(p.Name)) problems.Add($"user property name \"{p.Name}\" breaks the name rule");
                if (p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.Length > FirebaseLimits.MaxUserPropertyValueLength)
                    problems.Add($"user property \"{p.Name}\" has a value of more than {FirebaseLimits.MaxUserPropertyValueLength} characters");
            }
        }
    }

    /// <summary>Adds to <paramref name="problems"/> each limit one line of "appsflyer.jsonl" breaks.</summary>
    public static void CheckAppsFlyerLine(string line, List<string> problems)
    {
        if (!TryParse(line, problems, out var root)) return;
        var name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
        if (string.IsNullOrEmpty(name) || name.Length > AppsFlyer.AppsFlyer.MaxEventNameLength)
            problems.Add($"event name \"{name}\" is not 1 to {AppsFlyer.AppsFlyer.MaxEventNameLength} characters");
        var anonymized = root.TryGetProperty("anonymized", out var a) && a.ValueKind == JsonValueKind.True;
        // The device id's mere presence counts, even with a null or empty value, but only when
        // "anonymized" is the JSON value true and not the text "true".
        if (anonymized && root.TryGetProperty("deviceId", out _)) problems.Add($"{name}: an anonymised report carries a device id");
    }

    static bool TryParse(string line, List<string> problems, out JsonElement root)
    {
        root = default;
        try
        {
            using var doc = JsonDocument.Parse(line);
            // Valid JSON such as [1] ends here, while an empty line fails in the parser and is
            // reported as not JSON.
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { problems.Add("the line is not a JSON object"); return false; }
            // The document is disposed on return, so the caller gets a clone that doesn't depend
            // on its memory.
            root = doc.RootElement.Clone();
            return true;
        }
        catch (JsonException) { problems.Add("the line is not JSON"); return false; }
    }
}
