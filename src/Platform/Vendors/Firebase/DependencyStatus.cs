namespace Platform.Vendors.Firebase;

/// <summary>Outcome of the Firebase dependency check; only <see cref="Available"/> means usable.</summary>
public enum DependencyStatus
{
    Available,
    Missing,
    Disabled,
    UpdateRequired,
    Other,
}
