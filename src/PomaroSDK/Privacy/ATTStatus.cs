namespace PomaroInternal;

/// <summary>The iOS tracking-authorization status values.</summary>
public enum ATTStatus
{
    Error = -1,
    Authorized = 0,
    NotDetermined = 1,
    Restricted = 2,
    Denied = 3,
}
