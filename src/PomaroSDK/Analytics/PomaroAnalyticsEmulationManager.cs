using System.Text;
using Platform.Engine;
using Pomaro;

namespace PomaroInternal;

/// <summary>The connector of authoring runs: it only writes each event to the log.</summary>
public sealed class PomaroAnalyticsEmulationManager : Component
{
    public bool IsInitialized;

    /// <summary>Marks the connector ready.</summary>
    public void Initialize()
    {
        PomaroSDKLog.Verbose("Pomaro Emulation : Analytics : Initialize");
        IsInitialized = true;
    }

    /// <summary>Logs that the consent changed.</summary>
    public void UpdatePrivacySettings() => PomaroSDKLog.Verbose("Pomaro Emulation : Analytics : Update Privacy Settings");

    /// <summary>Writes the event and its properties to the log.</summary>
    public void SendEvent(string eventName, List<EventProperty> properties)
    {
        var sb = new StringBuilder("Pomaro Emulation : Analytics : Send event : ").Append(eventName).Append(' ');
        foreach (var p in properties) sb.Append(p.ToString()).Append("  ");
        PomaroSDKLog.Verbose(sb.ToString());
    }
}
