using System.Text.Json;
using Platform.Engine;
using PomaroInternal;

namespace Wheelstand.Tests.PomaroSDK.Analytics;

/// <summary>
/// The SDK started headless with its analytics: Firebase's dependency check answers at once, and
/// the two vendor event files of the world's data folder can be read back line by line. The
/// player chose earlier: all accepted (<c>consent</c> true) or all refused, unless it is null (a first start).
/// </summary>
public sealed class AnalyticsFixture : IDisposable
{
    public AnalyticsFixture(bool? consent = false, string settingsJson = "{\"appConfigFileName\": \"" + SdkFixture.ConfigName + "\"}", string firebaseStatus = "Available", double firebaseDelay = 0)
    {
        sdk = new SdkFixture(settingsJson);
        if (consent is { } c) Seed(c);
        var vendors = Path.Combine(sdk.test.dataFolder, "vendors");
        Directory.CreateDirectory(vendors);
        // The house-ad network stays silent, so only the events a test makes are counted.
        File.WriteAllText(Path.Combine(sdk.test.dataFolder, Platform.Vendors.Mediation.HouseAdSettings.FileName), "{\"startSeconds\": 100000}");
        File.WriteAllText(Path.Combine(vendors, "firebase.json"), "{\"dependencyStatus\":\"" + firebaseStatus + "\",\"checkDelaySeconds\":" + firebaseDelay.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}");
    }

    public SdkFixture sdk { get; }

    /// <summary>Stores a choice made in an earlier run: welcomed, and the three choices all <paramref name="accepted"/>.</summary>
    public static void Seed(bool accepted)
    {
        PomaroPlayerPrefs.SetBool("HasBeenWelcomed_1.0", true);
        PomaroPlayerPrefs.SetBool("AnalyticsEnabled", accepted);
        PomaroPlayerPrefs.SetBool("AdsEnabled", accepted);
        PomaroPlayerPrefs.SetBool("AgeEnabled", accepted);
    }
    public TestWorld test => sdk.test;
    public PomaroAnalyticsManager analytics => PomaroAnalyticsManager.Instance!;

    /// <summary>Loads the SDK's root object and runs its first frame (consent handling ends there).</summary>
    public void Start() => sdk.StartSdk();

    /// <summary>Steps frames until the Firebase start-up has completed on the main thread.</summary>
    public void WaitForFirebase()
    {
        for (var i = 0; i < 400 && !FirebaseManager.IsInitialized; i++)
        {
            Thread.Sleep(5);
            test.Step();
        }
    }

    public string FirebaseFile => Path.Combine(test.dataFolder, "analytics", "firebase.jsonl");
    public string AppsFlyerFile => Path.Combine(test.dataFolder, "analytics", "appsflyer.jsonl");

    public static List<JsonElement> Read(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList() : new List<JsonElement>();

    public List<JsonElement> Firebase() => Read(FirebaseFile);
    public List<JsonElement> AppsFlyer() => Read(AppsFlyerFile);

    public static string Name(JsonElement line) => line.GetProperty("name").GetString()!;

    /// <summary>"name=value" of each parameter (Firebase) or value (attribution) of a line, in order.</summary>
    public static string[] Values(JsonElement line) =>
        (line.TryGetProperty("parameters", out var p) ? p : line.GetProperty("values"))
            .EnumerateObject().Select(x => x.Name + "=" + (x.Value.ValueKind == JsonValueKind.String ? x.Value.GetString() : x.Value.GetRawText())).ToArray();

    public void Dispose() => sdk.Dispose();
}
