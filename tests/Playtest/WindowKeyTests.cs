/*
 * Sends real key events to the game's window from a background task while the main call runs a
 * script that only waits. Each F12 leaves a picture whose size tells whether the window was full
 * screen at that moment, so the pictures are the evidence for the two toggles.
 */
using System.Text.Json;
using Xunit;

namespace Wheelstand.Tests.Playtest;

/// <summary>The window's own keys, sent by the window system: F12 screenshots, F11 and Alt+Enter full screen.</summary>
public class WindowKeyTests
{
    [ShortPressTests.DesktopEventsFact]
    public void F12_writes_into_the_data_folder_and_F11_and_Alt_Enter_each_toggle_full_screen()
    {
        using var folder = new TempFolder();
        var script = Path.Combine(folder.path, "script.txt");
        // The script's wait keeps the window open for the sender, whose sleeps alone add up to
        // 3000 + 2 × (700 + 1500) = 7400 ms; longer sleeps need a longer wait.
        File.WriteAllText(script, "seed PomaroSDK_HasBeenWelcomed_1.0=int:1\nseed PomaroSDK_AgeEnabled=int:1\nwait 360\n");
        var outDir = Path.Combine(folder.path, "out");
        var workingFolderPictures = Directory.GetFiles(Directory.GetCurrentDirectory(), "*.png").Length;
        var sender = Task.Run(() =>
        {
            ShortPressTests.Xdotool("search", "--sync", "--name", "^Wheelstand$");
            Thread.Sleep(3000);
            foreach (var keys in new[] { "F11", "alt+Return" })
            {
                ShortPressTests.Xdotool("key", "F12");
                // The picture must be taken before the next key changes the window's size.
                Thread.Sleep(700);
                ShortPressTests.Xdotool("key", keys);
                Thread.Sleep(1500);
            }
            // F12 comes before each toggle and once after both: windowed, full screen after F11,
            // windowed again after Alt+Enter.
            ShortPressTests.Xdotool("key", "F12");
        });
        var result = PlaytestProcess.Run(window: true, "--script", script, "--out", outDir);
        sender.Wait(TimeSpan.FromSeconds(30));
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.output}\n{result.errors}");

        // Sorting by name stands for the order of capture, which the checks by index rely on.
        var shots = Directory.GetFiles(Path.Combine(outDir, "data", "screenshots"), "*.png").Order(StringComparer.Ordinal)
            .Select(f => PngImage.Read(f)).Select(p => (p.width, p.height)).ToList();
        Assert.Equal(3, shots.Count);
        Assert.Equal((540, 960), shots[0]);
        Assert.NotEqual((540, 960), shots[1]);   // the whole display
        Assert.Equal((540, 960), shots[2]);
        Assert.Equal(workingFolderPictures, Directory.GetFiles(Directory.GetCurrentDirectory(), "*.png").Length);
        Assert.Empty(JsonDocument.Parse(File.ReadAllText(Path.Combine(outDir, "report.json"))).RootElement.GetProperty("failures").EnumerateArray());
    }
}
