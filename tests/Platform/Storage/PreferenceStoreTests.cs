/*
 * Checks that a preference store keeps typed values in a file in a given folder, reading it when
 * constructed and writing it on Save. Results are largely read back through a second store opened
 * on the same folder, which shows what reached the disk and not what the first store holds in
 * memory. Where PlayerPrefs is used, the folder goes to a TestWorld, and stepping a frame does the
 * saving. Damaged files, leftovers of an interrupted save and failing writes are covered too.
 */
using Platform.Engine;
using Platform.Storage;
using Xunit;

namespace Wheelstand.Tests.Storage;

public class PreferenceStoreTests
{
    static string FilePath(TempFolder f) => Path.Combine(f.path, PreferenceStore.FileName);

    [Fact]
    public void Values_of_every_kind_survive_save_and_load_and_read_as_the_default_in_another_kind()
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(folder.path);
        // int.MinValue has no positive counterpart, so a reader that parses the digits first and
        // negates afterwards would overflow on it.
        store.SetInt("coins", int.MinValue);
        // 0.1 has no exact binary form and the check after loading allows no tolerance, so enough
        // digits must be written to give back the same float.
        store.SetFloat("volume", 0.1f);
        store.SetString("name", "Zoë \"the\" rider\n");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var loaded = new PreferenceStore(folder.path);
        // Keys come back sorted, not in the order they were set (coins, volume, name), and the
        // deleted one is absent.
        Assert.Equal(new[] { "coins", "name", "volume" }, loaded.keys);
        Assert.Equal(int.MinValue, loaded.GetInt("coins"));
        Assert.Equal(0.1f, loaded.GetFloat("volume"));
        Assert.Equal("Zoë \"the\" rider\n", loaded.GetString("name"));
        Assert.Equal(PreferenceKind.Float, loaded.KindOf("volume"));
        Assert.Equal(7, loaded.GetInt("volume", 7));
        Assert.Equal("x", loaded.GetString("coins", "x"));
        Assert.False(loaded.isDirty);
    }

    [Fact]
    public void Loading_then_saving_unchanged_then_loading_again_keeps_everything()
    {
        using var folder = new TempFolder();
        File.WriteAllText(FilePath(folder), """{"b": {"string": "two"}, "a": {"int": 1}, "c": {"float": 2.5}}""");

        var first = new PreferenceStore(folder.path);
        first.Save();
        var again = new PreferenceStore(folder.path);

        Assert.Equal(new[] { "a", "b", "c" }, again.keys);
        Assert.Equal(1, again.GetInt("a"));
        Assert.Equal("two", again.GetString("b"));
        Assert.Equal(2.5f, again.GetFloat("c"));
    }

    [Fact]
    public void A_frame_that_changes_a_value_writes_the_file_and_a_quiet_frame_does_not()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(folder.path);
        PlayerPrefs.SetInt("GamesCount", 3);
        t.Step();
        Assert.Equal(3, new PreferenceStore(folder.path).GetInt("GamesCount"));

        // With the file gone, any write would bring it back. Setting 3 over 3 is no change, so
        // three more frames must leave the folder without it.
        File.Delete(FilePath(folder));
        PlayerPrefs.SetInt("GamesCount", 3);
        t.Step(3);
        Assert.False(File.Exists(FilePath(folder)));
    }

    /// <summary>
    /// Some rows are not JSON at all, others parse but break the shape of one object per key
    /// holding one typed value. All must end the same way. The first argument only labels the row
    /// and serves as an assertion message.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "{\"coins\": {\"int\": 5}")]
    [InlineData("empty file", "")]
    [InlineData("not an object", "[1, 2]")]
    [InlineData("entry not an object", "{\"coins\": 5}")]
    [InlineData("wrong kind", "{\"coins\": {\"int\": \"five\"}}")]
    [InlineData("fraction as int", "{\"coins\": {\"int\": 1.5}}")]
    [InlineData("unknown kind", "{\"sound\": {\"bool\": true}}")]
    [InlineData("two values", "{\"coins\": {\"int\": 1, \"float\": 2}}")]
    [InlineData("no value", "{\"coins\": {}}")]
    public void An_unreadable_file_is_moved_aside_with_a_dated_name_and_the_store_starts_empty(string why, string content)
    {
        using var folder = new TempFolder();
        using var t = new TestWorld();
        File.WriteAllText(FilePath(folder), content);
        using var log = new LogCapture();

        var store = new PreferenceStore(folder.path);

        Assert.Empty(store.keys);
        Assert.False(File.Exists(FilePath(folder)), why);
        // The stamp is a constant, so the time the store reads must be fixed while the test runs.
        var aside = FilePath(folder) + ".corrupt-20260615-120000";
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, log.Count(LogLevel.Error));

        store.SetInt("coins", 1);
        store.Save();
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, new PreferenceStore(folder.path).GetInt("coins"));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_does_not_replace_the_first_copy()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld();
        File.WriteAllText(FilePath(folder), "first");
        _ = new PreferenceStore(folder.path);
        File.WriteAllText(FilePath(folder), "second");
        _ = new PreferenceStore(folder.path);

        var stamp = FilePath(folder) + ".corrupt-20260615-120000";
        Assert.Equal("first", File.ReadAllText(stamp));
        // Both copies get the same stamp, so the later one takes a numbered suffix.
        Assert.Equal("second", File.ReadAllText(stamp + "-2"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_does_not_disturb_loading_or_the_next_save()
    {
        using var folder = new TempFolder();
        File.WriteAllText(FilePath(folder), """{"coins": {"int": 40}}""");
        // Cut off in the middle: loading this instead of the real file could not give the 40
        // expected below.
        File.WriteAllText(FilePath(folder) + ".tmp", """{"coins": {"int": 4""");

        var store = new PreferenceStore(folder.path);
        Assert.Equal(40, store.GetInt("coins"));
        store.SetInt("coins", 41);
        store.Save();

        Assert.False(File.Exists(FilePath(folder) + ".tmp"));
        Assert.Equal(41, new PreferenceStore(folder.path).GetInt("coins"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        using var folder = new TempFolder();
        // This encoding puts the bytes EF BB BF before the opening brace, which a JSON parser may
        // reject unless they are skipped.
        File.WriteAllText(FilePath(folder), """{"coins": {"int": 9}}""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(9, new PreferenceStore(folder.path).GetInt("coins"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_float_without_a_json_form_is_refused_and_the_old_value_kept(float bad)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = new PreferenceStore(folder.path);
        store.SetFloat("speed", 2f);
        // JSON has no number for NaN or infinity, so the set is dropped with a warning and 2
        // stays.
        store.SetFloat("speed", bad);
        store.Save();

        Assert.Equal(2f, new PreferenceStore(folder.path).GetFloat("speed"));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_failing_write_is_reported_once_retried_each_frame_and_recovers()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(folder.path);
        using var log = new LogCapture();
        Directory.CreateDirectory(FilePath(folder)); // a folder where the file should go: the rename fails

        PlayerPrefs.SetInt("coins", 5);
        t.Step(3);
        // Three frames mean three failed attempts but a single error. The store stays dirty, which
        // is what makes the next frame try again.
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.True(t.world.prefs.isDirty);

        Directory.Delete(FilePath(folder));
        t.Step();
        Assert.False(t.world.prefs.isDirty);
        Assert.Equal(5, new PreferenceStore(folder.path).GetInt("coins"));
    }
}
