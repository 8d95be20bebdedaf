using System.Diagnostics;
using Platform.Audio;

namespace Wheelstand.Audio.Clips;

/// <summary>
/// Every clip the game plays, synthesised at start-up. The clips are independent, so they are made
/// side by side on all cores; made once per process and shared (clips are immutable).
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

    /// <summary>The process-wide set, made on first use.</summary>
    public static SoundClips Shared => shared.Value;

    public static SoundClips Make()
    {
        var watch = Stopwatch.StartNew();
        var c = new SoundClips();
        var jobs = new List<Action>
        {
            // The long ones first, so they are not left running alone at the end.
            () => c.music = MusicLoop.Make(),
            () => c.ambianceDay = AmbienceSounds.Day(),
            () => c.ambianceNight = AmbienceSounds.Night(),
            () => c.bikeSets[0] = EngineSounds.Set(0),
            () => c.bikeSets[1] = EngineSounds.Set(1),
            () => c.bikeSets[2] = EngineSounds.Set(2),
            () => c.bikeSets[3] = EngineSounds.Set(3),
            () => c.bikeSets[4] = EngineSounds.Set(4),
            () => c.bikeSets[5] = EngineSounds.Set(5),
            () => c.rewardBestEver = RewardSounds.BestScoreEver(),
            () => c.rewardBuyBike = RewardSounds.BuyBikeReward(),
            () => c.rewardBestDaily = RewardSounds.BestScoreDaily(),
            () => c.playerDie = RiderSounds.PlayerDie(),
            () => c.playerRattle = RiderSounds.Rattle(),
            () => c.rewardBuyColor = RewardSounds.BuyColorReward(),
            () => c.rewardShapeSucced = RewardSounds.ShapeSucced(),
            () => c.rewardShapeFailed = RewardSounds.ShapeFailed(),
            () => c.rewardCrossSucced = RewardSounds.CrossSucced(),
            () => c.rewardCrossSucced2 = RewardSounds.CrossSucced2(),
            () => c.coinTone = CoinSounds.Tone(),
            () => { for (var i = 0; i < c.coinRattles.Length; i++) c.coinRattles[i] = CoinSounds.Rattle(i); },
            () => { for (var i = 0; i < c.kidLaughs.Length; i++) c.kidLaughs[i] = KidLaughs.Laugh(i); },
            () =>
            {
                c.uiClick = UiSounds.Click();
                c.uiSwitch = UiSounds.Switch();
                c.uiSwitchColor = UiSounds.SwitchColor();
                c.uiColorNotBought = UiSounds.ColorNotBought();
                c.uiBuyButton = UiSounds.BuyButton();
                c.uiBuyFailed = UiSounds.BuyFailed();
                c.uiInventorySelect = UiSounds.InventorySelect();
                c.uiInventoryOpen = UiSounds.InventoryOpen();
                c.uiInventoryClose = UiSounds.InventoryClose();
            },
        };
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job => job());
        c.makeTime = watch.Elapsed;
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
