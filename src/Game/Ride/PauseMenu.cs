using Platform.Audio;
using Platform.Engine;
using Platform.Input;
using Wheelstand.Audio;
using Wheelstand.Services;

namespace Wheelstand.Ride;

/// <summary>
/// Pauses a ride: the back key, P or a gamepad's start button during a ride, or the window losing
/// its focus or being minimised. Game time stops and the rider's per-frame step is held, so
/// nothing of the ride moves or changes (the wheelie neither rises nor falls, the score does not
/// grow, no silhouette slides); the ride's sound is muffled; the "Paused" overlay offers to resume
/// (focused, and the back key) or to quit. P or start again resumes.
/// </summary>
public sealed class PauseMenu : Component
{
    public static PauseMenu? instance;

    /// <summary>The ride's groups that the pause muffles; interface and reward sounds stay clear.</summary>
    static readonly string[] rideGroups = { "Submaster/Music", "Submaster/Ambiant", "Submaster/AmbiantNight", "Submaster/Player", "Submaster/Kids", "Submaster/Motor" };

    public GameController? game;

    /// <summary>The "Paused" overlay.</summary>
    public GameObject? overlay;

    /// <summary>Low-pass cutoff (Hz) and fader drop (dB) of the ride's sound while paused.</summary>
    public float muffledCutoff = 600f;
    public float muffledDrop = 8f;

    readonly List<(AudioMixerGroup group, float cutoff, float volume)> muffled = new();
    GameObject? restartCountdown;
    float timeScaleBefore = 1f;
    bool focusedBefore = true;

    public bool isPaused { get; private set; }

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(ref instance, this)) return;
        overlay?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (isPaused) Resume();
        SceneSingleton.Release(ref instance, this);
    }

    // Per-frame work, after the focus navigator: a back key that resumed this frame was used up there.
    protected override void Update()
    {
        var focused = gameObject.world.screen.isFocused;
        var lostFocus = focusedBefore && !focused;
        focusedBefore = focused;
        var toggle = Input.GetKeyDown(KeyCode.P) || Input.GetKeyDown(KeyCode.GamepadStart);
        if (isPaused)
        {
            if (toggle && QuitPrompt.instance is not { isOpen: true }) Resume();
        }
        else if (IsRiding() && (toggle || lostFocus || Input.GetKeyUp(KeyCode.Escape))) Pause();
    }

    /// <summary>A ride is under way (or counting down to go on after a continue) and nothing covers it.</summary>
    public bool IsRiding()
    {
        if (game is null || !game.hudCanvas.gameObject.activeInHierarchy || game.gameOverTriggered) return false;
        if (game.isStarted) return true;
        restartCountdown ??= game.hudCanvas.transform.Find("RestartCountdownPaneyl")?.gameObject;
        return restartCountdown is { activeSelf: true };
    }

    public void Pause()
    {
        if (isPaused) return;
        isPaused = true;
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        // The rider's hold and pull build up once per frame, not per second: its step must not run at all.
        if (game?.playerBike is { } bike) bike.enabled = false;
        overlay?.SetActive(true);
        Muffle();
    }

    /// <summary>Bound to the overlay's resume control (focused first, and the back key).</summary>
    public void Resume()
    {
        if (!isPaused) return;
        isPaused = false;
        if (World.Current is not null) Time.timeScale = timeScaleBefore;
        if (game?.playerBike is { } bike) bike.enabled = true;
        overlay?.SetActive(false);
        Unmuffle();
    }

    /// <summary>Bound to the overlay's quit control: asks first.</summary>
    public void Quit()
    {
        if (QuitPrompt.instance is { } prompt) prompt.Open();
        else Application.Quit();
    }

    void Muffle()
    {
        muffled.Clear();
        var mixer = Script_MainSoundSystem.instance?.masterMixer;
        if (mixer is null) return;
        foreach (var path in rideGroups)
            foreach (var g in mixer.FindMatchingGroups(path))
            {
                muffled.Add((g, g.lowPassCutoff, g.volume));
                g.lowPassCutoff = Math.Min(g.lowPassCutoff, muffledCutoff);
                g.volume -= muffledDrop;
            }
    }

    void Unmuffle()
    {
        foreach (var (g, cutoff, volume) in muffled)
        {
            g.lowPassCutoff = cutoff;
            g.volume = volume;
        }
        muffled.Clear();
    }
}
