namespace Platform.Engine;

/// <summary>
/// The one source of "now" for dates (daily bests, ad pacing, install dates). Nothing reads the
/// system clock directly, so tests can set the time.
/// </summary>
public static class Clock
{
    static Func<DateTime>? source;
    static DateTime? fixedNow;

    /// <summary>Local time now.</summary>
    public static DateTime Now => fixedNow ?? source?.Invoke() ?? DateTime.Now;

    /// <summary>Universal time now.</summary>
    public static DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>Freezes the clock at <paramref name="now"/> until it is set again or reset.</summary>
    public static void Set(DateTime now) => fixedNow = now;

    /// <summary>Moves a set clock forward.</summary>
    public static void Advance(TimeSpan by) => fixedNow = Now + by;

    /// <summary>Reads time from <paramref name="now"/> (null: the system clock).</summary>
    public static void Use(Func<DateTime>? now) { source = now; fixedNow = null; }

    public static void Reset() { source = null; fixedNow = null; }
}
