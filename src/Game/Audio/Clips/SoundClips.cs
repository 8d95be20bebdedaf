using System.Diagnostics;
using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>
/// Every clip the game plays, synthesised at start-up. The clips are independent, so they are made
/// side by side on all cores; made once per process and shared (clips are immutable). With a
/// <see cref="cacheFolder"/>, clips made by an earlier run of the same code are read from there instead.
/// </summary>
public sealed class SoundClips
{
    static readonly Lazy<SoundClips> shared = new(Make);

    public AudioClip music = null!, ambianceDay = null!, ambianceNight = null!;
    public AudioClip uiClick = null!, uiSwitch = null!, uiSwitchColor = null!, uiColorNotBought = null!, uiBuyButton = null!,
        uiBuyFailed = null!, uiInventorySelect = null!, uiInventoryOpen = null!, uiInventoryClose = null!;
    public AudioClip rewardBuyBike = null!, rewardBuyColor = null!, rewardShapeSucced = null!, rewardShapeFailed = null!,
        rewardBestDaily = null!, rewardBestEver = null!, rewardCrossSucced = null!, rewardCrossSucced2 = null!;
    public AudioClip playerDie = null!, playerRattle = null!, coinTone = null!;
    public AudioClip[] coinRattles = new AudioClip[4];
    public AudioClip[] kidLaughs = new AudioClip[4];

    /// <summary>The six engine sets by sound id (0 light … 5 big twin), six clips each.</summary>
    public AudioClip[][] bikeSets = new AudioClip[6][];

    /// <summary>How long making them all took.</summary>
    public TimeSpan makeTime { get; private set; }

    /// <summary>How many of them were read from the cache.</summary>
    public int cached { get; private set; }

    /// <summary>Where made clips are kept for the next start (null: made every start). Set before the first use of <see cref="Shared"/>.</summary>
    public static string? cacheFolder;

    /// <summary>Clips whose cache file is larger than this (a second and a half of mono) are streamed from it; the bank's four sources, the music and the ambiences are far fewer than the mixer's streams.</summary>
    public const long StreamAboveBytes = 128 << 10;

    /// <summary>The process-wide set, made on first use.</summary>
    public static SoundClips Shared => shared.Value;

    public static SoundClips Make() => Make(cacheFolder);

    /// <summary>Makes every clip, reading those an earlier run of this code kept under <paramref name="cacheRoot"/> (null: no cache).</summary>
    public static SoundClips Make(string? cacheRoot)
    {
        var watch = Stopwatch.StartNew();
        var c = new SoundClips();
        // The music, the ambiences and the longer engine and reward sounds play from the cache's files instead of from memory.
        var cache = cacheRoot is null ? null : new ClipCache(cacheRoot, ClipCache.VersionOf(typeof(SoundClips), typeof(AudioClip)), streamAboveBytes: StreamAboveBytes);
        AudioClip One(string name, Func<AudioClip> make) => cache is null ? make() : cache.GetOrMake(name, make);
        AudioClip[] Set(int id) => cache is null ? EngineSounds.Set(id) : cache.GetOrMakeAll("bike" + id, EngineSounds.ClipsPerSet, () => EngineSounds.Set(id));
        var jobs = new List<Action>
        {
            // The long ones first, so they are not left running alone at the end.
            () => c.music = One("music", MusicLoop.Make),
            () => c.ambianceDay = One("ambianceDay", AmbienceSounds.Day),
            () => c.ambianceNight = One("ambianceNight", AmbienceSounds.Night),
            () => c.bikeSets[0] = Set(0),
            () => c.bikeSets[1] = Set(1),
            () => c.bikeSets[2] = Set(2),
            () => c.bikeSets[3] = Set(3),
            () => c.bikeSets[4] = Set(4),
            () => c.bikeSets[5] = Set(5),
            () => c.rewardBestEver = One("rewardBestEver", RewardSounds.BestScoreEver),
            () => c.rewardBuyBike = One("rewardBuyBike", RewardSounds.BuyBikeReward),
            () => c.rewardBestDaily = One("rewardBestDaily", RewardSounds.BestScoreDaily),
            () => c.playerDie = One("playerDie", RiderSounds.PlayerDie),
            () => c.playerRattle = One("playerRattle", RiderSounds.Rattle),
            () => c.rewardBuyColor = One("rewardBuyColor", RewardSounds.BuyColorReward),
            () => c.rewardShapeSucced = One("rewardShapeSucced", RewardSounds.ShapeSucced),
            () => c.rewardShapeFailed = One("rewardShapeFailed", RewardSounds.ShapeFailed),
            () => c.rewardCrossSucced = One("rewardCrossSucced", RewardSounds.CrossSucced),
            () => c.rewardCrossSucced2 = One("rewardCrossSucced2", RewardSounds.CrossSucced2),
            () => c.coinTone = One("coinTone", CoinSounds.Tone),
            () => { for (var i = 0; i < c.coinRattles.Length; i++) { var v = i; c.coinRattles[i] = One("coinRattle" + i, () => CoinSounds.Rattle(v)); } },
            () => { for (var i = 0; i < c.kidLaughs.Length; i++) { var v = i; c.kidLaughs[i] = One("kidLaugh" + i, () => KidLaughs.Laugh(v)); } },
            () =>
            {
                c.uiClick = One("uiClick", UiSounds.Click);
                c.uiSwitch = One("uiSwitch", UiSounds.Switch);
                c.uiSwitchColor = One("uiSwitchColor", UiSounds.SwitchColor);
                c.uiColorNotBought = One("uiColorNotBought", UiSounds.ColorNotBought);
                c.uiBuyButton = One("uiBuyButton", UiSounds.BuyButton);
                c.uiBuyFailed = One("uiBuyFailed", UiSounds.BuyFailed);
                c.uiInventorySelect = One("uiInventorySelect", UiSounds.InventorySelect);
                c.uiInventoryOpen = One("uiInventoryOpen", UiSounds.InventoryOpen);
                c.uiInventoryClose = One("uiInventoryClose", UiSounds.InventoryClose);
            },
        };
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job => job());
        c.makeTime = watch.Elapsed;
        c.cached = cache?.hits ?? 0;
        Platform.Engine.Log.Info($"Sound clips ready in {c.makeTime.TotalMilliseconds:0} ms ({c.cached} read from the cache).");
        return c;
    }

    /// <summary>Every clip once, for checks and for writing them out to listen to.</summary>
    public IEnumerable<AudioClip> All()
    {
        AudioClip[] singles =
        {
            music, ambianceDay, ambianceNight, uiClick, uiSwitch, uiSwitchColor, uiColorNotBought, uiBuyButton, uiBuyFailed,
            uiInventorySelect, uiInventoryOpen, uiInventoryClose, rewardBuyBike, rewardBuyColor, rewardShapeSucced, rewardShapeFailed,
            rewardBestDaily, rewardBestEver, rewardCrossSucced, rewardCrossSucced2, playerDie, playerRattle, coinTone,
        };
        foreach (var s in singles) yield return s;
        foreach (var s in coinRattles) yield return s;
        foreach (var s in kidLaughs) yield return s;
        foreach (var set in bikeSets)
            foreach (var s in set) yield return s;
    }
}
