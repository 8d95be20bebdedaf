namespace Platform.Vendors.Mediation;

/// <summary>
/// The audience network's data-processing options: it only records what was set last, for the
/// mediation debugger and for tests.
/// </summary>
public static class AdSettings
{
    static readonly object gate = new();
    static string[] options = Array.Empty<string>();
    static int? countryValue, stateValue;
    static int calls;

    /// <summary>The options last set (empty: none).</summary>
    public static string[] dataProcessingOptions { get { lock (gate) return (string[])options.Clone(); } }

    /// <summary>The country and state given with the options, when they were.</summary>
    public static int? country { get { lock (gate) return countryValue; } }
    public static int? state { get { lock (gate) return stateValue; } }

    /// <summary>How many times options were set.</summary>
    public static int setCount { get { lock (gate) return calls; } }

    public static void SetDataProcessingOptions(string[] dataProcessingOptions) => Set(dataProcessingOptions, null, null);

    public static void SetDataProcessingOptions(string[] dataProcessingOptions, int country, int state) => Set(dataProcessingOptions, country, state);

    /// <summary>Forgets everything set (a new run of the app).</summary>
    public static void Reset()
    {
        lock (gate) { options = Array.Empty<string>(); countryValue = stateValue = null; calls = 0; }
    }

    static void Set(string[]? list, int? c, int? s)
    {
        lock (gate)
        {
            options = list is null ? Array.Empty<string>() : (string[])list.Clone();
            countryValue = c;
            stateValue = s;
            calls++;
        }
    }
}
