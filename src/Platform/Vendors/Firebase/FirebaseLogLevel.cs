namespace Platform.Vendors.Firebase;

/// <summary>How much the Firebase app core writes to the log.</summary>
public enum FirebaseLogLevel
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
    Assert,
}
