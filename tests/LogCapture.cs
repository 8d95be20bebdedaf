/*
 * Listens to the engine's static log event from construction until Dispose, so a using declaration
 * bounds what a test collects.
 */
using Platform.Engine;

namespace Wheelstand.Tests;

/// <summary>Collects the engine log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<LogLine> lines = new();

    public LogCapture() => Log.lineWritten += OnLine;

    public IReadOnlyList<LogLine> all => lines;

    public int Count(LogLevel level)
    {
        // Takes the same lock as OnLine, so a line arriving meanwhile cannot break the
        // enumeration.
        lock (lines) return lines.Count(l => l.level == level);
    }

    void OnLine(LogLine line)
    {
        lock (lines) lines.Add(line);
    }

    public void Dispose() => Log.lineWritten -= OnLine;
}
