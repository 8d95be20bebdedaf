namespace Platform.Engine;

/// <summary>Host settings that game code may change while it runs.</summary>
public sealed class HostSettings
{
    public int targetFrameRate = 30;
    public int vSyncCount;
    public int antiAliasing;
    public bool neverSleep;
}
