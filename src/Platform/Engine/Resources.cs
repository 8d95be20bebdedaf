using System.Xml;
using System.Xml.Linq;

namespace Platform.Engine;

/// <summary>
/// Text resources by name ("PomaroSDKLaunchLog", "Shaders/wave"): texts registered in code first,
/// then files under the <c>Resources/</c> folder next to the program, tried as named and with the
/// usual extensions. Names stay inside that folder: ".." and rooted paths are refused.
/// </summary>
public static class Resources
{
    static readonly string[] extensions = { "", ".txt", ".xml", ".json", ".frag" };
    static readonly Dictionary<string, string> registered = new(StringComparer.Ordinal);
    static readonly object gate = new();

    /// <summary>The folder that resource files are read from.</summary>
    public static string folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Makes <paramref name="text"/> the resource <paramref name="name"/> (tests, generated content); it wins over a file.</summary>
    public static void Register(string name, string text)
    {
        lock (gate) registered[name] = text;
    }

    /// <summary>Forgets a text registered under <paramref name="name"/>.</summary>
    public static bool Unregister(string name)
    {
        lock (gate) return registered.Remove(name);
    }

    /// <summary>The text of the resource, or null with one log line when there is none.</summary>
    public static string? LoadText(string name)
    {
        if (!IsSafeName(name)) return null;
        if (Find(name, out var text)) return text;
        Log.Warning($"Resource \"{name}\" not found.");
        return null;
    }

    /// <summary>The text of the resource, without a log line when there is none (for callers that report it themselves).</summary>
    public static bool TryLoadText(string name, out string text)
    {
        text = "";
        return IsSafeName(name) && Find(name, out text);
    }

    static bool Find(string name, out string text)
    {
        text = "";
        lock (gate)
        {
            if (registered.TryGetValue(name, out var r)) { text = r; return true; }
        }
        foreach (var ext in extensions)
        {
            var path = Path.Combine(folder, name + ext);
            if (!File.Exists(path)) continue;
            try
            {
                text = File.ReadAllText(path);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Resource \"{name}\" could not be read from {path}: {e.Message}");
                return false;
            }
        }
        return false;
    }

    /// <summary>The resource parsed as XML (document type definitions refused), or null with a log line.</summary>
    public static XDocument? LoadXml(string name)
    {
        var text = LoadText(name);
        return text is null ? null : ParseXml(name, text);
    }

    /// <summary>Parses XML text the way resources are read: no DTD, no external entities; null with a log line when malformed.</summary>
    public static XDocument? ParseXml(string name, string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            return XDocument.Load(reader);
        }
        catch (XmlException e)
        {
            Log.Error($"Resource \"{name}\" is not valid XML: {e.Message}");
            return null;
        }
    }

    static bool IsSafeName(string name)
    {
        var ok = !string.IsNullOrWhiteSpace(name) && !Path.IsPathRooted(name) && name.IndexOf('\0') < 0;
        if (ok)
        {
            foreach (var part in name.Split('/', '\\'))
                if (part == "..") { ok = false; break; }
        }
        if (!ok) Log.Warning($"Resource name \"{name}\" refused: names are relative paths inside the resources folder.");
        return ok;
    }
}
