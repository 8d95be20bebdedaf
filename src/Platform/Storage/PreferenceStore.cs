using System.Globalization;
using System.Text;
using System.Text.Json;
using Platform.Engine;

namespace Platform.Storage;

/// <summary>The kind of a stored preference value.</summary>
public enum PreferenceKind { None, Int, Float, String }

/// <summary>
/// Typed key-value preferences kept in one JSON file. Writes go to a temporary file that is
/// flushed and renamed over the old one, so a crash never leaves half a file. A file that cannot
/// be read is moved aside under a dated name and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, (PreferenceKind kind, int i, float f, string? s)> values = new(StringComparer.Ordinal);
    readonly string? path;
    bool dirty;

    /// <summary>A store kept in memory only (tests that need no file).</summary>
    public PreferenceStore() { }

    /// <summary>A store backed by <see cref="FileName"/> in <paramref name="folder"/>; loads it now.</summary>
    public PreferenceStore(string folder)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, FileName);
        Load();
    }

    public string? filePath => path;
    public bool isDirty => dirty;
    public IEnumerable<string> keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public PreferenceKind KindOf(string key) => values.TryGetValue(key, out var v) ? v.kind : PreferenceKind.None;

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is missing or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceKind.Int ? v.i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceKind.Float ? v.f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceKind.String ? v.s! : defaultValue;

    public void SetInt(string key, int value) => Put(key, (PreferenceKind.Int, value, 0f, null));
    public void SetFloat(string key, float value) => Put(key, (PreferenceKind.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, (PreferenceKind.String, 0, 0f, value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        dirty = true;
    }

    void Put(string key, (PreferenceKind, int, float, string?) value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        dirty = true;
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
        var json = ToJson();
        var temp = path + ".tmp";
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(json);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            Log.Error($"Preferences could not be written to {path}: {e.Message}");
        }
    }

    /// <summary>The store's content as the JSON that is written to the file.</summary>
    public byte[] ToJson()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var key in values.Keys.OrderBy(k => k, StringComparer.Ordinal))
            {
                var v = values[key];
                w.WriteStartObject(key);
                switch (v.kind)
                {
                    case PreferenceKind.Int: w.WriteNumber("int", v.i); break;
                    case PreferenceKind.Float: w.WriteNumber("float", v.f); break;
                    default: w.WriteString("string", v.s); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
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
        if (path is null || !File.Exists(path)) return;
        try
        {
            var parsed = Parse(File.ReadAllBytes(path));
            foreach (var (k, v) in parsed) values[k] = v;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or InvalidOperationException)
        {
            var aside = path + ".corrupt-" + Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try { File.Move(path, aside, overwrite: true); }
            catch (IOException) { }
            Log.Error($"Preferences in {path} could not be read ({e.Message}); moved aside to {aside}; starting from defaults.");
            values.Clear();
        }
    }

    static Dictionary<string, (PreferenceKind, int, float, string?)> Parse(byte[] bytes)
    {
        var result = new Dictionary<string, (PreferenceKind, int, float, string?)>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{entry.Name}\" is not an object");
            var props = entry.Value.EnumerateObject().ToList();
            if (props.Count != 1) throw new FormatException($"\"{entry.Name}\" must hold exactly one typed value");
            var p = props[0];
            result[entry.Name] = p.Name switch
            {
                "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i) => (PreferenceKind.Int, i, 0f, null),
                "float" when p.Value.ValueKind == JsonValueKind.Number => (PreferenceKind.Float, 0, p.Value.GetSingle(), null),
                "string" when p.Value.ValueKind == JsonValueKind.String => (PreferenceKind.String, 0, 0f, p.Value.GetString()),
                _ => throw new FormatException($"\"{entry.Name}\" holds a value of the wrong kind"),
            };
        }
        return result;
    }
}
