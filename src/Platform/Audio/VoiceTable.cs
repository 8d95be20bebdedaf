namespace Platform.Audio;

/// <summary>
/// The main thread's view of the voices: which play it handed out, and what the mixing side last
/// reported of them (ended plays, positions). The mixing side writes only through
/// <see cref="ReportEnded"/> and <see cref="ReportPosition"/>; each report is one atomic write.
/// </summary>
sealed class VoiceTable
{
    readonly int[] issued, playing, ended;
    readonly long[] startFrame, position;
    int cursor;

    public VoiceTable(int count)
    {
        issued = new int[count];
        playing = new int[count];
        ended = new int[count];
        startFrame = new long[count];
        position = new long[count];
    }

    public int capacity => issued.Length;

    /// <summary>Main thread: a free voice for a new play; an invalid handle when all are busy.</summary>
    public VoiceHandle Allocate(long fromFrame)
    {
        for (var k = 0; k < issued.Length; k++)
        {
            var i = (cursor + k) % issued.Length;
            // A voice is reused only once the mixing side has let its last play go, so a fading stop is never cut.
            if (issued[i] != 0 && Volatile.Read(ref ended[i]) != issued[i]) continue;
            cursor = i + 1;
            var g = issued[i] == int.MaxValue ? 1 : issued[i] + 1;
            issued[i] = g;
            playing[i] = g;
            startFrame[i] = fromFrame;
            return new VoiceHandle(i, g);
        }
        return default;
    }

    /// <summary>Main thread: a stopped play stops counting at once, though it fades for a moment.</summary>
    public void Forget(VoiceHandle h)
    {
        if (Owns(h)) playing[h.index] = 0;
    }

    /// <summary>Main thread: from the play until the mixing side reports its end (or it is stopped).</summary>
    public bool IsPlaying(VoiceHandle h) =>
        Owns(h) && playing[h.index] == h.generation && Volatile.Read(ref ended[h.index]) != h.generation;

    /// <summary>Main thread: the last reported position in clip frames (the start frame until the mixer has it).</summary>
    public long Position(VoiceHandle h)
    {
        if (!IsPlaying(h)) return 0;
        var p = Volatile.Read(ref position[h.index]);
        return (int)(p >> 32) == h.generation ? (uint)p : startFrame[h.index];
    }

    /// <summary>Main thread: a seek shows at once, before the mixer reports from the new place.</summary>
    public void Seeked(VoiceHandle h, long frame)
    {
        if (!IsPlaying(h)) return;
        startFrame[h.index] = frame;
        Volatile.Write(ref position[h.index], 0);
    }

    /// <summary>Main thread: how many plays count as playing now.</summary>
    public int CountPlaying()
    {
        var n = 0;
        for (var i = 0; i < issued.Length; i++)
            if (playing[i] != 0 && Volatile.Read(ref ended[i]) != playing[i]) n++;
        return n;
    }

    /// <summary>Mixing side: the play has ended and its voice is free again.</summary>
    public void ReportEnded(int index, int generation) => Volatile.Write(ref ended[index], generation);

    /// <summary>Mixing side: where the play stands, in whole clip frames.</summary>
    public void ReportPosition(int index, int generation, long frame) =>
        Volatile.Write(ref position[index], ((long)generation << 32) | (uint)Math.Clamp(frame, 0, uint.MaxValue));

    bool Owns(VoiceHandle h) => h.isValid && (uint)h.index < (uint)issued.Length && issued[h.index] == h.generation;
}
