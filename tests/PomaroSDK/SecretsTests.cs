/*
 * Checks that vendor keys and the client token stay out of the log. One test drives the SDK on the
 * fixture's configuration under three switch combinations; the other starts it on the shipped
 * resources. Both capture the log while the SDK runs, then hand the lines and the secrets to
 * AssertNoSecret. Settings and switches are static, so they are set before the start and reset at
 * the end.
 */
using Platform.Engine;
using PomaroInternal;
using Xunit;
using Sdk = Pomaro.PomaroSDK;

namespace Wheelstand.Tests.PomaroSDK;

public class SecretsTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void No_log_line_at_any_level_holds_a_vendor_key_or_the_client_token(bool debug, bool verbose)
    {
        using var sdk = new SdkFixture("{\"appConfigFileName\": \"" + SdkFixture.ConfigName + "\", \"verboseLogs\": " + (verbose ? "true" : "false") + "}");
        // Has to follow the fixture's constructor, which resets the build switches.
        BuildSwitches.debugMode = debug;
        sdk.Register(PomaroSDKLaunchLog.logFileName, "launch\n" + PomaroSDKSettingsLog());
        sdk.StartSdk();
        Sdk.NotifyGameStart(1);
        Sdk.NotifyGameEnd(5, true);
        Sdk.ShowBanner();
        var s = PomaroSDKSettings.Instance!;
        PomaroSDKLog.Verbose(s.BaseConfig!.GetLog() + s.MediationConfig!.GetLog());
        // A broken copy of the configuration read again: its errors must not quote it either.
        sdk.Register(SdkFixture.ConfigName, SdkFixture.FullConfig.Replace("</Settings>", "</Setings>"));
        // The mismatched closing tag makes the text invalid XML, so this load must log an error
        // for the checks below to inspect.
        s.LoadAppConfig();

        // The line appears only with both switches on, so the (true, true) case shows that verbose
        // output really was searched.
        Assert.Equal(verbose && debug, sdk.log.all.Any(l => l.message.StartsWith("PomaroSDK : NotifyGameStart")));
        Assert.NotEmpty(sdk.Lines(LogLevel.Error));
        AssertNoSecret(sdk.log.all, "AbTtJtVeOaKqQfJfHqZy98", "k3y_-0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ-_0123456789abcdefg", "TOKEN-feedc0de-secret");
    }

    [Fact]
    public void The_shipped_configuration_holds_keys_of_the_right_form_and_start_up_never_logs_them()
    {
        // The shipped settings and configuration, as the game reads them.
        BuildSwitches.debugMode = true;
        // SdkFixture would hide the shipped resource files, so the static state is prepared by
        // hand here.
        PomaroSDKSettings.Forget();
        using var test = new TestWorld();
        using var log = new LogCapture();
        test.Load(() => PomaroSDKContent.Build());
        test.Step();
        var settings = PomaroSDKSettings.Instance!;
        var key = settings.MediationConfig!.SDKKey;
        var devKey = settings.BaseConfig!.AppsFlyerDevKey;
        var token = settings.BaseConfig.FacebookClientToken;
        try
        {
            Assert.Matches("^[A-Za-z0-9_-]{86}$", key);
            Assert.Matches("^[A-Za-z0-9]{22}$", devKey);
            Assert.Equal("com.wheelstand.game", settings.BaseConfig.AppBundleID);
            // With nothing captured, the secret check would pass without comparing anything.
            Assert.NotEmpty(log.all);
            AssertNoSecret(log.all, key, devKey, token);
        }
        finally
        {
            PomaroSDKSettings.Forget();
            BuildSwitches.Reset();
            MainThreadExecuter.Reset();
        }
    }

    static string PomaroSDKSettingsLog() => "Bundle ID: com.example.bundle";

    static void AssertNoSecret(IReadOnlyList<LogLine> lines, params string[] secrets)
    {
        foreach (var line in lines)
            foreach (var secret in secrets)
                Assert.False(line.message.Contains(secret, StringComparison.Ordinal), "a secret in: " + line.message);
    }
}
