/*
 * Checks PreferenceStore, a typed key-value store kept in one JSON file, mostly by writing with
 * one instance and reading the file back with a fresh one. Setters change memory and mark the
 * store dirty, SaveIfDirty hands the change to a writer, and Flush waits for the result and tells
 * whether it reached the disk. The tests also put damaged, locked or leftover files in place
 * before a store is constructed, since loading happens in the constructor. Each test works in its
 * own temporary folder, so file counts there are exact.
 */
using Platform.Engine;
using Platform.Storage;
using Xunit;

namespace Wheelstand.Tests.Storage;

public class PreferenceStoreTests
{
    /// <summary>
    /// The same path the store builds from its folder, so tests can plant, inspect or delete the
    /// file behind its back.
    /// </summary>
    static string FilePath(TempFolder f) => Path.Combine(f.path, PreferenceStore.FileName);

    [Fact]
    public void Values_of_every_kind_survive_save_and_load_and_read_as_the_default_in_another_kind()
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(folder.path);
        // The lowest int and a text with quotes, a line break and a non-ASCII letter are the
        // values most likely to be damaged by formatting or escaping.
        store.SetInt("coins", int.MinValue);
        store.SetFloat("volume", 0.1f);
        store.SetString("name", "Zoë \"the\" rider\n");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var loaded = new PreferenceStore(folder.path);
        // The keys come back sorted, not in the order they were set, and the deleted one is
        // absent.
        Assert.Equal(new[] { "coins", "name", "volume" }, loaded.keys);
        Assert.Equal(int.MinValue, loaded.GetInt("coins"));
        Assert.Equal(0.1f, loaded.GetFloat("volume"));
        Assert.Equal("Zoë \"the\" rider\n", loaded.GetString("name"));
        Assert.Equal(PreferenceKind.Float, loaded.KindOf("volume"));
        // A stored float is not converted to an int: asking in the wrong kind gives the caller's
        // default, as if the key were missing.
        Assert.Equal(7, loaded.GetInt("volume", 7));
        Assert.Equal("x", loaded.GetString("coins", "x"));
        Assert.False(loaded.isDirty);
    }

    [Fact]
    public void Loading_then_saving_unchanged_then_loading_again_keeps_everything()
    {
        using var folder = new TempFolder();
        // The keys are out of order on purpose; the reloaded store must list them sorted.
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
        // The step has already handed the change over, so the store is clean before the file is
        // known to be written. Flush settles that, which is why the file is read only after it.
        Assert.False(t.world.prefs.isDirty);
        Assert.True(t.world.prefs.Flush());
        Assert.Equal(3, new PreferenceStore(folder.path).GetInt("GamesCount"));

        // With the file gone, a write of any sort would bring it back. Setting the value it
        // already holds is no change, so three frames and a Flush must leave the folder without
        // it.
        File.Delete(FilePath(folder));
        PlayerPrefs.SetInt("GamesCount", 3);
        t.Step(3);
        t.world.prefs.Flush();
        Assert.False(File.Exists(FilePath(folder)));
    }

    [Theory]
    [InlineData("not JSON", "{\"coins\": {\"int\": 5}")]
    [InlineData("empty file", "")]
    [InlineData("not an object", "[1, 2]")]
    [InlineData("too deep", "{\"a\":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}")]
    public void A_file_that_is_not_a_json_object_is_moved_aside_with_a_dated_name_and_the_store_starts_empty(string why, string content)
    {
        using var folder = new TempFolder();
        using var t = new TestWorld();
        File.WriteAllText(FilePath(folder), content);
        using var log = new LogCapture();

        var store = new PreferenceStore(folder.path);

        Assert.Empty(store.keys);
        Assert.False(File.Exists(FilePath(folder)), why);
        // The suffix is a fixed time, so this holds only under a clock that stands still. The
        // tests that check the stamp each keep a TestWorld open while the store loads.
        var aside = FilePath(folder) + ".corrupt-20260615-120000";
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, log.Count(LogLevel.Error));

        // Saving afresh must create a new file and leave the copy that was moved aside as it is.
        store.SetInt("coins", 1);
        store.Save();
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, new PreferenceStore(folder.path).GetInt("coins"));
    }

    /// <summary>
    /// Each case is valid JSON around one bad entry. The numbers fail by range, not by syntax:
    /// 3000000000 is above the int limit of 2147483647, and 1e300 is above the largest float, about
    /// 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("entry not an object", "\"bad\": 5")]
    [InlineData("bare number", "\"bad\": 120")]
    [InlineData("wrong kind", "\"bad\": {\"int\": \"five\"}")]
    [InlineData("fraction as int", "\"bad\": {\"int\": 12.5}")]
    [InlineData("int out of range", "\"bad\": {\"int\": 3000000000}")]
    [InlineData("float out of range", "\"bad\": {\"float\": 1e300}")]
    [InlineData("unknown kind", "\"bad\": {\"bool\": true}")]
    [InlineData("two values", "\"bad\": {\"int\": 1, \"float\": 2}")]
    [InlineData("no value", "\"bad\": {}")]
    [InlineData("lone high surrogate", "\"bad\": {\"string\": \"\\ud800\"}")]
    [InlineData("lone low surrogate", "\"bad\": {\"string\": \"a\\udc00b\"}")]
    [InlineData("lone surrogate in the key", "\"\\ud800\": {\"int\": 1}")]
    public void An_unreadable_entry_alone_is_dropped_with_a_warning_and_the_original_copied_aside_once(string why, string bad)
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(folder.path);
        // The bad entry stands between two good ones, so the test also shows that reading goes on
        // after it.
        var content = "{\"coins\": {\"int\": 450}, " + bad + ", \"lastSelectedBike\": {\"string\": \"Oldie1\"}}";
        File.WriteAllText(FilePath(folder), content);
        using var log = new LogCapture();

        var store = new PreferenceStore(folder.path);
        // Makes this store the one the world saves at the end of a frame; without it the Step
        // below would leave it alone.
        t.world.prefs = store;

        Assert.Equal(new[] { "coins", "lastSelectedBike" }, store.keys);
        Assert.Equal(450, store.GetInt("coins"));
        Assert.Equal("Oldie1", store.GetString("lastSelectedBike"));
        Assert.Equal(0, log.Count(LogLevel.Error));
        // The warning has to name the dropped key, except where the key itself is the unreadable
        // part and cannot be looked for as "bad".
        Assert.Contains(log.all, l => l.level == LogLevel.Warning && l.message.Contains("dropped") && (why.Contains("key") || l.message.Contains("\"bad\"")));
        var aside = FilePath(folder) + ".corrupt-20260615-120000";
        Assert.Equal(content, File.ReadAllText(aside));

        // The cleaned file is written back, so the next start neither warns nor copies again.
        t.Step();
        store.Flush();
        // Counted after the cleaned file is on disk, so any further warning could only come from
        // the second load.
        var warnings = log.Count(LogLevel.Warning);
        var again = new PreferenceStore(folder.path);
        Assert.Equal(450, again.GetInt("coins"));
        Assert.Equal(warnings, log.Count(LogLevel.Warning));
        Assert.Single(Directory.GetFiles(folder.path, "*.corrupt-*"));
    }

    [Fact]
    public void Invalid_utf8_in_a_text_or_a_key_loses_only_that_entry()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld();
        var bytes = new List<byte>();
        // The file is put together from bytes because a string could not carry the invalid ones
        // through an encoder. 0xFF and 0xFE never occur in UTF-8, and 0xC3 opens a two-byte
        // sequence that the closing quote cannot complete.
        bytes.AddRange("{\"coins\": {\"int\": 7}, \"name\": {\"string\": \""u8.ToArray());
        bytes.AddRange(new byte[] { 0xFF, 0xC3 });
        bytes.AddRange("\"}, \""u8.ToArray());
        bytes.Add(0xFE);
        bytes.AddRange("\": {\"int\": 1}, \"Music\": {\"int\": 1}}"u8.ToArray());
        File.WriteAllBytes(FilePath(folder), bytes.ToArray());

        var store = new PreferenceStore(folder.path);

        // Capitals sort before small letters, so the order is by character code and not by the
        // rules of a language.
        Assert.Equal(new[] { "Music", "coins" }, store.keys);
        Assert.Equal(7, store.GetInt("coins"));
    }

    [Fact]
    public void A_large_file_with_keys_in_descending_order_loads_in_linear_time()
    {
        // 200 000 keys in reverse order took minutes when each key was inserted into a sorted list.
        using var folder = new TempFolder();
        var text = new System.Text.StringBuilder("{");
        // Six digits with leading zeros make text order equal to number order, so the file runs
        // strictly backwards from k199999 to k000000. The first entry alone gets no comma before
        // it.
        for (var i = 199_999; i >= 0; i--) text.Append(i == 199_999 ? "" : ",").Append("\"k").Append(i.ToString("D6")).Append("\":{\"int\":").Append(i).Append('}');
        File.WriteAllText(FilePath(folder), text.Append('}').ToString());

        var store = new PreferenceStore(folder.path);

        Assert.Equal(200_000, store.keys.Count());
        Assert.Equal("k000000", store.keys.First());
        Assert.Equal(123, store.GetInt("k000123"));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_does_not_replace_the_first_copy()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld();
        File.WriteAllText(FilePath(folder), "first");
        // Constructed only for its side effect: loading moves the unreadable file aside and frees
        // the name for the next one.
        _ = new PreferenceStore(folder.path);
        File.WriteAllText(FilePath(folder), "second");
        _ = new PreferenceStore(folder.path);

        var stamp = FilePath(folder) + ".corrupt-20260615-120000";
        Assert.Equal("first", File.ReadAllText(stamp));
        // Both copies get the same stamp, so the later one takes a counter, starting at 2.
        Assert.Equal("second", File.ReadAllText(stamp + "-2"));
    }

    [Fact]
    public void A_file_that_is_there_but_cannot_be_read_is_never_written_over()
    {
        using var folder = new TempFolder();
        const string saved = """{"coins": {"int": 450}}""";
        File.WriteAllText(FilePath(folder), saved);
        using var log = new LogCapture();
        PreferenceStore store;
        // Another process holds the file exclusively, as a permission or a disk error would stop the read.
        using (new FileStream(FilePath(folder), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = new PreferenceStore(folder.path);
            Assert.Empty(store.keys);
            Assert.Equal(1, log.Count(LogLevel.Error));
            // The store never learned the saved coins, so writing this 0 would destroy the 450.
            // Flush must report false instead.
            store.SetInt("coins", 0);
            Assert.False(store.Flush());
        }

        Assert.Equal(saved, File.ReadAllText(FilePath(folder)));
        // One entry means neither a copy put aside nor a temporary file was left; an unreadable
        // file is not treated as a corrupt one.
        Assert.Single(Directory.GetFileSystemEntries(folder.path));
        // With the lock released, a new store reads the old value, so the refusal lasted only for
        // the instance that failed to load.
        Assert.Equal(450, new PreferenceStore(folder.path).GetInt("coins"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_does_not_disturb_loading_or_the_next_save()
    {
        using var folder = new TempFolder();
        File.WriteAllText(FilePath(folder), """{"coins": {"int": 40}}""");
        // A copy of the game that is no longer running (no process has this id) was killed mid-write.
        var stray = FilePath(folder) + ".2147483647-1.tmp";
        File.WriteAllText(stray, """{"coins": {"int": 4""");

        var store = new PreferenceStore(folder.path);
        Assert.Equal(40, store.GetInt("coins"));
        // Loading clears the leftover away, and its cut-off content is not taken for the saved
        // values.
        Assert.False(File.Exists(stray));
        store.SetInt("coins", 41);
        store.Save();

        Assert.Single(Directory.GetFiles(folder.path));
        Assert.Equal(41, new PreferenceStore(folder.path).GetInt("coins"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        using var folder = new TempFolder();
        // This encoding puts the three-byte mark in front of the text, which is not part of JSON
        // and has to be skipped before parsing.
        File.WriteAllText(FilePath(folder), """{"coins": {"int": 9}}""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(9, new PreferenceStore(folder.path).GetInt("coins"));
    }

    /// <summary>
    /// JSON has no way to write these as numbers. The setter must refuse them, because one in
    /// memory would spoil the next save.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_float_without_a_json_form_is_refused_and_the_old_value_kept(float bad)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = new PreferenceStore(folder.path);
        store.SetFloat("speed", 2f);
        store.SetFloat("speed", bad);
        store.Save();

        Assert.Equal(2f, new PreferenceStore(folder.path).GetFloat("speed"));
        // One warning in total: the refusal is reported when the value is set, and Save adds
        // nothing.
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_failing_write_is_reported_once_retried_after_a_growing_delay_and_recovers()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(folder.path);
        using var log = new LogCapture();
        Directory.CreateDirectory(FilePath(folder)); // a folder where the file should go: the rename fails

        for (var i = 0; i < 60; i++)
        {
            // A new value each time, so that each of the sixty frames is dirty.
            PlayerPrefs.SetInt("coins", i);
            t.Step();
        }
        Assert.False(t.world.prefs.Flush());
        // Sixty dirty frames are coalesced and retried after a delay, not written sixty times.
        Assert.InRange(t.world.prefs.writeAttempts, 1, 4);
        // Several attempts may have failed by now, but only the first is logged as an error.
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Equal(59, t.world.prefs.GetInt("coins"));
        // The one entry is the blocking folder itself, so failed attempts leave no temporary files
        // behind.
        Assert.Single(Directory.GetFileSystemEntries(folder.path));

        Directory.Delete(FilePath(folder));
        // The value was kept in memory through the failures, so Flush can write it without a new
        // change.
        Assert.True(t.world.prefs.Flush());
        Assert.Equal(59, new PreferenceStore(folder.path).GetInt("coins"));
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains(log.all, l => l.level == LogLevel.Info && l.message.Contains("again"));
    }

    [Fact]
    public void Handing_a_dirty_frame_to_the_writer_allocates_nothing_on_the_main_thread()
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(folder.path);
        for (var i = 0; i < 60; i++) store.SetString("Bike" + i, "Bike" + i + "_Standard");
        var n = 0;
        // This first save runs outside the measurement, so what is set up once is not counted. The
        // sixty texts give each save a realistic amount to write.
        store.SetInt("coins", n);
        store.SaveIfDirty();

        Assert.Equal(0, Allocations.Steady(() =>
        {
            // The value has to change on each call, or the store would stay clean and the
            // measurement would cover nothing.
            store.SetInt("coins", ++n);
            store.SaveIfDirty();
        }));
        store.Flush();
        // The lambda raised n on each run, so the last value is right however often it was called.
        Assert.Equal(n, new PreferenceStore(folder.path).GetInt("coins"));
    }

    [Fact]
    public void Two_stores_on_one_file_never_leave_it_broken_and_the_last_writer_wins()
    {
        using var folder = new TempFolder();
        var first = new PreferenceStore(folder.path);
        var second = new PreferenceStore(folder.path);
        for (var i = 0; i < 200; i++)
        {
            first.SetInt("coins", i);
            first.SetString("by", "first");
            first.SaveIfDirty();
            second.SetInt("coins", 1000 + i);
            second.SetString("by", "second");
            second.SaveIfDirty();
            // Reads while both stores may be writing: a half-written file would lose the key. The
            // existence check covers early rounds in which no write has finished.
            if (i % 20 == 0 && File.Exists(FilePath(folder))) Assert.True(new PreferenceStore(folder.path).HasKey("coins"));
        }
        // Settles the first store's pending write, so that the second store's flush is sure to
        // come last.
        first.Flush();
        second.SetInt("coins", 5000);
        second.Flush();

        var loaded = new PreferenceStore(folder.path);
        Assert.Equal(5000, loaded.GetInt("coins"));
        // The last change touched only coins, so finding this text shows that a save writes the
        // store's whole set.
        Assert.Equal("second", loaded.GetString("by"));
        Assert.Single(Directory.GetFiles(folder.path));
    }
}
