/*
 * Sorts sounds onto AudioSources created in Awake; a new play replaces what its source held,
 * though some methods check isPlaying first and give way. Start then begins the loops and the menu
 * effect and applies the stored switches, so it relies on Awake having run. Gradual changes run as
 * named sequences that write a mixer parameter each frame. Opposite glides share their start and
 * current fields, so starting one stops the other. The sound switch acts on the listener's volume,
 * the music switch on a mixer parameter, and both are stored in PlayerPrefs.
 */
using Platform.Audio;
using Platform.Engine;
using Platform.Storage;

namespace Wheelstand.Audio;

/// <summary>
/// The game's one sound controller: plays every interface, reward and rider sound on its own
/// sources, runs music and ambience, drives the mixer's menu effect and day/night ambience, and
/// keeps the player's sound and music switches. Bike engine sounds go to the bank on "Sound_Motor".
/// </summary>
public sealed class Script_MainSoundSystem : Component
{
    public static Script_MainSoundSystem? instance;

    static readonly Random random = new();

    public AudioMixer? masterMixer;
    public AudioMixerGroup? outputUI, outputReward, outputAmbiant, outputPlayer, outputMusic;

    /// <summary>Night ambience: a second loop under "ambiantVolume", mirrored by the mixer so it rises as the day fades.</summary>
    public AudioMixerGroup? outputAmbiantNight;

    public AudioClip? clip_Ambiant, clip_Music;
    public AudioClip? clip_AmbiantNight;
    public AudioClip? clip_UI_Click, clip_UI_Switch, clip_UI_SwitchColor, clip_UI_ColorNotBought, clip_UI_BuyButton,
        clip_UI_BuyFailed, clip_UI_InventorySelect, clip_UI_InventoryOpen, clip_UI_InventoryClose;
    public AudioClip? clip_Reward_BuyBikeReward, clip_Reward_BuyColorReward, clip_Reward_ShapeSucced, clip_Reward_ShapeFailed,
        clip_Reward_BestScoreDaily, clip_Reward_BestScoreEver, clip_Reward_CrossSucced, clip_Reward_CrossSucced2,
        clip_Reward_PlayerDie;
    public AudioClip? clip_Player_Rattle, clip_coinTone;
    public AudioClip[] clip_coinRattles = Array.Empty<AudioClip>();

    /// <summary>
    /// Filled in Awake, and only on the copy that becomes the instance; a rejected duplicate keeps
    /// them null.
    /// </summary>
    public AudioSource sourceUI = null!, sourceReward = null!, sourceAmbiant = null!, sourcePlayer = null!,
        sourceCross = null!, sourceRattle = null!, sourceMusic = null!;
    public AudioSource sourceAmbiantNight = null!;

    public bool soundOn = true;
    public bool musicOn = true;
    /// <summary>
    /// The cutoff last written by a low-pass glide. The next glide starts from it, so reversing the
    /// menu effect halfway does not jump.
    /// </summary>
    public float currentLPValue;
    public float startLPValue = 2000f;
    public float lowPassMoveTime = 1f;
    public float currentAmbianceValue;
    /// <summary>
    /// Where the running ambience glide began, in decibels. AmbianceGlide reads it every frame, so
    /// changing it during a glide shifts the result.
    /// </summary>
    public float startAmbianceValue = -5.5f;
    public float ambianceMoveTime = 10f;
    public BikesSounds? bikesSounds;

    /// <summary>Raised when <see cref="soundOn"/> or <see cref="musicOn"/> may have changed (switch buttons redraw).</summary>
    public event Action? switchesChanged;

    protected override void Awake()
    {
        // Only a live instance in the same world makes this copy a duplicate. An instance that is
        // destroyed or belongs to another world is simply replaced.
        if (instance is not null && instance != this && !instance.gameObject.destroyed && instance.gameObject.world == gameObject.world)
        {
            // Destroys the whole object, including its children, and returns before any source is
            // added.
            Destroy(gameObject);
            return;
        }
        instance = this;
        sourceUI = gameObject.AddComponent<AudioSource>();
        sourceReward = gameObject.AddComponent<AudioSource>();
        sourceAmbiant = gameObject.AddComponent<AudioSource>();
        sourcePlayer = gameObject.AddComponent<AudioSource>();
        sourceCross = gameObject.AddComponent<AudioSource>();
        sourceRattle = gameObject.AddComponent<AudioSource>();
        sourceMusic = gameObject.AddComponent<AudioSource>();
        sourceAmbiantNight = gameObject.AddComponent<AudioSource>();
        // The bank is found by its child's exact name. Without that child or its component the
        // field stays null and the bike sounds are skipped.
        bikesSounds = transform.Find("Sound_Motor")?.gameObject.GetComponent<BikesSounds>();
    }

    protected override void Start()
    {
        // A second copy destroyed itself in Awake; it has no sources to start.
        if (instance != this) return;
        PlaySound_Ambiant();
        PlayMusic();
        PlayMenuEffect();
        bikesSounds?.PlayBikeIdle();

        // The kind is checked first, so a missing value or one of another type leaves the defaults
        // on. SwitchSound stores an int and SwitchMusic a float; changing either type means
        // changing the matching check here. Values other than 0 and 1 are ignored.
        if (PlayerPrefs.KindOf("Sound") == PreferenceKind.Int)
        {
            var stored = PlayerPrefs.GetInt("Sound");
            if (stored == 0) { soundOn = false; AudioListener.volume = 0f; }
            else if (stored == 1) { soundOn = true; AudioListener.volume = 1f; }
        }
        if (PlayerPrefs.KindOf("Music") == PreferenceKind.Float)
        {
            var stored = PlayerPrefs.GetFloat("Music");
            // Music is muted at -80 dB rather than stopped, so its loop keeps running. The -5 dB
            // used for "on" equals the Music group's starting volume in SoundContent.
            if (stored == 0f) { musicOn = false; masterMixer?.SetFloat("musicVolume", -80f); }
            else if (stored == 1f) { musicOn = true; masterMixer?.SetFloat("musicVolume", -5f); }
        }
        // Buttons enabled before this point drew the default switches, so they are told to redraw
        // once the stored ones are applied.
        switchesChanged?.Invoke();
    }

    protected override void OnDestroy()
    {
        // The check matters when a duplicate is destroyed: it must not clear the reference to the
        // surviving controller.
        if (instance == this) instance = null;
    }

    public void PlaySound_Ambiant()
    {
        Play(sourceAmbiant, clip_Ambiant, outputAmbiant, loop: true);
        if (clip_AmbiantNight is not null) Play(sourceAmbiantNight, clip_AmbiantNight, outputAmbiantNight, loop: true);
    }

    public void PlayMusic() => Play(sourceMusic, clip_Music, outputMusic, loop: true);

    /// <summary>
    /// The interface sounds share one source, so a quick second one cuts off the first but leaves
    /// rewards and rider sounds alone.
    /// </summary>
    public void PlaySound_UI_Click() => Play(sourceUI, clip_UI_Click, outputUI);
    public void PlaySound_UI_Switch() => Play(sourceUI, clip_UI_Switch, outputUI);
    public void PlaySound_UI_SwitchColor() => Play(sourceUI, clip_UI_SwitchColor, outputUI);
    public void PlaySound_UI_ColorNotBought() => Play(sourceUI, clip_UI_ColorNotBought, outputUI);
    public void PlaySound_UI_BuyButton() => Play(sourceUI, clip_UI_BuyButton, outputUI);
    public void PlaySound_UI_BuyBikeFailed() => Play(sourceUI, clip_UI_BuyFailed, outputUI);
    public void PlaySound_UI_InventorySelect() => Play(sourceUI, clip_UI_InventorySelect, outputUI);
    public void PlaySound_UI_InventoryOpen() => Play(sourceUI, clip_UI_InventoryOpen, outputUI);
    public void PlaySound_UI_InventoryClose() => Play(sourceUI, clip_UI_InventoryClose, outputUI);

    public void PlaySound_Reward_BuyBikeReward() => Play(sourceReward, clip_Reward_BuyBikeReward, outputReward);
    public void PlaySound_Reward_BuyColorReward() => Play(sourceReward, clip_Reward_BuyColorReward, outputReward);
    public void PlaySound_Reward_ShapeSucced() => Play(sourceReward, clip_Reward_ShapeSucced, outputReward);
    public void PlaySound_Reward_ShapeFailed() => Play(sourceReward, clip_Reward_ShapeFailed, outputReward);

    public void PlaySound_Reward_BestScoreDaily()
    {
        // Gives way to a reward already playing. If both record sounds are requested together, the
        // first one called is heard and the other is dropped, not queued.
        if (!sourceReward.isPlaying) Play(sourceReward, clip_Reward_BestScoreDaily, outputReward);
    }

    public void PlaySound_Reward_BestScoreEver()
    {
        if (!sourceReward.isPlaying) Play(sourceReward, clip_Reward_BestScoreEver, outputReward);
    }

    public void PlaySound_Reward_CrossSucced()
    {
        // The two cross sounds have their own source, so they can overlap a reward but not each
        // other.
        if (!sourceCross.isPlaying) Play(sourceCross, clip_Reward_CrossSucced, outputReward);
    }

    public void PlaySound_Reward_CrossSucced2()
    {
        if (!sourceCross.isPlaying) Play(sourceCross, clip_Reward_CrossSucced2, outputReward);
    }

    public void PlaySound_Reward_PlayerDie()
    {
        // Uses the rider's source but the reward group. While it plays, the isPlaying checks on
        // that source hold back new rattles and landings.
        Play(sourcePlayer, clip_Reward_PlayerDie, outputReward);
        StopSound_Player_Rattle();
    }

    public void PlaySound_Player_Rattle()
    {
        // A rattle already running is left to continue rather than restarted, so repeated cues are
        // harmless.
        if (sourceRattle.isPlaying || sourcePlayer.isPlaying) return;
        // Set on the source itself, because Play does not touch volume.
        sourceRattle.volume = 0.7f;
        Play(sourceRattle, clip_Player_Rattle, outputPlayer);
    }

    public void StopSound_Player_Rattle()
    {
        if (sourceRattle.isPlaying) sourceRattle.Stop();
    }

    public void PlaySound_Player_Landing()
    {
        if (!sourcePlayer.isPlaying) bikesSounds?.PlayBikeLanding();
    }

    public void PlaySound_IdleBike() => bikesSounds?.PlayBikeIdle();
    public void PlaySound_RevingBike() => bikesSounds?.PlayBikeRev();

    /// <summary>One coin tick: a tone and a rattle on temporary sources, so quick ticks overlap.</summary>
    public void PlaySound_Coin()
    {
        // The last argument varies between 0.995 and 1.005, so repeated ticks are not identical;
        // the rattle below varies more, between 0.95 and 1.05.
        AudioSource.PlayTemporary(gameObject, clip_coinTone, outputReward, 0.5f, 1f + Spread(0.005f));
        // An empty pool has no element to pick, and indexing it would throw.
        if (clip_coinRattles.Length == 0) return;
        var rattle = clip_coinRattles[random.Next(clip_coinRattles.Length)];
        AudioSource.PlayTemporary(gameObject, rattle, outputReward, 1f, 1f + Spread(0.05f));
    }

    public void PlayMenuEffect()
    {
        // Must be set before the sequence starts, since the glide interpolates from this field.
        // The submaster and motor volumes below change at once; only the cutoff glides.
        startLPValue = currentLPValue;
        StartSequence(LowPassAppear(), "LowPassAppear");
        masterMixer?.SetFloat("submasterVolume", -10f);
        masterMixer?.SetFloat("motorVolume", -60f);
    }

    public void StopMenuEffect()
    {
        startLPValue = currentLPValue;
        StartSequence(LowPassDisappear(), "LowPassDisappear");
        masterMixer?.SetFloat("submasterVolume", 0f);
        masterMixer?.SetFloat("motorVolume", 0f);
    }

    public void SetDayAmbiant()
    {
        // Day starts from the night level of -30 dB and climbs towards -5.5 dB. The mixer mirrors
        // the night loop, so halfway through both stand at -17.75 dB.
        startAmbianceValue = -30f;
        StartSequence(AmbianceUp(), "AmbianceUp");
        Log.Info("Setting up DayAmbiance");
    }

    public void SetNightAmbiant()
    {
        startAmbianceValue = -5.5f;
        StartSequence(AmbianceDown(), "AmbianceDown");
        Log.Info("Setting up NightAmbiance");
    }

    public void SwitchSound()
    {
        // All three steps depend on the old value of soundOn, so the flip comes after the volume
        // and the stored value. The event comes last so that listeners read the new state.
        AudioListener.volume = soundOn ? 0f : 1f;
        PlayerPrefs.SetInt("Sound", soundOn ? 0 : 1);
        soundOn = !soundOn;
        switchesChanged?.Invoke();
    }

    public void SwitchMusic()
    {
        masterMixer?.SetFloat("musicVolume", musicOn ? -80f : -5f);
        PlayerPrefs.SetFloat("Music", musicOn ? 0f : 1f);
        musicOn = !musicOn;
        switchesChanged?.Invoke();
    }

    /// <summary>Silence for a full-screen ad; a player who switched sound off stays silent.</summary>
    public void KillSound()
    {
        // Leaves soundOn and the stored preference alone, which is how ReturnSound knows whether
        // to restore the volume.
        if (soundOn) AudioListener.volume = 0f;
    }

    public void ReturnSound()
    {
        if (soundOn) AudioListener.volume = 1f;
    }

    IEnumerator<Wait> LowPassAppear()
    {
        // This method is not an iterator, so the stop happens as soon as it is called, before
        // StartSequence receives the glide. Otherwise both glides would write the same parameter
        // each frame.
        StopSequence("LowPassDisappear");
        return LowPassGlide(2000f);
    }

    IEnumerator<Wait> LowPassDisappear()
    {
        StopSequence("LowPassAppear");
        return LowPassGlide(22000f);
    }

    IEnumerator<Wait> LowPassGlide(float target)
    {
        var elapsed = 0f;
        while (elapsed < lowPassMoveTime)
        {
            // Straight-line interpolation. From 2000 towards 22000 with a move time of 1 s, the
            // value at 0.5 s is 2000 + 0.5 × 20000 = 12000. A move time of zero skips the loop, so
            // there is no division by zero.
            currentLPValue = startLPValue + Mathf.Clamp01(elapsed / lowPassMoveTime) * (target - startLPValue);
            elapsed += Time.deltaTime;
            masterMixer?.SetFloat("submasterLPFrequency", currentLPValue);
            yield return Wait.NextFrame;
        }
    }

    IEnumerator<Wait> AmbianceUp()
    {
        StopSequence("AmbianceDown");
        return AmbianceGlide(-5.5f);
    }

    IEnumerator<Wait> AmbianceDown()
    {
        StopSequence("AmbianceUp");
        return AmbianceGlide(-30f);
    }

    IEnumerator<Wait> AmbianceGlide(float target)
    {
        var elapsed = 0f;
        while (elapsed < ambianceMoveTime)
        {
            currentAmbianceValue = startAmbianceValue + Mathf.Clamp01(elapsed / ambianceMoveTime) * (target - startAmbianceValue);
            elapsed += Time.deltaTime;
            masterMixer?.SetFloat("ambiantVolume", currentAmbianceValue);
            yield return Wait.NextFrame;
        }
    }

    static void Play(AudioSource source, AudioClip? clip, AudioMixerGroup? group, bool loop = false)
    {
        // Every setting is assigned on each play, because the source may still hold the clip,
        // group or loop flag of an earlier sound.
        source.clip = clip;
        source.outputAudioMixerGroup = group;
        source.loop = loop;
        source.Play();
    }

    /// <summary>
    /// Maps a random number from 0 up to 1 onto -halfWidth to +halfWidth: 0.75 with a half width of
    /// 0.05 gives 0.025.
    /// </summary>
    static float Spread(float halfWidth) => (float)(random.NextDouble() * 2.0 - 1.0) * halfWidth;
}
