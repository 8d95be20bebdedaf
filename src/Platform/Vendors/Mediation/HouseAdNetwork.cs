using System.Globalization;
using System.Text.RegularExpressions;
using Platform.Device;
using Platform.Engine;

namespace Platform.Vendors.Mediation;

/// <summary>
/// A house-ad network behind the mediation SDK's calls: it "loads" the app's own ads after the
/// settings' load time with the settings' fill rate, draws them over the game and answers every
/// call through <see cref="callbacks"/> on a worker thread of its own. One per world.
/// </summary>
public sealed partial class HouseAdNetwork : IDisposable
{
    /// <summary>The mediation plugin's version text.</summary>
    public const string Version = "5.5.8";

    readonly object gate = new();
    readonly CallbackWorker worker = new("HouseAdNetwork callbacks");
    readonly Dictionary<string, AdUnit> units = new(StringComparer.Ordinal);
    readonly Random random;
    readonly World world;
    int networkTurn, failureTurn, creativeTurn;
    string? key;
    bool initializing;
    volatile bool initialized;
    HouseAdBannerView? bannerView;

    public HouseAdNetwork(World world, HouseAdSettings settings)
    {
        this.world = world;
        this.settings = settings;
        random = settings.seed != 0 ? new Random(settings.seed) : new Random();
    }

    /// <summary>The current world's network, made on first use with the data folder's settings.</summary>
    public static HouseAdNetwork current
    {
        get
        {
            var w = World.Current ?? throw new InvalidOperationException("No world is current.");
            var n = w.services.Get<HouseAdNetwork>();
            if (n is null) { n = new HouseAdNetwork(w, HouseAdSettings.Load(AppFolders.dataFolder)); w.services.Set(n); }
            return n;
        }
    }

    public HouseAdSettings settings { get; }
    public MaxSdkCallbacks callbacks { get; } = new();

    /// <summary>The SDK started with a valid key.</summary>
    public bool isInitialized => initialized;

    /// <summary>Whether a key was set; the key itself is never handed out.</summary>
    public bool hasKey => key is not null;

    /// <summary>The consent flags as last passed (null: never passed).</summary>
    public bool? hasUserConsent { get; private set; }
    public bool? isAgeRestrictedUser { get; private set; }
    public bool? doNotSell { get; private set; }

    /// <summary>The banner strip, once the banner was created.</summary>
    public HouseAdBannerView? banner => bannerView;

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex KeyShape();

    /// <summary>True for an 86-character text of letters, digits, "_" and "-".</summary>
    public static bool IsValidKey(string? candidate) => candidate is not null && KeyShape().IsMatch(candidate);

    public void SetSdkKey(string? sdkKey) => key = sdkKey;

    /// <summary>Starts the SDK; with a key of the wrong shape it refuses, naming the rule and never the key.</summary>
    public void InitializeSdk()
    {
        if (!IsValidKey(key))
        {
            Log.Error("MaxSdk : InitializeSdk : the SDK key is not valid (86 letters, digits, \"_\" or \"-\" expected); the SDK does not start");
            return;
        }
        lock (gate)
        {
            if (initializing) return;
            initializing = true;
        }
        worker.Post(() => { initialized = true; callbacks.SdkInitialized(); }, settings.startSeconds);
    }

    public void SetHasUserConsent(bool value) => hasUserConsent = value;
    public void SetIsAgeRestrictedUser(bool value) => isAgeRestrictedUser = value;
    public void SetDoNotSell(bool value) => doNotSell = value;

    /// <summary>The state of every ad unit, for the debugger.</summary>
    public List<(string id, string format, AdUnitState state)> UnitStates()
    {
        var list = new List<(string, string, AdUnitState)>();
        lock (gate)
            foreach (var u in units.Values) list.Add((u.id, u.format, u.state));
        return list;
    }

    public AdUnitState StateOf(string adUnitId)
    {
        lock (gate) return units.TryGetValue(adUnitId, out var u) ? u.state : AdUnitState.NotLoaded;
    }

    public bool IsReady(string adUnitId) => StateOf(adUnitId) == AdUnitState.Ready;

    /// <summary>Waits until every callback due within <paramref name="horizonSeconds"/> has been delivered (tests).</summary>
    public bool WaitIdle(float horizonSeconds = 0f) => worker.WaitIdle(horizonSeconds);

    /// <summary>Runs <paramref name="action"/> on the SDK's thread after <paramref name="seconds"/>.</summary>
    internal void Post(Action action, float seconds = 0f) => worker.Post(action, seconds);

    AdUnit Unit(string id, string format)
    {
        if (!units.TryGetValue(id, out var u)) units[id] = u = new AdUnit(id, format);
        return u;
    }

    FormatBehaviour BehaviourOf(string format) => format switch
    {
        AdFormats.Banner => settings.banner,
        AdFormats.Interstitial => settings.interstitial,
        _ => settings.rewarded,
    };

    /// <summary>Asks for a full-screen ad; the answer comes as a loaded or load-failed callback.</summary>
    public void Load(string adUnitId, string format)
    {
        if (!initialized)
        {
            Log.Warning("MaxSdk : Load : the SDK is not initialised; the load of " + adUnitId + " is dropped");
            return;
        }
        int load;
        lock (gate)
        {
            var u = Unit(adUnitId, format);
            if (u.state is AdUnitState.Loading or AdUnitState.Ready or AdUnitState.Showing) return;
            u.state = AdUnitState.Loading;
            load = ++u.load;
        }
        worker.Post(() => CompleteLoad(adUnitId, load), BehaviourOf(format).loadSeconds);
    }

    void CompleteLoad(string adUnitId, int load)
    {
        AdInfo? ad;
        ErrorInfo? error = null;
        string format;
        lock (gate)
        {
            var u = units[adUnitId];
            if (u.load != load || (u.state != AdUnitState.Loading && u.format != AdFormats.Banner)) return;
            format = u.format;
            ad = Fill(u);
            if (ad is null) error = new ErrorInfo(204, settings.failureTexts[failureTurn++ % settings.failureTexts.Length]);
        }
        switch (format)
        {
            case AdFormats.Banner when ad is not null: callbacks.BannerLoaded(ad); callbacks.BannerRevenuePaid(ad); break;
            case AdFormats.Banner: callbacks.BannerLoadFailed(adUnitId, error!); break;
            case AdFormats.Interstitial when ad is not null: callbacks.InterstitialLoaded(ad); break;
            case AdFormats.Interstitial: callbacks.InterstitialLoadFailed(adUnitId, error!); break;
            case AdFormats.Rewarded when ad is not null: callbacks.RewardedLoaded(ad); break;
            default: callbacks.RewardedLoadFailed(adUnitId, error!); break;
        }
        if (format == AdFormats.Banner) RefreshBannerLater(adUnitId);
    }

    // Under the gate: a fill draw; the unit becomes ready with a new ad, or failed.
    AdInfo? Fill(AdUnit u)
    {
        var b = BehaviourOf(u.format);
        if (random.NextDouble() >= b.fillRate)
        {
            // A banner that fails to refresh keeps showing the ad it has.
            u.state = u.format == AdFormats.Banner && u.ad is not null ? AdUnitState.Ready : AdUnitState.Failed;
            return null;
        }
        var name = settings.networkNames[networkTurn++ % settings.networkNames.Length];
        u.ad = new AdInfo(u.id, u.format, name, b.revenuePerImpression);
        u.creative = creativeTurn++;
        u.state = AdUnitState.Ready;
        return u.ad;
    }

    bool DrawDisplayFailure(string format)
    {
        lock (gate) return random.NextDouble() < BehaviourOf(format).displayFailureRate;
    }

    /// <summary>The creative of the ad the unit holds.</summary>
    internal int CreativeOf(string adUnitId)
    {
        lock (gate) return units.TryGetValue(adUnitId, out var u) ? u.creative : 0;
    }

    /// <summary>Text for the debugger of a decimal revenue.</summary>
    internal static string Money(double revenue) => revenue.ToString("0.######", CultureInfo.InvariantCulture);

    public void Dispose() => worker.Dispose();
}
