using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Engine;

namespace Platform.Vendors.Mediation;

/// <summary>
/// How the house-ad network behaves, read from "house-ads.json" in the app's data folder when
/// there is one; every value left out keeps its default, and a file that cannot be read is
/// reported and replaced by the defaults.
/// </summary>
public sealed class HouseAdSettings
{
    public const string FileName = "house-ads.json";

    static readonly JsonSerializerOptions json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public FormatBehaviour banner { get; set; } = new() { loadSeconds = 1f, revenuePerImpression = 0.0004 };
    public FormatBehaviour interstitial { get; set; } = new() { fillRate = 0.95f, loadSeconds = 1.5f, revenuePerImpression = 0.008 };
    public FormatBehaviour rewarded { get; set; } = new() { fillRate = 0.95f, loadSeconds = 2f, revenuePerImpression = 0.015 };

    /// <summary>Names of the networks said to fill a request, drawn in turn.</summary>
    public string[] networkNames { get; set; } = { "House Bikes", "House Garage" };

    /// <summary>Texts of failed loads, drawn in turn.</summary>
    public string[] failureTexts { get; set; } = { "No Fill", "Network timeout" };

    /// <summary>When a watched rewarded video's reward arrives.</summary>
    public RewardTiming rewardTiming { get; set; } = RewardTiming.BeforeClose;

    /// <summary>Seconds after the close at which an <see cref="RewardTiming.AfterClose"/> reward arrives.</summary>
    public float rewardDelaySeconds { get; set; } = 2f;

    /// <summary>Seconds a rewarded video plays before its reward is earned.</summary>
    public float rewardedVideoSeconds { get; set; } = 6f;

    /// <summary>Seconds before an interstitial's close control appears.</summary>
    public float interstitialCloseDelaySeconds { get; set; } = 3f;

    /// <summary>Seconds the SDK takes to start.</summary>
    public float startSeconds { get; set; } = 0.2f;

    /// <summary>Seconds between two banner loads once the banner exists.</summary>
    public float bannerRefreshSeconds { get; set; } = 30f;

    /// <summary>Seed of the fill and failure draws; 0 draws a new one each run.</summary>
    public int seed { get; set; }

    /// <summary>The settings of <paramref name="folder"/>'s file, or the defaults.</summary>
    public static HouseAdSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new HouseAdSettings();
        try { return Parse(File.ReadAllText(path)) ?? Fallback(path, "it is not a JSON object"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return Fallback(path, e.Message);
        }
    }

    /// <summary>Settings from JSON text; null when the text is not an object.</summary>
    public static HouseAdSettings? Parse(string text)
    {
        var s = JsonSerializer.Deserialize<HouseAdSettings>(text, json);
        s?.Repair();
        return s;
    }

    static HouseAdSettings Fallback(string path, string why)
    {
        Log.Warning($"HouseAdSettings : Load : {path} could not be read ({why}); the defaults are used");
        return new HouseAdSettings();
    }

    // Nulls and empty lists from a hand-written file would break the draws.
    void Repair()
    {
        banner ??= new FormatBehaviour();
        interstitial ??= new FormatBehaviour();
        rewarded ??= new FormatBehaviour();
        if (networkNames is null || networkNames.Length == 0) networkNames = new[] { "House Bikes" };
        if (failureTexts is null || failureTexts.Length == 0) failureTexts = new[] { "No Fill" };
    }
}
