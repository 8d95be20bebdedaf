using Pomaro;

namespace PomaroInternal;

/// <summary>An event the Firebase connector holds back until Firebase is up.</summary>
public sealed class PomaroStoredEvent
{
    public string name;

    /// <summary>A list of its own holding the caller's property objects, so later changes to the caller's list do not reach it.</summary>
    public List<EventProperty> properties;

    public PomaroStoredEvent(string name, List<EventProperty>? properties)
    {
        this.name = name;
        this.properties = properties is null ? new List<EventProperty>() : new List<EventProperty>(properties);
    }
}
