using System.Buffers;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Platform.Engine;

namespace Platform.Storage;

/// <summary>
/// Writes snapshots of a preference store from a background thread: a uniquely named temporary
/// file, flushed to disk, renamed over the old file, then the folder flushed, so the file on disk
/// is always whole. Snapshots that arrive while a write runs are coalesced into the next one; a
/// failing write is retried with a growing delay and reported once per run of failures.
/// </summary>
internal sealed class PreferenceWriter
{
    const string TempSuffix = ".tmp";
    static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(250);
    static readonly TimeSpan LastRetry = TimeSpan.FromSeconds(4);
    static readonly TimeSpan IdleExit = TimeSpan.FromSeconds(2);
    static int instances;

    readonly object gate = new();
    readonly string path, folder, tempPath;
    readonly ArrayBufferWriter<byte> buffer = new(4096);
    readonly Utf8JsonWriter json;
    List<PreferenceEntry> pending = new(), writing = new();
    Thread? thread;
    bool hasPending, urgent, failing, lastAttemptFailed;
    long handed, written, lastAttempted;
    TimeSpan retryDelay = FirstRetry;
    long retryAt;

    public PreferenceWriter(string path)
    {
        this.path = path;
        folder = Path.GetDirectoryName(path)!;
        // Process id and instance make the name unique, so two running copies never share a temporary file.
        tempPath = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref instances)}{TempSuffix}";
        json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
    }

    /// <summary>Write attempts so far, successful or not.</summary>
    internal int attempts { get; private set; }

    /// <summary>Copies the values into the next snapshot (no allocation once the lists have grown) and wakes the writer.</summary>
    public void Hand(List<string> sortedKeys, Dictionary<string, PreferenceValue> values)
    {
        lock (gate)
        {
            pending.Clear();
            for (var i = 0; i < sortedKeys.Count; i++) pending.Add(new PreferenceEntry(sortedKeys[i], values[sortedKeys[i]]));
            hasPending = true;
            handed++;
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Preference writer" };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Waits until everything handed so far is on disk, skipping any retry delay; gives up after one
    /// more failed attempt or <paramref name="timeout"/>. True when the file holds the last snapshot.
    /// </summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (gate)
        {
            var target = handed;
            var attemptsBefore = attempts;
            if (written >= target) return true;
            urgent = true;
            Monitor.PulseAll(gate);
            while (written < target)
            {
                if (attempts > attemptsBefore && lastAttempted >= target && lastAttemptFailed) return false;
                var left = until - Stopwatch.GetTimestamp();
                if (left <= 0) return false;
                Monitor.Wait(gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }
            return true;
        }
    }

    void Run()
    {
        while (true)
        {
            long version;
            lock (gate)
            {
                var idleSince = Stopwatch.GetTimestamp();
                while (!hasPending || (failing && !urgent && Stopwatch.GetTimestamp() < retryAt))
                {
                    var now = Stopwatch.GetTimestamp();
                    if (!hasPending && Stopwatch.GetElapsedTime(idleSince, now) >= IdleExit)
                    {
                        // An idle store keeps no thread; the next snapshot starts a new one.
                        thread = null;
                        return;
                    }
                    var wait = hasPending ? Stopwatch.GetElapsedTime(now, retryAt) : IdleExit;
                    Monitor.Wait(gate, wait > TimeSpan.Zero ? wait : TimeSpan.FromMilliseconds(1));
                }
                (pending, writing) = (writing, pending);
                hasPending = false;
                version = handed;
                // A flush asks for one immediate attempt, not for a burst of them.
                urgent = false;
            }

            var error = Write(writing);

            // Logged before the outcome is published, so whoever waits on a flush sees the line too.
            // Only this thread changes the failure state.
            if (error is null && failing) Log.Info($"Preferences written to {path} again.");
            else if (error is not null && !failing) Log.Error($"Preferences could not be written to {path}: {error}");
            lock (gate)
            {
                attempts++;
                lastAttempted = version;
                lastAttemptFailed = error is not null;
                if (error is null)
                {
                    written = version;
                    failing = false;
                    retryDelay = FirstRetry;
                }
                else
                {
                    // The values stay in memory: the failed snapshot is tried again unless a newer one came.
                    if (!hasPending)
                    {
                        (pending, writing) = (writing, pending);
                        hasPending = true;
                    }
                    failing = true;
                    retryAt = Stopwatch.GetTimestamp() + (long)(retryDelay.TotalSeconds * Stopwatch.Frequency);
                    retryDelay = retryDelay * 2 < LastRetry ? retryDelay * 2 : LastRetry;
                }
                Monitor.PulseAll(gate);
            }
        }
    }

    string? Write(List<PreferenceEntry> entries)
    {
        buffer.ResetWrittenCount();
        json.Reset(buffer);
        WriteJson(json, entries);
        try
        {
            using (var handle = File.OpenHandle(tempPath, FileMode.Create, FileAccess.Write))
            {
                RandomAccess.Write(handle, buffer.WrittenSpan, 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(tempPath, path, overwrite: true);
            FlushFolder(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(tempPath); }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException) { }
            return e.Message;
        }
    }

    /// <summary>The file's JSON for <paramref name="entries"/> (keys in the order given).</summary>
    public static void WriteJson(Utf8JsonWriter writer, List<PreferenceEntry> entries)
    {
        writer.WriteStartObject();
        for (var k = 0; k < entries.Count; k++)
        {
            var (key, v) = entries[k];
            writer.WriteStartObject(key);
            switch (v.kind)
            {
                case PreferenceKind.Int: writer.WriteNumber("int", v.i); break;
                case PreferenceKind.Float: writer.WriteNumber("float", v.f); break;
                default: writer.WriteString("string", v.s); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Deletes temporary files left beside <paramref name="path"/> by copies of the game that are no
    /// longer running (a kill mid-write); those of running copies are theirs to finish.
    /// </summary>
    public static void RemoveStrayTemporaries(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            var prefix = Path.GetFileName(path) + ".";
            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*" + TempSuffix))
            {
                var middle = Path.GetFileName(file.AsSpan())[prefix.Length..^TempSuffix.Length];
                var dash = middle.IndexOf('-');
                if (dash > 0 && int.TryParse(middle[..dash], out var pid) && IsRunning(pid)) continue;
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old temporary preference files could not be removed ({e.Message}).");
        }
    }

    static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception) { return false; }
    }

    // A rename is only durable once the folder's entry is on disk too; Windows has no folder flush to ask for.
    static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || !canFlushFolders) return;
        try
        {
            var fd = open(folder, 0);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without these calls still gets whole files; only the rename's durability is weaker.
            canFlushFolders = false;
            Log.Warning($"Folders cannot be flushed on this system ({e.Message}); preference files are still written whole.");
        }
    }

    static volatile bool canFlushFolders = true;

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc")] static extern int close(int fd);
}
