using Platform.Engine;

namespace Platform.Vendors.Haptics;

/// <summary>
/// The haptic-feedback package. On the desktop a connected gamepad rumbles: the host sets
/// <see cref="vibrate"/> and each kind plays with its own strength and length. Without that hook the
/// request is only counted and written to the log at debug level, so tests and reports can see it.
/// </summary>
public sealed class HapticFeedback
{
    /// <summary>Set by the desktop host when a gamepad can rumble: strength 0..1, length in seconds.</summary>
    public static Action<float, float>? vibrate;

    static readonly (float strength, float seconds)[] patterns =
    {
        (0.15f, 0.02f), // selection change: a faint tick
        (0.30f, 0.04f), // light impact
        (0.55f, 0.06f), // medium impact
        (1.00f, 0.12f), // heavy impact
        (0.60f, 0.15f), // success
        (0.70f, 0.20f), // warning
        (0.90f, 0.25f), // failure
    };

    // Made once, so a request fired every few frames allocates no text.
    static readonly string[] debugLines = BuildDebugLines();

    readonly int[] counts = new int[patterns.Length];

    /// <summary>The current world's package, made on first use; without a world a shared one.</summary>
    public static HapticFeedback current
    {
        get
        {
            var w = World.Current;
            if (w is null) return detached;
            var h = w.services.Get<HapticFeedback>();
            if (h is null) { h = new HapticFeedback(); w.services.Set(h); }
            return h;
        }
    }

    static readonly HapticFeedback detached = new();

    /// <summary>Every request played since this package was made.</summary>
    public int requestCount { get; private set; }

    /// <summary>Requests of one kind played since this package was made.</summary>
    public int CountOf(HapticFeedbackKind kind) => (uint)kind < counts.Length ? counts[(int)kind] : 0;

    /// <summary>The strength (0..1) and length in seconds a kind plays with; none plays nothing.</summary>
    public static (float strength, float seconds) PatternOf(HapticFeedbackKind kind) =>
        (uint)kind < patterns.Length ? patterns[(int)kind] : (0f, 0f);

    /// <summary>Plays one feedback; <see cref="HapticFeedbackKind.None"/> and unknown kinds do nothing.</summary>
    public void Play(HapticFeedbackKind kind)
    {
        if ((uint)kind >= counts.Length) return;
        counts[(int)kind]++;
        requestCount++;
        var (strength, seconds) = patterns[(int)kind];
        if (vibrate is { } v) v(strength, seconds);
        else Log.Debug(debugLines[(int)kind]);
    }

    static string[] BuildDebugLines()
    {
        var lines = new string[patterns.Length];
        for (var i = 0; i < lines.Length; i++)
            lines[i] = $"Haptics : {(HapticFeedbackKind)i} (no device to play it on)";
        return lines;
    }
}
