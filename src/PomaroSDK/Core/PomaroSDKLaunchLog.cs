using System.Text;
using Platform.Engine;

namespace PomaroInternal;

/// <summary>Prints the launch log prepared before the build, in chunks the device log accepts.</summary>
public static class PomaroSDKLaunchLog
{
    public const string resourcesFolderPath = "Assets/PomaroSDK/_Internal/Resources/";
    public const string logFileName = "PomaroSDKLaunchLog";
    public const string logFileExtension = ".txt";
    public const int androidCharacterLogLimit = 500;
    public static readonly string NL = Environment.NewLine;

    /// <summary>Prints the launch-log resource in chunks of whole lines of up to 500 characters; nothing inside the authoring tools or without the resource.</summary>
    public static void Log()
    {
        if (PomaroSDKSettings.IsEditor) return;
        if (!Resources.TryLoadText(logFileName, out var text)) return;
        foreach (var chunk in Chunks(text)) PomaroSDKLog.Log(chunk);
    }

    /// <summary>Whole lines, each with its line feed, gathered while they fit in 500 characters; a longer line is a chunk of its own.</summary>
    internal static List<string> Chunks(string text)
    {
        var chunks = new List<string>();
        var chunk = new StringBuilder();
        foreach (var line in text.Split('\n'))
        {
            if (line.Length + chunk.Length > androidCharacterLogLimit && chunk.Length > 0)
            {
                chunks.Add(chunk.ToString());
                chunk.Clear();
            }
            chunk.Append(line).Append('\n');
        }
        if (chunk.Length > 0) chunks.Add(chunk.ToString());
        return chunks;
    }
}
