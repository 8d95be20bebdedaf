namespace Platform.Engine;

/// <summary>
/// The engine log: every line goes to the console (debug lines only when asked for), to the log file
/// in the data folder when one is set, and to every listener.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static StreamWriter? file;

    /// <summary>Lines below this level are not written to the console.</summary>
    public static LogLevel consoleLevel = LogLevel.Info;

    /// <summary>Lines below this level are not written to the log file.</summary>
    public static LogLevel fileLevel = LogLevel.Info;

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogLine>? lineWritten;

    /// <summary>Starts appending the log to <paramref name="path"/>; the previous file, if any, is closed.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // A line nobody reads is not even formatted: debug lines on hot paths cost nothing.
        if (level < consoleLevel && level < fileLevel && lineWritten is null) return;
        var line = new LogLine(DateTime.Now, level, message);
        var text = $"{line.time:HH:mm:ss.fff} [{Tag(level)}] {message}";
        lock (gate)
        {
            if (level >= consoleLevel)
            {
                if (level >= LogLevel.Warning) Console.Error.WriteLine(text);
                else Console.WriteLine(text);
            }
            if (level >= fileLevel) file?.WriteLine(text);
        }
        lineWritten?.Invoke(line);
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
