using Platform.Engine;

namespace Playtest;

/// <summary>Keeps every engine log line of the run, as "[level] message", for the report.</summary>
sealed class LogCollector : IDisposable
{
    readonly List<string> lines = new();

    public LogCollector() => Log.lineWritten += OnLine;

    public List<string> Snapshot()
    {
        lock (lines) return new List<string>(lines);
    }

    void OnLine(LogLine line)
    {
        var text = $"[{line.level.ToString().ToLowerInvariant()}] {line.message}";
        lock (lines) lines.Add(text);
    }

    public void Dispose() => Log.lineWritten -= OnLine;
}
