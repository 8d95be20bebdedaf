/*
 * Checks how a window's position, size, display and fullscreen flag are saved to a folder, loaded
 * back and matched to the displays present. Load gives null for a missing, unusable or oversized
 * file, and the log tells these apart: silence for a missing file, one line for the others.
 * FitDisplay turns a place into the index of a display that holds it, or -1.
 */
using Platform.Desktop;
using Platform.Device;
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Desktop;

public class WindowPlaceTests
{
    /// <summary>
    /// Side by side: the second display covers x from 1920 to 3200 and is only 1024 high.
    /// </summary>
    static readonly Rect[] twoDisplays = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    // Tests run side by side: only this class's lines count.
    static List<LogLine> PlaceLines(LogCapture log) => log.all.ToList().FindAll(l => l.message.Contains("window place", StringComparison.Ordinal));

    [Fact]
    public void A_saved_place_comes_back_whole()
    {
        using var folder = new TempFolder();
        var place = new WindowPlace(2100, 40, 540, 960, 1, true);
        Assert.True(place.Save(folder.path));
        Assert.Equal(place, WindowPlace.Load(folder.path));
        // A temporary file written on the way must not be left behind by Save.
        Assert.Empty(Directory.GetFiles(folder.path, "*.tmp"));
    }

    [Fact]
    public void No_file_yet_is_no_place_and_no_complaint()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        Assert.Null(WindowPlace.Load(folder.path));
        Assert.Empty(PlaceLines(log));
    }

    /// <summary>
    /// In order: not JSON, an array, no fullscreen flag, width as text, width too small, a
    /// fractional width, a height beyond int, and a negative display with a number as flag.
    /// </summary>
    [Theory]
    [InlineData("garbage \u0001\u00ff")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 540, \"height\": 960, \"display\": 0}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": \"540\", \"height\": 960, \"display\": 0, \"fullscreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 100, \"height\": 960, \"display\": 0, \"fullscreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 540.5, \"height\": 960, \"display\": 0, \"fullscreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 540, \"height\": 99999999999, \"display\": 0, \"fullscreen\": false}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 540, \"height\": 960, \"display\": -1, \"fullscreen\": 1}")]
    public void An_unusable_file_gives_the_usual_place_with_one_log_line_and_stays_for_the_next_save(string text)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.path, WindowPlace.FileName);
        File.WriteAllText(path, text);
        using var log = new LogCapture();
        Assert.Null(WindowPlace.Load(folder.path));
        Assert.Equal(LogLevel.Warning, Assert.Single(PlaceLines(log)).level);
        Assert.Equal(text, File.ReadAllText(path));
    }

    [Fact]
    public void An_oversized_file_is_not_read_at_all()
    {
        using var folder = new TempFolder();
        var valid = new WindowPlace(10, 10, 540, 960, 0, false).ToJson();
        // JSON allows trailing spaces, so the text stays valid and size is the only ground for
        // refusing it.
        File.WriteAllText(Path.Combine(folder.path, WindowPlace.FileName), valid + new string(' ', WindowPlace.MaxFileBytes));
        using var log = new LogCapture();
        Assert.Null(WindowPlace.Load(folder.path));
        Assert.Single(PlaceLines(log));
    }

    /// <summary>
    /// The whole rectangle must fit, and the saved display number does not decide alone. From x
    /// 2000 the window ends at 2540, inside the second display; from 3100 it ends at 3640, past
    /// 3200.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 0, 0)]    // on its own display
    [InlineData(2000, 10, 540, 960, 1, 1)]   // on the second display
    [InlineData(2000, 10, 540, 960, 5, 1)]   // its display is gone, another holds it
    [InlineData(100, 50, 540, 960, 1, 0)]    // said the second display, lies on the first
    [InlineData(3100, 10, 540, 960, 1, -1)]  // hangs off the right of every display
    [InlineData(-600, 10, 540, 960, 0, -1)]  // left of every display
    [InlineData(0, 0, 1920, 1200, 0, -1)]    // taller than any display
    public void A_place_that_no_display_holds_is_dropped(int x, int y, int w, int h, int display, int expected)
    {
        Assert.Equal(expected, new WindowPlace(x, y, w, h, display, false).FitDisplay(twoDisplays));
    }
}
