namespace Platform.Audio;

/// <summary>
/// The ring one play of a streamed clip reads from. Frames are numbered as the play meets them
/// (clip frame plus laps × clip length, from the frame it started at), so a loop runs on through the
/// ring without a seam. The main thread claims a free slot for a play or a seek, the feeder thread
/// fills it ahead of the reader, and the mixing side reads it and frees it when the play ends. Nobody
/// waits: each side publishes how far it got with one atomic write.
/// </summary>
sealed class StreamSlot
{
    /// <summary>Frames the ring holds (a power of two): about a third of a second at normal speed.</summary>
    public const int Frames = 16384;
    public const int Mask = Frames - 1;

    const int FrameBits = 40;
    const long FrameMask = (1L << FrameBits) - 1;

    /// <summary>Interleaved samples, frame n of the play at (n &amp; <see cref="Mask"/>) × channels.</summary>
    public readonly short[] ring = new short[Frames * 2];

    int claimed, ticket;
    long filled, readAt;

    /// <summary>The clip of the current claim (set by the main thread before the claim is published).</summary>
    public AudioClip? clip { get; private set; }

    /// <summary>Main thread: takes the slot for a play of <paramref name="of"/> from <paramref name="frame"/>; false while it is in use.</summary>
    public bool TryClaim(AudioClip of, long frame)
    {
        if (Volatile.Read(ref claimed) != 0) return false;
        clip = of;
        var t = (ticket + 1) & 0xFFFFFF;
        Volatile.Write(ref readAt, frame);
        Volatile.Write(ref filled, Pack(t, frame));
        Volatile.Write(ref ticket, t);
        Volatile.Write(ref claimed, 1);
        return true;
    }

    /// <summary>Mixing side (or the main thread for a claim that never reached it): the play is over.</summary>
    public void Free() => Volatile.Write(ref claimed, 0);

    public bool isClaimed => Volatile.Read(ref claimed) != 0;

    public int currentTicket => Volatile.Read(ref ticket);

    /// <summary>Mixing side: the lowest frame it still needs; everything below may be overwritten.</summary>
    public void ReadFrom(long frame) => Volatile.Write(ref readAt, frame);

    /// <summary>Feeder: the lowest frame the reader still needs.</summary>
    public long readFrame => Volatile.Read(ref readAt);

    /// <summary>Mixing side: frames from its read frame up to this one are in the ring for the claim <paramref name="claimTicket"/> (0 when the claim is another's).</summary>
    public long FilledTo(int claimTicket)
    {
        var f = Volatile.Read(ref filled);
        return (int)(f >>> FrameBits) == claimTicket ? f & FrameMask : 0;
    }

    /// <summary>Feeder: where the claim <paramref name="claimTicket"/> is filled to, or -1 when the slot has been claimed again since.</summary>
    public long FilledFor(int claimTicket)
    {
        var f = Volatile.Read(ref filled);
        return (int)(f >>> FrameBits) == claimTicket ? f & FrameMask : -1;
    }

    /// <summary>Feeder: publishes new frames, unless the slot was claimed again while they were read.</summary>
    public bool Publish(int claimTicket, long from, long to) =>
        Interlocked.CompareExchange(ref filled, Pack(claimTicket, to), Pack(claimTicket, from)) == Pack(claimTicket, from);

    static long Pack(int t, long frame) => ((long)t << FrameBits) | (frame & FrameMask);
}
