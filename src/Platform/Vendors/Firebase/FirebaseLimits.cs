namespace Platform.Vendors.Firebase;

/// <summary>The published limits of Firebase Analytics, shared by the simulation and the event-log checker.</summary>
public static class FirebaseLimits
{
    public const int MaxEventNameLength = 40;
    public const int MaxParameters = 25;
    public const int MaxParameterNameLength = 40;
    public const int MaxTextValueLength = 100;
    public const int MaxUserPropertyNameLength = 24;
    public const int MaxUserPropertyValueLength = 36;

    static readonly string[] reservedPrefixes = { "firebase_", "google_", "ga_" };

    /// <summary>At most <paramref name="maxLength"/> ASCII letters, digits and "_", starting with a letter.</summary>
    public static bool IsWellFormedName(string? name, int maxLength)
    {
        if (string.IsNullOrEmpty(name) || name.Length > maxLength || !char.IsAsciiLetter(name[0])) return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        return true;
    }

    /// <summary>True for a name the service keeps for itself.</summary>
    public static bool IsReserved(string name)
    {
        foreach (var p in reservedPrefixes)
            if (name.StartsWith(p, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The limit an event name breaks, or null.</summary>
    public static FirebaseLimit? CheckEventName(string? name) =>
        !IsWellFormedName(name, MaxEventNameLength) ? FirebaseLimit.EventName
        : IsReserved(name!) ? FirebaseLimit.ReservedEventName
        : null;

    /// <summary>True when a parameter name keeps the name rule and is not reserved.</summary>
    public static bool IsValidParameterName(string? name) =>
        IsWellFormedName(name, MaxParameterNameLength) && !IsReserved(name!);

    /// <summary>True when a user property name keeps the name rule and is not reserved.</summary>
    public static bool IsValidUserPropertyName(string? name) =>
        IsWellFormedName(name, MaxUserPropertyNameLength) && !IsReserved(name!);
}
