using System.Text;
using Platform.Engine;

namespace Platform.Vendors;

/// <summary>
/// An append-only JSON Lines file a vendor stand-in records into. A write that fails (disk full,
/// folder not writable) is reported once per run of failures, so a broken disk cannot flood the
/// log, and the caller goes on.
/// </summary>
sealed class JsonLinesFile
{
    // JSON Lines: no byte-order mark at the start of the file.
    static readonly Encoding NoMark = new UTF8Encoding(false);

    readonly object gate = new();
    readonly string writer;
    bool failing;

    public JsonLinesFile(string path, string writer)
    {
        this.path = path;
        this.writer = writer;
    }

    public string path { get; }

    /// <summary>Appends one line; false when it could not be written.</summary>
    public bool Append(string line)
    {
        lock (gate)
        {
            try
            {
                var bytes = NoMark.GetBytes(line + "\n");
                try { Write(bytes); }
                catch (DirectoryNotFoundException)
                {
                    // The folder is made on the first write (or again when someone removed it).
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    Write(bytes);
                }
                failing = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!failing) Log.Error($"{writer} : could not write to {path}: {e.Message}");
                failing = true;
                return false;
            }
        }
    }

    // Unbuffered: each line is one write, so the stream needs no buffer of its own.
    void Write(byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        stream.Write(bytes, 0, bytes.Length);
    }
}
