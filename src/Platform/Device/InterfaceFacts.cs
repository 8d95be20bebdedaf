using System.Net.NetworkInformation;

namespace Platform.Device;

/// <summary>What reachability needs to know of one network interface.</summary>
internal readonly record struct InterfaceFacts(NetworkInterfaceType type, OperationalStatus status, int unicastAddresses);
