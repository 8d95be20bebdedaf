namespace PomaroSDKSample;

/// <summary>The error the crash sample raises on purpose.</summary>
public sealed class SampleCrashException : Exception
{
    public SampleCrashException(string message) : base(message) { }
}
