using System.Net.NetworkInformation;
using Platform.Device;
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Device;

public sealed class DeviceInfoTests : IDisposable
{
    readonly List<Uri> opened = new();

    public DeviceInfoTests() => DeviceInfo.urlOpener = uri => { opened.Add(uri); return true; };

    public void Dispose() => DeviceInfo.Reset();

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("HTTP://Example.com/a b", "http://example.com/a%20b")]
    [InlineData("mailto:privacy@example.com?subject=Data request", "mailto:privacy@example.com?subject=Data%20request")]
    public void Web_and_mail_links_go_to_the_opener_escaped(string url, string expected)
    {
        Assert.True(DeviceInfo.OpenURL(url));
        Assert.Equal(expected, Assert.Single(opened).AbsoluteUri);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("market://details?id=com.example")]
    [InlineData("example.com")]
    [InlineData("--help")]
    [InlineData("")]
    public void Other_links_are_refused_with_one_log_line(string url)
    {
        using var log = new LogCapture();
        Assert.False(DeviceInfo.OpenURL(url));
        Assert.Empty(opened);
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void An_opener_that_fails_gives_false_and_an_error_line()
    {
        using var log = new LogCapture();
        DeviceInfo.urlOpener = _ => throw new System.ComponentModel.Win32Exception("xdg-open not found");
        Assert.False(DeviceInfo.OpenURL("https://example.com"));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    // Each interface as "type status addresses", separated by commas.
    [Theory]
    [InlineData("", NetworkReachability.NotReachable)]
    [InlineData("Loopback Up 1", NetworkReachability.NotReachable)]
    [InlineData("Tunnel Up 1", NetworkReachability.NotReachable)]
    [InlineData("Ethernet Down 1", NetworkReachability.NotReachable)]
    [InlineData("Ethernet Up 0", NetworkReachability.NotReachable)]
    [InlineData("Loopback Up 1, Wireless80211 Up 2", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("Wwanpp Up 1", NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData("Wwanpp Up 1, Ethernet Up 1", NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void Reachability_comes_from_an_up_interface_with_an_address(string interfaces, NetworkReachability expected)
    {
        var facts = interfaces.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(i => i.Split(' '))
            .Select(p => new InterfaceFacts(Enum.Parse<NetworkInterfaceType>(p[0]), Enum.Parse<OperationalStatus>(p[1]), int.Parse(p[2])));
        Assert.Equal(expected, DeviceInfo.Classify(facts));
    }

    [Fact]
    public void Version_and_development_flag_come_from_the_assembly()
    {
        var assembly = typeof(DeviceInfoTests).Assembly;
#if DEBUG
        const bool debugBuild = true;
#else
        const bool debugBuild = false;
#endif
        Assert.Equal(debugBuild, DeviceInfo.IsDebugBuild(assembly));
        Assert.Equal(assembly.GetName().Version!.ToString(3), DeviceInfo.ReadVersion(assembly));

        DeviceInfo.version = "1.2";
        DeviceInfo.isDevelopmentBuild = !debugBuild;
        Assert.Equal("1.2", DeviceInfo.version);
        Assert.Equal(!debugBuild, DeviceInfo.isDevelopmentBuild);
    }
}
