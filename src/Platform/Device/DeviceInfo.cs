using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Reflection;
using Platform.Engine;

namespace Platform.Device;

/// <summary>
/// Facts about the running app and the machine: version, development flag, internet
/// reachability, and opening links in the user's browser or mail program.
/// </summary>
public static class DeviceInfo
{
    const long ReachabilityCacheMs = 1000;

    static string? versionValue;
    static string? productNameValue;
    static bool? developmentValue;
    static NetworkReachability cachedReachability;
    static long reachabilityReadAt;
    static bool reachabilityRead;

    /// <summary>Hands a checked link to the system; tests replace it to see what would be opened.</summary>
    public static Func<Uri, bool> urlOpener = LaunchWithSystem;

    /// <summary>Reads the reachability; tests replace it to play offline or online.</summary>
    public static Func<NetworkReachability> reachabilitySource = ReadReachability;

    /// <summary>The app's version text ("1.0.0"), from the entry assembly; settable for tests.</summary>
    public static string version
    {
        get => versionValue ??= ReadVersion(Assembly.GetEntryAssembly());
        set => versionValue = value;
    }

    /// <summary>The app's product name ("Wheelstand"), from the entry assembly; settable for tests.</summary>
    public static string productName
    {
        get => productNameValue ??= ReadProductName(Assembly.GetEntryAssembly());
        set => productNameValue = value;
    }

    /// <summary>True when the app was built in the Debug configuration; settable for tests.</summary>
    public static bool isDevelopmentBuild
    {
        get => developmentValue ??= IsDebugBuild(Assembly.GetEntryAssembly());
        set => developmentValue = value;
    }

    /// <summary>How the internet can be reached right now.</summary>
    public static NetworkReachability internetReachability => reachabilitySource();

    /// <summary>Opens an http, https or mailto link with the system; any other link is refused with a log line.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"OpenURL refused \"{url}\": only http, https and mailto links are opened.");
            return false;
        }
        try { return urlOpener(uri); }
        catch (Exception e)
        {
            Log.Error($"OpenURL could not open \"{uri.AbsoluteUri}\": {e.Message}");
            return false;
        }
    }

    /// <summary>Back to the real version, build flag, opener and reachability (tests call this when done).</summary>
    public static void Reset()
    {
        versionValue = null;
        productNameValue = null;
        developmentValue = null;
        urlOpener = LaunchWithSystem;
        reachabilitySource = ReadReachability;
        reachabilityRead = false;
    }

    internal static string ReadVersion(Assembly? assembly)
    {
        if (assembly is null) return "0.0.0";
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // The SDK appends "+<commit>" to the informational version; players see the plain number.
            var plus = informational.IndexOf('+');
            return plus > 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    internal static string ReadProductName(Assembly? assembly)
    {
        if (assembly is null) return AppFolders.AppName;
        var product = assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product;
        return string.IsNullOrEmpty(product) ? assembly.GetName().Name ?? AppFolders.AppName : product;
    }

    internal static bool IsDebugBuild(Assembly? assembly) =>
        assembly?.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;

    /// <summary>The reachability that these interfaces give (up, not loopback or tunnel, with an address).</summary>
    internal static NetworkReachability Classify(IEnumerable<InterfaceFacts> interfaces)
    {
        var result = NetworkReachability.NotReachable;
        foreach (var i in interfaces)
        {
            if (i.status != OperationalStatus.Up || i.unicastAddresses == 0) continue;
            if (i.type is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
            if (i.type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
                result = NetworkReachability.ReachableViaCarrierDataNetwork;
            else
                return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        return result;
    }

    // Asking the system for its interfaces allocates; game code may poll every frame.
    static NetworkReachability ReadReachability()
    {
        var now = Environment.TickCount64;
        if (reachabilityRead && now - reachabilityReadAt < ReachabilityCacheMs) return cachedReachability;
        reachabilityRead = true;
        reachabilityReadAt = now;
        return cachedReachability = ReadInterfaces();
    }

    static NetworkReachability ReadInterfaces()
    {
        try
        {
            var facts = new List<InterfaceFacts>();
            foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
                facts.Add(new InterfaceFacts(ni.NetworkInterfaceType, ni.OperationalStatus, ni.GetIPProperties().UnicastAddresses.Count));
            return Classify(facts);
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            Log.Warning($"Network interfaces could not be read ({e.Message}); treating the internet as not reachable.");
            return NetworkReachability.NotReachable;
        }
    }

    static bool LaunchWithSystem(Uri uri)
    {
        // An argument list, never a command line: the link cannot be read as shell syntax.
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows()) start = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
        }
        using var process = Process.Start(start);
        return process is not null;
    }
}
