using System.Globalization;
using System.Text;
using System.Text.Json;
using Platform.Device;
using Platform.Engine;

namespace Platform.Vendors.AppsFlyer;

/// <summary>
/// The attribution SDK of the local simulation. Once initialised with a valid developer key and
/// started (once per process), every event and ad revenue is appended as one JSON line to
/// <see cref="FileName"/>, with a stable per-install device id only while the user is not
/// anonymised. Request responses and conversion data come back on the main thread.
/// </summary>
public sealed class AppsFlyer : IFrameStep
{
    public const string FileName = "appsflyer.jsonl";
    public const int MaxEventNameLength = 45;
    public const int DeveloperKeyLength = 22;
    const string DeviceIdFile = "appsflyer-device-id";

    readonly JsonLinesFile file;
    readonly string vendorsFolder;
    IAppsFlyerConversionData? listener;
    World? world;
    string? deviceId;
    bool firstLaunch, responsePending, dropWarned;

    /// <summary>An SDK recording into <paramref name="analyticsFolder"/> and keeping its install id in <paramref name="vendorsFolder"/>.</summary>
    public AppsFlyer(string analyticsFolder, string vendorsFolder)
    {
        file = new JsonLinesFile(Path.Combine(analyticsFolder, FileName), "AppsFlyer");
        this.vendorsFolder = vendorsFolder;
    }

    /// <summary>The current world's SDK, made on first use in the data folder (a host or test may set its own).</summary>
    public static AppsFlyer current
    {
        get
        {
            var w = World.Current ?? throw new InvalidOperationException("No world is current.");
            var a = w.services.Get<AppsFlyer>();
            if (a is null)
            {
                a = new AppsFlyer(Path.Combine(AppFolders.dataFolder, "analytics"), Path.Combine(AppFolders.dataFolder, "vendors"));
                w.services.Set(a);
            }
            return a;
        }
    }

    /// <summary>Raised on the main thread for each answered request, starting with the one that follows the start.</summary>
    public event EventHandler<AppsFlyerRequestEventArgs>? OnRequestResponse;

    public string filePath => file.path;

    /// <summary>True once a valid developer key was given: the SDK's shared instance exists.</summary>
    public bool hasSharedInstance { get; private set; }

    public bool isStarted { get; private set; }
    public bool isDebug { get; private set; }
    public bool isAnonymized { get; private set; }
    public bool adRevenueStarted { get; private set; }

    /// <summary>Lines written to the file.</summary>
    public int eventCount { get; private set; }

    /// <summary>Events refused for a name of more than <see cref="MaxEventNameLength"/> characters.</summary>
    public int violationCount { get; private set; }

    /// <summary>True for a key of exactly 22 ASCII letters or digits.</summary>
    public static bool IsValidDeveloperKey(string? key)
    {
        if (key is null || key.Length != DeveloperKeyLength) return false;
        foreach (var c in key)
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }

    /// <summary>Creates the shared instance; a key that is not 22 letters or digits is refused (and never written anywhere).</summary>
    public void initSDK(string? devKey, string? appId, IAppsFlyerConversionData? conversionListener)
    {
        if (!IsValidDeveloperKey(devKey))
        {
            Log.Error($"AppsFlyer : initSDK : the developer key is refused: it must be {DeveloperKeyLength} letters or digits; nothing will be reported");
            return;
        }
        hasSharedInstance = true;
        listener = conversionListener;
    }

    public void setIsDebug(bool debug) => isDebug = debug;

    /// <summary>True: later reports carry no device id.</summary>
    public void anonymizeUser(bool anonymize) => isAnonymized = anonymize;

    /// <summary>Starts reporting, once per process; the first request's answer arrives on a later frame.</summary>
    public void startSDK()
    {
        if (!hasSharedInstance) { Log.Error("AppsFlyer : startSDK : the SDK was not initialised with a valid developer key"); return; }
        if (isStarted) { Log.Warning("AppsFlyer : startSDK : the SDK is already started"); return; }
        isStarted = true;
        responsePending = true;
        // The install's id exists from the first start, whether or not reports may carry it.
        firstLaunch = !File.Exists(Path.Combine(vendorsFolder, DeviceIdFile));
        DeviceId();
        world = World.Current;
        world?.AddStep(FramePoint.Input, this);
        DebugLine("startSDK");
    }

    /// <summary>Reports one in-app event with its values.</summary>
    public void sendEvent(string eventName, Dictionary<string, string>? eventValues)
    {
        if (!CanReport("sendEvent")) return;
        if (string.IsNullOrEmpty(eventName) || eventName.Length > MaxEventNameLength)
        {
            violationCount++;
            Log.Warning($"AppsFlyer : sendEvent : \"{eventName}\" dropped: an event name has 1 to {MaxEventNameLength} characters");
            return;
        }
        Write("event", eventName, eventValues, null);
        DebugLine("sendEvent " + eventName);
    }

    /// <summary>Writes a line of the SDK's own log.</summary>
    public static void AFLog(string methodName, string text) => Log.Info("AppsFlyer : " + methodName + " : " + text);

    /// <summary>Reads a callback's JSON object text as a map; anything else gives an empty map.</summary>
    public static Dictionary<string, object?> CallbackStringToDictionary(string text)
    {
        var map = new Dictionary<string, object?>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return map;
            foreach (var p in doc.RootElement.EnumerateObject())
                map[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString(),
                    JsonValueKind.Number => p.Value.GetDouble(),
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    JsonValueKind.Null => null,
                    _ => p.Value.GetRawText(),
                };
        }
        catch (JsonException) { AFLog("CallbackStringToDictionary", "the callback's data is not JSON"); }
        return map;
    }

    internal void StartAdRevenue() => adRevenueStarted = true;

    internal void LogAdRevenue(string networkName, AdRevenueMediationNetwork mediation, double revenue, string currency, Dictionary<string, string>? additional)
    {
        if (!adRevenueStarted) { Log.Warning("AppsFlyer : logAdRevenue : the ad-revenue module was not started"); return; }
        if (!CanReport("logAdRevenue")) return;
        Write("adRevenue", "ad_revenue", additional, w =>
        {
            w.WriteString("network", networkName);
            w.WriteString("mediation", mediation.ToString());
            if (double.IsFinite(revenue)) w.WriteNumber("revenue", revenue);
            else w.WriteString("revenue", revenue.ToString(CultureInfo.InvariantCulture));
            w.WriteString("currency", currency);
        });
    }

    /// <summary>Delivers the start's answer and the conversion data on the main thread.</summary>
    void IFrameStep.Step(float deltaTime)
    {
        if (!responsePending) return;
        responsePending = false;
        OnRequestResponse?.Invoke(this, new AppsFlyerRequestEventArgs(200, "OK"));
        var data = "{\"af_status\":\"Organic\",\"af_message\":\"organic install\",\"is_first_launch\":" + (firstLaunch ? "true" : "false") + "}";
        listener?.onConversionDataSuccess(data);
    }

    bool CanReport(string call)
    {
        if (isStarted) { dropWarned = false; return true; }
        if (!dropWarned) Log.Warning($"AppsFlyer : {call} : the SDK is not started; reports are dropped until it is");
        dropWarned = true;
        return false;
    }

    void Write(string kind, string name, Dictionary<string, string>? values, Action<Utf8JsonWriter>? extra)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("time", Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.ffffff", CultureInfo.InvariantCulture));
            w.WriteString("kind", kind);
            w.WriteString("name", name);
            extra?.Invoke(w);
            w.WriteStartObject("values");
            if (values is not null)
                foreach (var (key, value) in values) w.WriteString(key, value);
            w.WriteEndObject();
            w.WriteBoolean("anonymized", isAnonymized);
            if (!isAnonymized) w.WriteString("deviceId", DeviceId());
            w.WriteEndObject();
        }
        if (file.Append(Encoding.UTF8.GetString(ms.GetBuffer(), 0, (int)ms.Length))) eventCount++;
    }

    // Made at the first start and kept in the vendor folder for the install.
    string DeviceId()
    {
        if (deviceId is not null) return deviceId;
        var path = Path.Combine(vendorsFolder, DeviceIdFile);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(stored, "D", out _)) return deviceId = stored;
                Log.Warning($"AppsFlyer : the stored device id in {path} is not valid; a new one is made");
            }
            deviceId = Guid.NewGuid().ToString("D");
            Directory.CreateDirectory(vendorsFolder);
            File.WriteAllText(path, deviceId);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            deviceId ??= Guid.NewGuid().ToString("D");
            Log.Warning($"AppsFlyer : the device id could not be kept in {path}: {e.Message}");
        }
        return deviceId;
    }

    void DebugLine(string text)
    {
        if (isDebug) Log.Debug("AppsFlyer : " + text);
    }
}
