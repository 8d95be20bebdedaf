using System.Numerics;
using System.Text.RegularExpressions;
using Platform.Device;
using Platform.Engine;
using Platform.UI;
using Platform.Vendors.Android;
using PomaroInternal;
using Wheelstand.Tests.UI;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Privacy;

/// <summary>The SDK's class-wide state (settings, registered managers, link opener, device) is shared: these tests run one at a time.</summary>
[CollectionDefinition("PomaroSDK static state", DisableParallelization = true)]
public sealed class PomaroSDKState { }

/// <summary>
/// A first scene with a game button and the SDK's root object on a 1080 × 1920 screen, started
/// as the app starts it; every link the SDK opens is recorded, the device is a temporary folder.
/// </summary>
sealed class PrivacyScene : IDisposable
{
    public const string Canvas = "PomaroSDKManager/PomaroPrivacyManager/PrivacyCanvas/";

    public readonly SdkFixture sdk;
    public readonly TempFolder folder = new();
    public readonly List<string> opened = new();
    public readonly List<string> gameClicks = new();
    public readonly List<(bool track, bool ads)> changes = new();
    public Button gameButton = null!;
    public int initialized;

    public static readonly string[] AnalyticsLinks = { "https://a.example/1", "https://a.example/2", "https://a.example/3", "https://a.example/4" };
    public static readonly string[] MediationLinks = Enumerable.Range(1, 17).Select(i => "https://m.example/" + i).ToArray();

    public PrivacyScene(string layout = "V2", bool disableGDPR = false, Action<TestWorld>? seed = null, bool limitAdTracking = false,
        string privacyPolicyLink = "https://wheelstand.example/privacy")
    {
        var settings = "{\"appConfigFileName\": \"" + SdkFixture.ConfigName + "\", \"verboseLogs\": true, \"disableGDPRManagement\": " + (disableGDPR ? "true" : "false")
            + ", \"privacyPopUpLayout\": \"" + layout + "\", \"privacyMailAddress\": \"privacy@wheelstand.example\""
            + ", \"analyticsPartnerPrivacyLinks\": [" + string.Join(", ", AnalyticsLinks.Select(a => "\"" + a + "\"")) + "]"
            + ", \"mediationPartnerPrivacyLinks\": [" + string.Join(", ", MediationLinks.Select(a => "\"" + a + "\"")) + "]}";
        sdk = new SdkFixture(settings, SdkFixture.FullConfig.Replace("https://example.org/privacy", privacyPolicyLink));
        t.world.prefs = new Platform.Storage.PreferenceStore(folder.path);
        t.world.screen.SetSize(1080, 1920);
        AndroidPlayer.currentActivity = new AndroidActivity(folder.path);
        if (limitAdTracking)
        {
            Directory.CreateDirectory(Path.Combine(folder.path, "android"));
            File.WriteAllText(Path.Combine(folder.path, "android", AndroidDeviceSettings.FileName), "{\"limitAdTracking\": true}");
        }
        DeviceInfo.urlOpener = uri => { opened.Add(uri.OriginalString); return true; };
        seed?.Invoke(t);
        PomaroSDKManager root = null!;
        t.Load(() =>
        {
            var canvas = UIScene.Canvas("Game", 20);
            UIScene.Events();
            // Below the pop-up's card, where only the dim layer (or the mask) covers it.
            gameButton = UIScene.Button("StartButton", canvas.transform, new Vector2(0, -915), new Vector2(600, 60), gameClicks);
            root = PomaroSDKContent.Build();
        });
        root.OnPomaroSDKInitialized += () => initialized++;
        manager.onPrivacySettingsChange += (track, ads) => changes.Add((track, ads));
        t.Step();
    }

    public TestWorld t => sdk.test;

    public PomaroPrivacyManager manager => PomaroPrivacyManager.Instance!;

    public T Find<T>(string path) where T : class => t.world.FindPath(path)!.GetComponent<T>()!;

    public void Tap(Component c) => UIScene.Tap(t, UIScene.Center(c));

    /// <summary>What the choices reached, in order: "ads" and "analytics" for the managers told, "track …" for the event with its three choices ("track refused" when the new choice does not allow it).</summary>
    public List<string> Propagation()
    {
        var result = new List<string>();
        foreach (var line in sdk.log.all)
        {
            var m = line.message;
            if (m.StartsWith("PomaroAdsManager : UpdatePrivacySettings")) result.Add("ads");
            else if (m.StartsWith("PomaroAnalyticsManager : UpdatePrivacySettings")) result.Add("analytics");
            else if (m.Contains("eventName = privacy_settings can't be send")) result.Add(Refused);
            else if (m.Contains("eventName = privacy_settings"))
            {
                var v = Regex.Matches(m, @"\{(analyticsEnabled|adsEnabled|ageEnabled|firstIntention),(\w+)\}").Select(x => x.Groups[1].Value + "=" + x.Groups[2].Value);
                result.Add("track " + string.Join(" ", v));
            }
        }
        return result;
    }

    public const string Refused = "track refused";

    public static string Track(bool analytics, bool ads, bool age) =>
        $"track analyticsEnabled={analytics} adsEnabled={ads} ageEnabled={age} firstIntention=False";

    public void Dispose()
    {
        sdk.Dispose();
        folder.Dispose();
        DeviceInfo.Reset();
        AndroidPlayer.currentActivity = null;
    }
}
