using System.Text;

namespace Platform.Desktop;

/// <summary>
/// Null-terminated UTF-8 copies of the texts being drawn, one per distinct string and split into
/// lines, so drawing and measuring hand raylib a pointer instead of marshalling a new buffer each call.
/// </summary>
sealed class TextBuffers
{
    const int EvictAfterFrames = 120;

    public sealed class Text
    {
        public byte[] bytes = Array.Empty<byte>();
        public int[] lineStarts = Array.Empty<int>();
        public int lineCount;
        public long lastUsed;
    }

    readonly Dictionary<string, Text> texts = new(StringComparer.Ordinal);
    readonly List<string> stale = new();

    public Text Get(string s, long frame)
    {
        if (!texts.TryGetValue(s, out var t))
        {
            t = Make(s);
            texts[s] = t;
        }
        t.lastUsed = frame;
        return t;
    }

    /// <summary>Forgets texts not drawn lately (a frame counter makes a new string every frame).</summary>
    public void Sweep(long frame)
    {
        stale.Clear();
        foreach (var (s, t) in texts)
            if (frame - t.lastUsed > EvictAfterFrames) stale.Add(s);
        foreach (var s in stale) texts.Remove(s);
    }

    static Text Make(string s)
    {
        var lines = s.Replace("\r\n", "\n").Split('\n');
        var t = new Text { lineCount = lines.Length, lineStarts = new int[lines.Length] };
        var size = 0;
        foreach (var line in lines) size += Encoding.UTF8.GetByteCount(line) + 1;
        t.bytes = new byte[size];
        var at = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            t.lineStarts[i] = at;
            at += Encoding.UTF8.GetBytes(lines[i], 0, lines[i].Length, t.bytes, at);
            t.bytes[at++] = 0;
        }
        return t;
    }
}
