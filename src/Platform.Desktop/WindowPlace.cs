using System.Text.Json;
using Platform.Device;
using Platform.Engine;

namespace Platform.Desktop;

/// <summary>
/// Where the window was when the app last closed: its size and position (window pixels on the
/// desktop), the display it was on and whether it filled that display. Kept in a small file of its
/// own in the configuration folder, apart from the game's preferences.
/// </summary>
public sealed record WindowPlace(int x, int y, int width, int height, int display, bool fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window the game's screens are laid out for.</summary>
    public const int MinWidth = 270, MinHeight = 480;

    /// <summary>A place file is a few dozen bytes; anything much bigger is not one.</summary>
    public const int MaxFileBytes = 4096;

    const int MaxSide = 32768;

    /// <summary>
    /// The place saved in <paramref name="folder"/>, or null: none saved yet (silently), or a file that
    /// cannot be one (too big, not JSON, a value missing or of the wrong kind or size), which is
    /// reported in one log line and left for the next save to replace.
    /// </summary>
    public static WindowPlace? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length > MaxFileBytes)
            {
                Log.Warning($"The window place file {path} is {info.Length} bytes, too big to be one; the window opens at its usual place.");
                return null;
            }
            var place = Parse(File.ReadAllText(path), out var problem);
            if (place is null) Log.Warning($"The window place file {path} is unusable ({problem}); the window opens at its usual place.");
            return place;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window place file {path} cannot be read ({e.Message}); the window opens at its usual place.");
            return null;
        }
    }

    /// <summary>Reads a place from its JSON text; null with the reason when the text is not a usable place.</summary>
    public static WindowPlace? Parse(string json, out string? problem)
    {
        problem = null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = "not a JSON object"; return null; }
            if (!Int(root, "x", -MaxSide, MaxSide, out var x, ref problem) | !Int(root, "y", -MaxSide, MaxSide, out var y, ref problem)
                | !Int(root, "width", MinWidth, MaxSide, out var w, ref problem) | !Int(root, "height", MinHeight, MaxSide, out var h, ref problem)
                | !Int(root, "display", 0, 64, out var d, ref problem))
                return null;
            if (!root.TryGetProperty("fullscreen", out var f) || f.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                problem = "\"fullscreen\" is not true or false";
                return null;
            }
            return new WindowPlace(x, y, w, h, d, f.GetBoolean());
        }
        catch (JsonException e)
        {
            problem = "not JSON: " + e.Message;
            return null;
        }
    }

    static bool Int(JsonElement root, string name, int min, int max, out int value, ref string? problem)
    {
        value = 0;
        if (root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value) && value >= min && value <= max)
            return true;
        problem ??= $"\"{name}\" is not a whole number from {min} to {max}";
        return false;
    }

    /// <summary>The JSON text of this place.</summary>
    public string ToJson() =>
        JsonSerializer.Serialize(new Dictionary<string, object> { ["x"] = x, ["y"] = y, ["width"] = width, ["height"] = height, ["display"] = display, ["fullscreen"] = fullscreen });

    /// <summary>Writes the place whole (a temporary file renamed over the old one); false, with a log line, when it cannot.</summary>
    public bool Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var temp = path + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temp, ToJson());
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window place could not be saved in {path} ({e.Message}).");
            try { File.Delete(temp); } catch (IOException) { }
            return false;
        }
    }

    /// <summary>
    /// The display (index into <paramref name="displays"/>, desktop pixels) that holds the whole window,
    /// the saved one first; -1 when none does, and the place should be dropped.
    /// </summary>
    public int FitDisplay(IReadOnlyList<Rect> displays)
    {
        if (display < displays.Count && Holds(displays[display])) return display;
        for (var i = 0; i < displays.Count; i++)
            if (Holds(displays[i])) return i;
        return -1;
    }

    bool Holds(Rect d) => x >= d.x && y >= d.y && x + width <= d.xMax && y + height <= d.yMax;
}
