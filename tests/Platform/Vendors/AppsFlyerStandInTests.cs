/*
 * Exercises the AppsFlyer class, which writes events as JSON lines to a local file, through its
 * calling order: initSDK with a key, then startSDK, then events. Make builds an instance over a
 * temporary folder, and a second instance over the same folder stands for the next run of that
 * install. Listener and OnRequestResponse record what comes back, which happens only as the world
 * steps. Results are read from the file through Lines or from the instance's counters.
 */
using System.Text.Json;
using Platform.Engine;
using Platform.Vendors.AppsFlyer;
using Xunit;

namespace Wheelstand.Tests.Vendors;

public class AppsFlyerStandInTests
{
    /// <summary>
    /// Has 22 characters, all ASCII letters or digits, the form that initSDK accepts; the refused
    /// keys in the theory below are variations of it.
    /// </summary>
    const string GoodKey = "a1B2c3D4e5F6g7H8i9J0kL";

    /// <summary>
    /// Prefixes each callback's payload with a tag, so a single list shows which callbacks came, in
    /// what order and how often.
    /// </summary>
    sealed class Listener : IAppsFlyerConversionData
    {
        public readonly List<string> calls = new();
        public void onConversionDataSuccess(string conversionData) => calls.Add("success " + conversionData);
        public void onConversionDataFail(string error) => calls.Add("fail " + error);
        public void onAppOpenAttribution(string attributionData) => calls.Add("open " + attributionData);
        public void onAppOpenAttributionFailure(string error) => calls.Add("openFail " + error);
    }

    static AppsFlyer Make(TempFolder folder) => new(Path.Combine(folder.path, "analytics"), Path.Combine(folder.path, "vendors"));

    /// <summary>
    /// Parses the file line by line and throws if it does not exist, so call it only after an event
    /// was recorded. Clone detaches an element from its document's buffers.
    /// </summary>
    static JsonElement[] Lines(AppsFlyer af) =>
        File.ReadAllLines(af.filePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();

    /// <summary>
    /// The non-empty keys have 21 characters, 23 characters, a hyphen as the 22nd, and an accented
    /// letter as the 22nd. The last would pass char.IsLetterOrDigit, so the check has to be limited
    /// to ASCII.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("a1B2c3D4e5F6g7H8i9J0k")]
    [InlineData("a1B2c3D4e5F6g7H8i9J0kLm")]
    [InlineData("a1B2c3D4e5F6g7H8i9J0k-")]
    [InlineData("a1B2c3D4e5F6g7H8i9J0kÉ")]
    public void A_developer_key_that_is_not_22_letters_or_digits_is_refused_without_being_shown(string? key)
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var af = Make(folder);
        af.initSDK(key, null, null);
        // Starting and sending after a refused key must neither throw nor create the file.
        af.startSDK();
        af.sendEvent("game_start", new Dictionary<string, string>());

        Assert.False(af.hasSharedInstance);
        Assert.False(af.isStarted);
        Assert.False(File.Exists(af.filePath));
        Assert.Contains(log.all, l => l.level == LogLevel.Error && l.message.StartsWith("AppsFlyer : initSDK"));
        // Looks for the first ten characters, so that a shortened key in a log message fails too.
        // The guard keeps null and empty keys away from the slice.
        if (!string.IsNullOrEmpty(key)) Assert.DoesNotContain(log.all, l => l.message.Contains(key[..10]));
    }

    [Fact]
    public void Events_carry_a_stable_install_id_only_while_the_user_is_not_anonymised()
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        var af = Make(folder);
        af.initSDK(GoodKey, null, null);
        af.startSDK();
        af.sendEvent("game_start", new Dictionary<string, string> { ["level_index"] = "-1", ["session_count"] = "1" });
        af.anonymizeUser(true);
        af.sendEvent("game_end", null);

        // The new instance was not told to anonymise, and its event carries the identifier again:
        // the setting belongs to the instance, while the identifier is kept on disk.
        var again = Make(folder); // the next run of the same install
        again.initSDK(GoodKey, null, null);
        again.startSDK();
        again.sendEvent("game_start", null);

        var first = Lines(af);
        Assert.Equal(3, first.Length); // both runs append to the same file
        Assert.Equal("game_start", first[0].GetProperty("name").GetString());
        // Values keep the order in which they were added.
        Assert.Equal(new[] { "level_index", "session_count" }, first[0].GetProperty("values").EnumerateObject().Select(p => p.Name));
        var id = first[0].GetProperty("deviceId").GetString();
        Assert.True(Guid.TryParse(id, out _));
        Assert.True(first[1].GetProperty("anonymized").GetBoolean());
        // An anonymised event leaves the property out altogether instead of writing a null or
        // blank one.
        Assert.False(first[1].TryGetProperty("deviceId", out _));
        Assert.Equal(id, first[2].GetProperty("deviceId").GetString());
    }

    [Fact]
    public void The_sdk_starts_once_and_answers_on_the_main_thread_in_a_later_frame()
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var af = Make(folder);
        var listener = new Listener();
        var responses = new List<int>();
        // The check comes before the Add, so an answer raised without this world as current also
        // leaves the list empty and fails the comparison below.
        af.OnRequestResponse += (_, e) => { Assert.Same(World.Current, t.world); responses.Add(e.statusCode); };
        af.initSDK(GoodKey, null, listener);
        af.startSDK();
        af.startSDK();
        // Nothing may be answered inside startSDK itself; the response needs a later frame.
        Assert.Empty(responses);

        t.Step(3);

        Assert.Equal(new[] { 200 }, responses);
        // Two starts still give one response and one conversion callback.
        var conversion = Assert.Single(listener.calls);
        Assert.StartsWith("success ", conversion);
        // Cuts off the listener's own tag, leaving the JSON payload to be parsed.
        Assert.Equal("Organic", AppsFlyer.CallbackStringToDictionary(conversion["success ".Length..])["af_status"]);
        Assert.Equal(1, log.Count(LogLevel.Warning)); // the second start
    }

    [Theory]
    [InlineData(45, true)]
    [InlineData(46, false)]
    public void Event_names_longer_than_45_characters_are_dropped_and_counted(int length, bool kept)
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        var af = Make(folder);
        af.initSDK(GoodKey, null, null);
        af.startSDK();
        af.sendEvent(new string('e', length), null);
        // The boundary is inclusive: 45 characters are written, 46 raise the violation count and
        // leave the event count at zero.
        Assert.Equal(kept ? 1 : 0, af.eventCount);
        Assert.Equal(kept ? 0 : 1, af.violationCount);
    }

    [Fact]
    public void Ad_revenue_is_recorded_once_the_module_started()
    {
        using var t = new TestWorld();
        using var folder = new TempFolder();
        var af = Make(folder);
        // The static AppsFlyerAdRevenue calls are given no instance, so it is registered with the
        // world's services for them to find.
        t.world.services.Set(af);
        af.initSDK(GoodKey, null, null);
        af.startSDK();
        // Logged before start and therefore dropped, not queued. Its amount of 0.5 differs from
        // the later 0.0125, so the single line left shows which call was kept.
        AppsFlyerAdRevenue.logAdRevenue("HouseAds", AdRevenueMediationNetwork.ApplovinMax, 0.5, "USD", null);
        AppsFlyerAdRevenue.start();
        AppsFlyerAdRevenue.logAdRevenue("HouseAds", AdRevenueMediationNetwork.ApplovinMax, 0.0125, "USD", new Dictionary<string, string> { ["ab_test_name"] = "" });

        var line = Assert.Single(Lines(af));
        Assert.Equal("adRevenue", line.GetProperty("kind").GetString());
        Assert.Equal(0.0125, line.GetProperty("revenue").GetDouble());
        Assert.Equal("USD", line.GetProperty("currency").GetString());
        Assert.Equal("ApplovinMax", line.GetProperty("mediation").GetString());
    }
}
