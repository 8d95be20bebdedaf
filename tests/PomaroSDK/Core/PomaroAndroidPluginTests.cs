/*
 * Exercises the bridge between the SDK and the Android side: parsing a dialog answer, reading the
 * ad tracking status and identifier, and showing a dialog. WithDevice stands up an activity on a
 * temporary folder, where a settings file and an identifier file play the device. Failures are
 * expected to end in an error line and a restrictive fallback, never in an exception.
 */
using Platform.Engine;
using Platform.Vendors.Android;
using Pomaro.Android;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK.Core;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because the
/// current activity is static.
/// </summary>
[Collection("PomaroSDK static state")]
public class PomaroAndroidPluginTests
{
    /// <summary>
    /// "3" and "-1" parse but lie out of range, the last row overflows an int, and the others are
    /// no numbers at all. All give -1, so callers have one failure value to test.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    [InlineData("2", 2)]
    [InlineData("3", -1)]
    [InlineData("-1", -1)]
    [InlineData("yes", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("99999999999", -1)]
    public void Pop_up_answers_outside_0_to_2_read_minus_1(string? message, int answer) =>
        Assert.Equal(answer, PomaroAndroidPlugin.GetPopUpResponse(message));

    /// <summary>
    /// Runs the test with the path of the identifier file, which is not created here. Null settings
    /// write no settings file, leaving the device at its defaults. The finally block clears the
    /// static activity before the folder is removed, even when an assertion throws.
    /// </summary>
    static void WithDevice(string? settings, Action<string> test)
    {
        using var folder = new TempFolder();
        var activity = new AndroidActivity(folder.path);
        if (settings is not null)
        {
            Directory.CreateDirectory(activity.deviceFolder);
            File.WriteAllText(Path.Combine(activity.deviceFolder, AndroidDeviceSettings.FileName), settings);
        }
        AndroidPlayer.currentActivity = activity;
        try { test(Path.Combine(activity.deviceFolder, AdvertisingIdClient.FileName)); }
        finally { AndroidPlayer.currentActivity = null; }
    }

    [Fact]
    public void The_identifier_is_the_install_s_own_unless_tracking_is_limited_and_then_it_is_not_even_read()
    {
        WithDevice(null, idFile =>
        {
            Assert.False(PomaroAndroidPlugin.GetLATStatus());
            var id = PomaroAndroidPlugin.GetGAID();
            // The file is read after the call, because asking for the identifier is what creates
            // it. The second call must return the same one.
            Assert.Equal(File.ReadAllText(idFile), id);
            Assert.Equal(id, PomaroAndroidPlugin.GetGAID());
        });
        WithDevice("{\"limitAdTracking\": true}", idFile =>
        {
            Assert.True(PomaroAndroidPlugin.GetLATStatus());
            Assert.Equal("0000-0000-0000-0000", PomaroAndroidPlugin.GetGAID());
            // The absence of the file shows that the identifier was never requested, beyond the
            // zero value being returned.
            Assert.False(File.Exists(idFile));
        });
    }

    [Fact]
    public void Bridge_failures_log_their_error_lines_and_fall_back_to_limited_and_the_zero_identifier()
    {
        using var log = new LogCapture();
        WithDevice("{\"advertisingIdAvailable\": false}", _ =>
        {
            // When the status can't be read, the answer is "limited", so no identifier is handed
            // out on a failed read.
            Assert.True(PomaroAndroidPlugin.GetLATStatus());
            Assert.Equal("0000-0000-0000-0000", PomaroAndroidPlugin.GetGAID());
        });
        Assert.Contains(log.all, l => l.level == LogLevel.Error && l.message == "PomaroAndroidPlugin : GetLATStatus : Can't access lat status");

        // Readable status, unreadable identifier: the identifier's own line.
        WithDevice(null, idFile =>
        {
            // Without a settings file the device folder doesn't exist yet, so it is created before
            // the bad identifier is written.
            Directory.CreateDirectory(Path.GetDirectoryName(idFile)!);
            File.WriteAllText(idFile, "not an identifier");
            Assert.Equal("0000-0000-0000-0000", PomaroAndroidPlugin.GetGAID());
        });
        Assert.Contains(log.all, l => l.level == LogLevel.Error && l.message == "PomaroANdroidPlugin : GetLATStatus : Can't access GAID");
    }

    [Fact]
    public void The_dialog_without_a_running_app_is_reported_not_thrown()
    {
        using var log = new LogCapture();
        // An exception escaping a plain thread would end the test process, so ShowPopUp has to
        // catch it and log. Join makes sure the line is written before the log is searched.
        var thread = new Thread(() => PomaroAndroidPlugin.ShowPopUp("t", "m", "y", "n", "Nobody", "Nothing"));
        thread.Start();
        thread.Join();
        Assert.Contains(log.all, l => l.level == LogLevel.Error && l.message.StartsWith("PomaroAndroidPlugin : ShowPopUp"));
    }
}
