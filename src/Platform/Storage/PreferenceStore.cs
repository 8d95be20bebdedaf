using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Platform.Engine;

namespace Platform.Storage;

/// <summary>
/// Typed key-value preferences kept in one JSON file. Writes go to a temporary file that is
/// flushed and renamed over the old one, so a crash never leaves half a file. A file that cannot
/// be read is moved aside under a dated name and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    // Kept sorted so a save writes keys in a stable order without sorting (or allocating) each time.
    readonly List<string> sortedKeys = new();
    readonly string? path, tempPath;
    readonly ArrayBufferWriter<byte> buffer = new(1024);
    Utf8JsonWriter? writer;
    bool dirty, lastSaveFailed;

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
        tempPath = path + ".tmp";
        Load();
    }

    public string? filePath => path;

    /// <summary>Raised with the key after a value was stored or changed (not when the same value is stored again).</summary>
    public event Action<string>? valueChanged;
    public bool isDirty => dirty;
    public IEnumerable<string> keys => sortedKeys;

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

    /// <summary>Writes the file now if anything changed since the last write.</summary>
    public void SaveIfDirty()
    {
        if (dirty) Save();
    }

    /// <summary>Writes the file now (atomically); in-memory stores only clear their changed flag.</summary>
    public void Save()
    {
        dirty = false;
        if (path is null) return;
        WriteJson();
        try
        {
            using (var handle = File.OpenHandle(tempPath!, FileMode.Create, FileAccess.Write))
            {
                RandomAccess.Write(handle, buffer.WrittenSpan, 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(tempPath!, path, overwrite: true);
            if (lastSaveFailed) Log.Info($"Preferences written to {path} again.");
            lastSaveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty, so the next frame tries again; one line per run of failures, not one per frame.
            dirty = true;
            if (!lastSaveFailed) Log.Error($"Preferences could not be written to {path}: {e.Message}");
            lastSaveFailed = true;
        }
    }

    /// <summary>The store's content as the JSON that is written to the file.</summary>
    public byte[] ToJson()
    {
        WriteJson();
        return buffer.WrittenSpan.ToArray();
    }

    void WriteJson()
    {
        buffer.ResetWrittenCount();
        if (writer is null) writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        else writer.Reset(buffer);
        writer.WriteStartObject();
        for (var k = 0; k < sortedKeys.Count; k++)
        {
            var key = sortedKeys[k];
            var v = values[key];
            writer.WriteStartObject(key);
            switch (v.kind)
            {
                case PreferenceKind.Int: writer.WriteNumber("int", v.i); break;
                case PreferenceKind.Float: writer.WriteNumber("float", v.f); break;
                default: writer.WriteString("string", v.s); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>A plain key → value view (numbers and strings), for reports and tools.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        var d = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in values)
            d[k] = v.kind switch { PreferenceKind.Int => v.i, PreferenceKind.Float => v.f, _ => v.s! };
        return d;
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            foreach (var (k, v) in PreferenceFile.Parse(File.ReadAllBytes(path!)))
                Put(k, v);
            dirty = false;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            sortedKeys.Clear();
            dirty = false;
            Log.Error($"Preferences in {path} could not be read ({e.Message}); {MoveAside()}; starting from defaults.");
        }
    }

    // The unreadable file is kept for a person to look at; the next save starts a fresh one.
    string MoveAside()
    {
        var stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path!, aside);
            return $"moved aside to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Copy(path!, aside);
                return $"copied aside to {aside}";
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                return $"it could not be moved aside ({e.Message})";
            }
        }
    }
}
