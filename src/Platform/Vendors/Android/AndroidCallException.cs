namespace Platform.Vendors.Android;

/// <summary>What a call across the Android bridge throws when the Java side fails (a missing service, an unreadable value).</summary>
public sealed class AndroidCallException : Exception
{
    public AndroidCallException(string message) : base(message) { }

    public AndroidCallException(string message, Exception inner) : base(message, inner) { }
}
