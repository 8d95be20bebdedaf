/*
 * Checks the advertising identifier and the limit-tracking flag that AdvertisingIdClient gives for
 * an AndroidActivity. State lives in files below the folder handed to the activity, so a new
 * activity on the same TempFolder plays the next start of the same install, and another folder
 * plays another install. Tests place identifier or settings files there before the call and
 * afterwards check that damaged ones were left alone.
 */
using Platform.Engine;
using Platform.Vendors.Android;
using Xunit;

namespace Wheelstand.Tests.Vendors.Android;

public class AdvertisingIdClientTests
{
    [Fact]
    public void The_identifier_is_made_once_per_install_and_kept_across_starts()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        var first = AdvertisingIdClient.getAdvertisingIdInfo(new AndroidActivity(a.path)).getId();
        var again = AdvertisingIdClient.getAdvertisingIdInfo(new AndroidActivity(a.path)).getId();
        var other = AdvertisingIdClient.getAdvertisingIdInfo(new AndroidActivity(b.path)).getId();

        Assert.True(Guid.TryParseExact(first, "D", out _));
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // The file holds the bare identifier with nothing around it, under the folder name
        // "android"; changing either would break installs that already have the file.
        Assert.Equal(first, File.ReadAllText(Path.Combine(a.path, "android", AdvertisingIdClient.FileName)));
    }

    /// <summary>
    /// Null means that no settings file is written. A string in place of a boolean, text that is
    /// not JSON and a root that is an array must each fall back to false, not throw.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("{\"limitAdTracking\": true}", true)]
    [InlineData("{\"limitAdTracking\": false}", false)]
    [InlineData("{\"limitAdTracking\": \"yes\"}", false)]
    [InlineData("not json", false)]
    [InlineData("[true]", false)]
    public void Limit_ad_tracking_comes_from_the_device_settings_and_is_off_unless_set(string? settings, bool limited)
    {
        using var folder = new TempFolder();
        var activity = new AndroidActivity(folder.path);
        if (settings is not null)
        {
            Directory.CreateDirectory(activity.deviceFolder);
            File.WriteAllText(Path.Combine(activity.deviceFolder, AndroidDeviceSettings.FileName), settings);
        }
        Assert.Equal(limited, AdvertisingIdClient.getAdvertisingIdInfo(activity).isLimitAdTrackingEnabled());
    }

    [Fact]
    public void A_broken_settings_file_is_reported_and_left_as_it_is()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var activity = new AndroidActivity(folder.path);
        Directory.CreateDirectory(activity.deviceFolder);
        var path = Path.Combine(activity.deviceFolder, AndroidDeviceSettings.FileName);
        File.WriteAllText(path, "{ broken");

        Assert.False(AndroidDeviceSettings.Read(activity).limitAdTracking);
        // One read of a broken file gives exactly one warning, and the user's text stays on disk
        // for repair.
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.Equal("{ broken", File.ReadAllText(path));
    }

    [Fact]
    public void Failures_throw_as_the_bridge_does_and_a_damaged_identifier_is_not_replaced()
    {
        using var folder = new TempFolder();
        var activity = new AndroidActivity(folder.path);
        Assert.Throws<AndroidCallException>(() => AdvertisingIdClient.getAdvertisingIdInfo(null));

        Directory.CreateDirectory(activity.deviceFolder);
        var idPath = Path.Combine(activity.deviceFolder, AdvertisingIdClient.FileName);
        File.WriteAllText(idPath, "garbage");
        var info = AdvertisingIdClient.getAdvertisingIdInfo(activity);
        Assert.False(info.isLimitAdTrackingEnabled());
        // The damaged identifier surfaces just when getId is called; fetching the info and reading
        // the flag still work.
        Assert.Throws<AndroidCallException>(() => info.getId());
        Assert.Equal("garbage", File.ReadAllText(idPath));

        // Removing the damaged file first makes the last assertion meaningful: a file found there
        // afterwards could only have been made by the refused call.
        File.Delete(idPath);
        File.WriteAllText(Path.Combine(activity.deviceFolder, AndroidDeviceSettings.FileName), "{\"advertisingIdAvailable\": false}");
        // With the identifier marked unavailable, the fetch itself throws, earlier than in the
        // damaged case above.
        Assert.Throws<AndroidCallException>(() => AdvertisingIdClient.getAdvertisingIdInfo(activity));
        Assert.False(File.Exists(idPath));
    }
}
