namespace Platform.Vendors.Firebase;

/// <summary>The published limits of Firebase Analytics that the simulation enforces, one counter each.</summary>
public enum FirebaseLimit
{
    /// <summary>An event name of more than 40 characters, or not letters, digits and "_" starting with a letter: the event is dropped.</summary>
    EventName,
    /// <summary>An event name starting with "firebase_", "google_" or "ga_": the event is dropped.</summary>
    ReservedEventName,
    /// <summary>More than 25 parameters: those after the 25th are dropped.</summary>
    ParameterCount,
    /// <summary>A parameter name breaking the event-name rule: the parameter is dropped.</summary>
    ParameterName,
    /// <summary>A text value of more than 100 characters: the parameter is dropped.</summary>
    ParameterValueLength,
    /// <summary>A user property name of more than 24 characters or breaking the name rule: it is not set.</summary>
    UserPropertyName,
    /// <summary>A user property value of more than 36 characters: it is not set.</summary>
    UserPropertyValueLength,
}
