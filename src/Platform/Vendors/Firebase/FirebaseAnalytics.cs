using System.Globalization;
using System.Text;
using System.Text.Json;
using Platform.Device;
using Platform.Engine;

namespace Platform.Vendors.Firebase;

/// <summary>
/// Firebase Analytics of the local simulation. While collection is on, each logged event is
/// appended as one JSON line (time, name, parameters in order, user properties, collection state)
/// to <see cref="FileName"/>; while it is off nothing is written. The published limits are
/// enforced as the service would: what breaks one is dropped, logged and counted.
/// </summary>
public sealed class FirebaseAnalytics
{
    public const string FileName = "firebase.jsonl";

    /// <summary>The user property through which the app allows or refuses ad personalisation signals.</summary>
    public const string UserPropertyAllowAdPersonalizationSignals = "allow_ad_personalization";

    readonly JsonLinesFile file;
    readonly List<KeyValuePair<string, string>> userProperties = new();
    readonly int[] violations = new int[Enum.GetValues<FirebaseLimit>().Length];

    /// <summary>A service recording into <paramref name="analyticsFolder"/>.</summary>
    public FirebaseAnalytics(string analyticsFolder) =>
        file = new JsonLinesFile(Path.Combine(analyticsFolder, FileName), "FirebaseAnalytics");

    /// <summary>The current world's service, made on first use in the data folder's "analytics" (a host or test may set its own).</summary>
    public static FirebaseAnalytics current
    {
        get
        {
            var w = World.Current ?? throw new InvalidOperationException("No world is current.");
            var a = w.services.Get<FirebaseAnalytics>();
            if (a is null) { a = new FirebaseAnalytics(Path.Combine(AppFolders.dataFolder, "analytics")); w.services.Set(a); }
            return a;
        }
    }

    public string filePath => file.path;

    /// <summary>Collection starts off: nothing is recorded before the app applies the user's choice.</summary>
    public bool collectionEnabled { get; private set; }

    /// <summary>Events written to the file.</summary>
    public int eventCount { get; private set; }

    /// <summary>Every limit broken so far.</summary>
    public int violationCount { get; private set; }

    /// <summary>How often one limit was broken.</summary>
    public int CountOf(FirebaseLimit limit) => violations[(int)limit];

    /// <summary>The user property's current value, or null.</summary>
    public string? GetUserProperty(string name)
    {
        foreach (var p in userProperties)
            if (p.Key == name) return p.Value;
        return null;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    /// <summary>Sets a user property sent with every later event; a null value removes it.</summary>
    public void SetUserProperty(string name, string? value)
    {
        if (!FirebaseLimits.IsValidUserPropertyName(name))
        {
            Violate(FirebaseLimit.UserPropertyName, $"FirebaseAnalytics : SetUserProperty : \"{name}\" is not set: a user property name has at most {FirebaseLimits.MaxUserPropertyNameLength} letters, digits or \"_\", starts with a letter and is not reserved");
            return;
        }
        if (value is not null && value.Length > FirebaseLimits.MaxUserPropertyValueLength)
        {
            Violate(FirebaseLimit.UserPropertyValueLength, $"FirebaseAnalytics : SetUserProperty : \"{name}\" is not set: its value has more than {FirebaseLimits.MaxUserPropertyValueLength} characters");
            return;
        }
        var i = userProperties.FindIndex(p => p.Key == name);
        if (i >= 0) userProperties.RemoveAt(i);
        if (value is not null) userProperties.Add(new(name, value));
    }

    public void LogEvent(string name) => LogEvent(name, Array.Empty<Parameter>());

    /// <summary>Records one event when collection is on; parameters keep their order.</summary>
    public void LogEvent(string name, params Parameter[] parameters)
    {
        if (!collectionEnabled) return;
        var broken = FirebaseLimits.CheckEventName(name);
        if (broken is { } limit)
        {
            Violate(limit, limit == FirebaseLimit.ReservedEventName
                ? $"FirebaseAnalytics : LogEvent : \"{name}\" dropped: the name starts with a reserved prefix"
                : $"FirebaseAnalytics : LogEvent : \"{name}\" dropped: an event name has at most {FirebaseLimits.MaxEventNameLength} letters, digits or \"_\" and starts with a letter");
            return;
        }
        if (file.Append(Serialize(name, parameters ?? Array.Empty<Parameter>()))) eventCount++;
    }

    string Serialize(string name, Parameter[] parameters)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("time", Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.ffffff", CultureInfo.InvariantCulture));
            w.WriteString("name", name);
            w.WriteStartObject("parameters");
            for (var i = 0; i < parameters.Length; i++)
            {
                var p = parameters[i];
                if (i == FirebaseLimits.MaxParameters)
                {
                    Violate(FirebaseLimit.ParameterCount, $"FirebaseAnalytics : LogEvent : \"{name}\" has {parameters.Length} parameters; those after the {FirebaseLimits.MaxParameters}th are dropped");
                    break;
                }
                if (!FirebaseLimits.IsValidParameterName(p.name))
                {
                    Violate(FirebaseLimit.ParameterName, $"FirebaseAnalytics : LogEvent : \"{name}\" : parameter \"{p.name}\" dropped: a parameter name has at most {FirebaseLimits.MaxParameterNameLength} letters, digits or \"_\", starts with a letter and is not reserved");
                    continue;
                }
                if (p.isNumber)
                {
                    if (double.IsFinite(p.numberValue)) w.WriteNumber(p.name, p.numberValue);
                    else w.WriteString(p.name, p.numberValue.ToString(CultureInfo.InvariantCulture));
                }
                else if (p.textValue.Length > FirebaseLimits.MaxTextValueLength)
                    Violate(FirebaseLimit.ParameterValueLength, $"FirebaseAnalytics : LogEvent : \"{name}\" : parameter \"{p.name}\" dropped: its text has more than {FirebaseLimits.MaxTextValueLength} characters");
                else w.WriteString(p.name, p.textValue);
            }
            w.WriteEndObject();
            w.WriteStartObject("userProperties");
            foreach (var (key, value) in userProperties) w.WriteString(key, value);
            w.WriteEndObject();
            w.WriteBoolean("collectionEnabled", collectionEnabled);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.GetBuffer(), 0, (int)ms.Length);
    }

    void Violate(FirebaseLimit limit, string message)
    {
        violations[(int)limit]++;
        violationCount++;
        Log.Warning(message);
    }
}
