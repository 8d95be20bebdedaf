namespace Platform.Device;

/// <summary>How the device can reach the internet, as analytics and the rating prompt name it.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
