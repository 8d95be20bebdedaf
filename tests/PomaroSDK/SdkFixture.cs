using Platform.Device;
using Platform.Engine;
using Pomaro;
using PomaroInternal;

namespace Wheelstand.Tests.PomaroSDK;

/// <summary>
/// A headless world for the SDK with its class-wide state reset: settings and configuration come
/// from texts the test registers (or the shipped resources), the log is captured.
/// </summary>
public sealed class SdkFixture : IDisposable
{
    public const string ConfigName = "TestAppConfig";

    readonly List<string> registered = new();
    readonly string versionBefore = DeviceInfo.version;
    readonly string folderBefore = Resources.folder;
    readonly TempFolder emptyResources = new();

    public SdkFixture(string? settingsJson = "{\"appConfigFileName\": \"" + ConfigName + "\"}", string? configXml = FullConfig)
    {
        ResetStatics();
        // Only what the test registers exists: the shipped resource files are out of sight.
        Resources.folder = emptyResources.path;
        test = new TestWorld();
        if (settingsJson is not null) Register(PomaroSDKSettings.ResourceName, settingsJson);
        if (configXml is not null) Register(ConfigName, configXml);
        log = new LogCapture();
    }

    public TestWorld test { get; }
    public LogCapture log { get; }
    public World world => test.world;

    /// <summary>A configuration with every element, the two vendor keys and the client token.</summary>
    public const string FullConfig = """
        <?xml version="1.0" encoding="utf-8"?>
        <Config><Settings>
          <Infos><BundleID>com.example.bundle</BundleID><AppStoreID>42</AppStoreID><PrivacyPolicyLink>https://example.org/privacy</PrivacyPolicyLink></Infos>
          <Analytics>
            <Facebook><AppID>fb-app</AppID><AppName>Example</AppName><ClientToken>TOKEN-feedc0de-secret</ClientToken></Facebook>
            <AppsFlyer><DevKey>AbCdEfGhIjKlMnOpQrSt12</DevKey></AppsFlyer>
          </Analytics>
          <Mediation>
            <Android><ApplovinBannerID>ban-1</ApplovinBannerID><ApplovinInterstitialID>int-1</ApplovinInterstitialID><ApplovinRewardedID>rew-1</ApplovinRewardedID><AdMobAppID>app-1</AdMobAppID></Android>
            <SDKKey>k3y_-0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ-_0123456789abcdefg</SDKKey>
          </Mediation>
        </Settings></Config>
        """;

    /// <summary>Makes <paramref name="text"/> the resource <paramref name="name"/> for this test.</summary>
    public void Register(string name, string text)
    {
        Resources.Register(name, text);
        registered.Add(name);
    }

    /// <summary>Loads a scene holding the SDK's root object and runs its first frame.</summary>
    public PomaroSDKManager StartSdk()
    {
        PomaroSDKManager? manager = null;
        test.Load(() => manager = PomaroSDKContent.Build());
        test.Step();
        return manager!;
    }

    public IEnumerable<string> Lines(LogLevel level)
    {
        foreach (var l in log.all) if (l.level == level) yield return l.message;
    }

    static void ResetStatics()
    {
        PomaroSDKSettings.Forget();
        BuildSwitches.Reset();
        Pomaro.PomaroSDK.ResetState();
        MainThreadExecuter.Reset();
        FirebaseManager.ResetProcessState();
    }

    public void Dispose()
    {
        log.Dispose();
        foreach (var name in registered) Resources.Unregister(name);
        test.Dispose();
        Resources.folder = folderBefore;
        emptyResources.Dispose();
        DeviceInfo.version = versionBefore;
        ResetStatics();
    }
}
