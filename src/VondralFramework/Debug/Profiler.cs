namespace Vondral.Mobile;

public static class Profiler
{
    /// <summary>No scope: profiling is off, and <c>using (Profiler.ProfileScope("x"))</c> with null is fine.</summary>
    public static ProfileScope? ProfileScope(string name) => null;
}
