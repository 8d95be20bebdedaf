using System.Text;

namespace Platform.Desktop;

/// <summary>
/// Null-terminated UTF-8 copies of the texts being drawn, one per distinct string and split into
/// lines, so drawing and measuring hand raylib a pointer instead of marshalling a new buffer each call.
/// Entries of texts no longer drawn are recycled, so a text that changes every frame costs no garbage here.
/// </summary>
sealed class TextBuffers
{
    const int EvictAfterFrames = 120;

    public sealed class Text
    {
        public byte[] bytes = Array.Empty<byte>();
        public int[] lineStarts = new int[1];
        public int lineCount;
        public long lastUsed;
    }

    readonly Dictionary<string, Text> texts = new(StringComparer.Ordinal);
    readonly List<string> stale = new();
    readonly Stack<Text> spare = new();

    public Text Get(string s, long frame)
    {
        if (!texts.TryGetValue(s, out var t))
        {
            t = spare.Count > 0 ? spare.Pop() : new Text();
            Fill(t, s);
            texts[s] = t;
        }
        t.lastUsed = frame;
        return t;
    }

    /// <summary>Recycles texts not drawn lately (a frame counter makes a new string every frame).</summary>
    public void Sweep(long frame)
    {
        stale.Clear();
        foreach (var (s, t) in texts)
            if (frame - t.lastUsed > EvictAfterFrames) stale.Add(s);
        foreach (var s in stale)
        {
            spare.Push(texts[s]);
            texts.Remove(s);
        }
    }

    static void Fill(Text t, string s)
    {
        var lines = 1;
        foreach (var c in s) if (c == '\n') lines++;
        if (t.lineStarts.Length < lines) t.lineStarts = new int[lines];
        var size = Encoding.UTF8.GetByteCount(s) + lines;
        if (t.bytes.Length < size) t.bytes = new byte[Math.Max(size, 32)];
        t.lineCount = lines;
        var at = 0;
        var start = 0;
        for (var i = 0; i < lines; i++)
        {
            var end = s.IndexOf('\n', start);
            if (end < 0) end = s.Length;
            var line = s.AsSpan(start, end - start);
            if (line.Length > 0 && line[^1] == '\r') line = line[..^1];
            t.lineStarts[i] = at;
            at += Encoding.UTF8.GetBytes(line, t.bytes.AsSpan(at));
            t.bytes[at++] = 0;
            start = end + 1;
        }
    }
}
