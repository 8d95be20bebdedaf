using System.Text;
using Platform.Engine;
using Pomaro;

namespace PomaroInternal;

/// <summary>The connector of authoring runs: it only writes each event to the log.</summary>
public sealed class PomaroAnalyticsEmulationManager : Component
{
    public bool IsInitialized;

    public void Initialize()
    {
        PomaroSDKLog.Verbose("Pomaro Emulation : Analytics : Initialize");
        IsInitialized = true;
    }

    public void UpdatePrivacySettings() => PomaroSDKLog.Verbose("Pomaro Emulation : Analytics : Update Privacy Settings");

    public void SendEvent(string eventName, List<EventProperty> properties)
    {
        var sb = new StringBuilder("Pomaro Emulation : Analytics : Send event : ").Append(eventName).Append(' ');
        foreach (var p in properties) sb.Append(p.ToString()).Append("  ");
        PomaroSDKLog.Verbose(sb.ToString());
    }
}
