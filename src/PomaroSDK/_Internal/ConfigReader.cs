using Platform.Engine;

namespace PomaroInternal;

/// <summary>Reads values at paths below the configuration's <c>Settings</c> element, stopping at the first one missing.</summary>
static class ConfigReader
{
    /// <summary>One text per path, in order; "" for a path that is missing and for every path after it.</summary>
    public static string[] Read(string reader, string resourceName, string[][] paths)
    {
        var values = new string[paths.Length];
        Array.Fill(values, "");
        if (!Resources.TryLoadText(resourceName, out var text))
        {
            PomaroSDKLog.LogError(reader + " : No config file with name " + resourceName + " found in resources");
            return values;
        }
        var document = XmlUtility.Parse(resourceName, text, preserveWhitespace: false);
        var settings = XmlUtility.GetNode(document, "Settings");
        for (var i = 0; i < paths.Length; i++)
        {
            var node = settings;
            foreach (var name in paths[i]) node = XmlUtility.GetNode(node, name);
            if (node is null) break;
            values[i] = node.InnerText;
        }
        return values;
    }
}
