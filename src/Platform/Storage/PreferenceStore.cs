using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Platform.Engine;

namespace Platform.Storage;

/// <summary>
/// Typed key-value preferences kept in one JSON file. At the end of a frame that changed them the
/// values are copied into a snapshot that a background writer puts on disk atomically, so the file
/// is always whole and recent without costing the frame. An entry that cannot be read is dropped
/// on its own; only a file that is not a JSON object is moved aside and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>How long an explicit save or a flush waits for the disk at most.</summary>
    public static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(5);

    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    // Kept sorted so a save writes keys in a stable order without sorting (or allocating) each time.
    readonly List<string> sortedKeys = new();
    readonly string? path;
    // Null for a store in memory, and for a file that exists but cannot be read: writing over it would lose it.
    readonly PreferenceWriter? fileWriter;
    bool dirty;

    /// <summary>A store kept in memory only (tests that need no file).</summary>
    public PreferenceStore() { }

    /// <summary>A store backed by <see cref="FileName"/> in <paramref name="folder"/>; loads it now.</summary>
    public PreferenceStore(string folder)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Preference folder {folder} cannot be used ({e.Message}); preferences are kept in memory only.");
            return;
        }
        path = Path.Combine(folder, FileName);
        PreferenceWriter.RemoveStrayTemporaries(path);
        if (Load()) fileWriter = new PreferenceWriter(path);
    }

    public string? filePath => path;

    /// <summary>Raised with the key after a value was stored or changed (not when the same value is stored again).</summary>
    public event Action<string>? valueChanged;

    /// <summary>True when a value changed since the last snapshot was handed to the writer.</summary>
    public bool isDirty => dirty;
    public IEnumerable<string> keys => sortedKeys;

    /// <summary>Write attempts of the background writer so far (0 for a store in memory).</summary>
    internal int writeAttempts => fileWriter?.attempts ?? 0;
    public bool HasKey(string key) => values.ContainsKey(key);

    public PreferenceKind KindOf(string key) => values.TryGetValue(key, out var v) ? v.kind : PreferenceKind.None;

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is missing or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceKind.Int ? v.i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceKind.Float ? v.f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceKind.String ? v.s! : defaultValue;

    public void SetInt(string key, int value) => Put(key, new PreferenceValue(PreferenceKind.Int, value, 0f, null));

    /// <summary>Stores a float; NaN and infinities have no JSON form and are refused with a log line.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preference \"{key}\" not set: {value.ToString(CultureInfo.InvariantCulture)} is not a finite number.");
            return;
        }
        Put(key, new PreferenceValue(PreferenceKind.Float, 0, value, null));
    }

    public void SetString(string key, string value) => Put(key, new PreferenceValue(PreferenceKind.String, 0, 0f, value ?? ""));

    public void DeleteKey(string key)
    {
        if (!values.Remove(key)) return;
        sortedKeys.RemoveAt(sortedKeys.BinarySearch(key, StringComparer.Ordinal));
        dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        sortedKeys.Clear();
        dirty = true;
    }

    void Put(string key, PreferenceValue value)
    {
        if (values.TryGetValue(key, out var old))
        {
            if (old.Equals(value)) return;
        }
        else
        {
            var at = sortedKeys.BinarySearch(key, StringComparer.Ordinal);
            sortedKeys.Insert(~at, key);
        }
        values[key] = value;
        dirty = true;
        valueChanged?.Invoke(key);
    }

    /// <summary>End of a frame: if anything changed, hands a snapshot to the background writer and returns at once.</summary>
    public void SaveIfDirty()
    {
        if (!dirty) return;
        dirty = false;
        fileWriter?.Hand(sortedKeys, values);
    }

    /// <summary>Writes the file now and waits for it (at most <see cref="FlushTimeout"/>); in-memory stores only clear their changed flag.</summary>
    public void Save() => Flush();

    /// <summary>
    /// Hands what changed and waits until the file holds it (exit, focus loss, an explicit save).
    /// True when the file is up to date; false after a failed write or the timeout, with the values kept.
    /// </summary>
    public bool Flush()
    {
        SaveIfDirty();
        return fileWriter?.Flush(FlushTimeout) ?? path is null;
    }

    /// <summary>The store's content as the JSON that is written to the file.</summary>
    public byte[] ToJson()
    {
        var entries = new List<PreferenceEntry>(sortedKeys.Count);
        foreach (var k in sortedKeys) entries.Add(new PreferenceEntry(k, values[k]));
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            PreferenceWriter.WriteJson(writer, entries);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>A plain key → value view (numbers and strings), for reports and tools.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        var d = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in values)
            d[k] = v.kind switch { PreferenceKind.Int => v.i, PreferenceKind.Float => v.f, _ => v.s! };
        return d;
    }

    // False when the file is there but cannot be read (no permission, locked, a disk error): it is left
    // untouched and this run keeps its preferences in memory, so a later start can still read it.
    bool Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return true;
            bytes = File.ReadAllBytes(path!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences in {path} could not be read ({e.Message}); the file is left as it is and this run starts from defaults kept in memory only.");
            return false;
        }
        var dropped = new List<string>();
        List<KeyValuePair<string, PreferenceValue>> entries;
        try { entries = PreferenceFile.Parse(bytes, dropped); }
        catch (Exception e)
        {
            // Whatever the reader throws, the game starts: the file is kept aside for a person to look at.
            Log.Error($"Preferences in {path} could not be read ({e.Message}); {MoveAside(copy: false)}; starting from defaults.");
            return true;
        }
        // Filled unsorted and sorted once: inserting each key in order would make a large file quadratic to load.
        foreach (var (k, v) in entries)
        {
            if (!values.ContainsKey(k)) sortedKeys.Add(k);
            values[k] = v;
        }
        sortedKeys.Sort(StringComparer.Ordinal);
        if (dropped.Count == 0) return true;
        foreach (var why in dropped) Log.Warning($"Preference dropped: {why}.");
        Log.Warning($"Preferences in {path}: {dropped.Count} unreadable entries dropped, the rest kept; the original was {MoveAside(copy: true)}.");
        // Written back at the end of the first frame, so the original is copied aside only once.
        dirty = true;
        return true;
    }

    // The unreadable file is kept for a person to look at; the next save starts a fresh one.
    string MoveAside(bool copy)
    {
        var stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        if (!copy)
        {
            try
            {
                File.Move(path!, aside);
                return $"moved aside to {aside}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        try
        {
            File.Copy(path!, aside);
            return $"copied aside to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"not copied aside ({e.Message})";
        }
    }
}
