using System.Text;
using System.Text.Json;
using Platform.Engine;
using EngineLog = Platform.Engine.Log;

namespace Vondral.Mobile;

/// <summary>
/// The framework's log: a front end to the engine log with a switch, an optional tag filter and a
/// setup read once, the first time anything is logged, from the resource "Debug/DebugLogData".
/// </summary>
public static class Log
{
    const string SetupResource = "Debug/DebugLogData";

    static readonly JsonSerializerOptions setupJson = new() { IncludeFields = true };

    /// <summary>Nothing is logged while false.</summary>
    public static bool enabled;

    /// <summary>The setup's file flag; shown in the setup summary, nothing is written to a file.</summary>
    public static bool outputFile;

    public static string logTextPath = "";

    public static string? buffer;

    public static bool setupLoaded;

    public static bool useFilters;

    /// <summary>The tags let through while <see cref="useFilters"/> is on (an empty list lets all through).</summary>
    public static string[] filters = Array.Empty<string>();

    /// <summary>Reads the setup the first time it is called; later calls do nothing.</summary>
    public static void LoadDebugSetup()
    {
        if (setupLoaded) return;
        var data = RetrieveDebugLogData();
        EngineLog.Info("[Log]Load debug data\n");
        if (data is not null)
        {
            EngineLog.Info("[Log]Debug data loaded\n");
            enabled = data.enabled;
            outputFile = data.outputFile;
            useFilters = data.useFilters;
            if (data.filters is not null) filters = (string[])data.filters.Clone();
            var summary = new StringBuilder()
                .Append("Enabled:").Append(enabled)
                .Append(", outputFile:").Append(outputFile)
                .Append(", useFilters:").Append(useFilters);
            if (useFilters)
            {
                summary.Append("\nFilters:");
                foreach (var filter in filters) summary.Append(filter).Append(' ');
            }
            EngineLog.Info("[Log]Debug data :" + summary + "\n");
        }
        else
        {
            EngineLog.Info("[Log]Unable to load debug log data\n");
        }
        setupLoaded = true;
    }

    /// <summary>The setup resource, or null when it is missing or cannot be read (then one line says why).</summary>
    public static DebugLogData? RetrieveDebugLogData()
    {
        // A missing setup is reported by the setup's own line, so the quiet lookup is used.
        if (!Resources.TryLoadText(SetupResource, out var text)) return null;
        try
        {
            var data = JsonSerializer.Deserialize<DebugLogData>(text, setupJson);
            if (data is null) EngineLog.Warning("[Log]" + SetupResource + " is empty; the log keeps its defaults");
            return data;
        }
        catch (JsonException e)
        {
            EngineLog.Warning("[Log]" + SetupResource + " is malformed (" + e.Message + "); the log keeps its defaults");
            return null;
        }
    }

    /// <summary>An untagged message: written when the log is enabled, whatever the filter says.</summary>
    public static void LogMsg(EMsgType type, string msg, GameObject? context)
    {
        LoadDebugSetup();
        if (!enabled) return;
        Write(type, msg, context);
    }

    /// <summary>A tagged message, written as "&lt;tag&gt;msg" when the log is enabled and the filter lets the tag through.</summary>
    public static void LogMsg(EMsgType type, string tag, string msg, GameObject? context)
    {
        LoadDebugSetup();
        if (!enabled) return;
        if (useFilters && filters is { Length: > 0 } && Array.IndexOf(filters, tag) < 0) return;
        Write(type, "<" + tag + ">" + msg, context);
    }

    /// <summary>Writes to the engine log at the level of <paramref name="type"/>, with no test.</summary>
    public static void Output(EMsgType type, string msg)
    {
        switch (type)
        {
            case EMsgType.eMsg: EngineLog.Info(msg); break;
            case EMsgType.eWarning: EngineLog.Warning(msg); break;
            case EMsgType.eError: EngineLog.Error(msg); break;
        }
    }

    /// <summary>
    /// The same as <see cref="Output"/> for a message about <paramref name="context"/>. The engine log
    /// keeps no object with a line, so the text is written unchanged.
    /// </summary>
    public static void OutputWithContext(EMsgType type, string msg, GameObject context) => Output(type, msg);

    /// <summary>Kept for the framework's error reports; no log file is written.</summary>
    public static void OutputOnFile(EMsgType type, string msg) { }

    /// <summary>How the framework's components report an error: tagged, at error level, and to the file output.</summary>
    internal static void Error(string tag, string msg, GameObject? context = null)
    {
        LogMsg(EMsgType.eError, tag, msg, context);
        OutputOnFile(EMsgType.eError, msg);
    }

    static void Write(EMsgType type, string msg, GameObject? context)
    {
        if (context is null) Output(type, msg);
        else OutputWithContext(type, msg, context);
    }
}
