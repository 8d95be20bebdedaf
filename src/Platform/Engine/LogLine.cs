namespace Platform.Engine;

/// <summary>One line of the engine log, as listeners and reports see it.</summary>
public readonly record struct LogLine(DateTime time, LogLevel level, string message);
