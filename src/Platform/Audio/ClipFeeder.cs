using Platform.Engine;

namespace Platform.Audio;

/// <summary>
/// Reads streamed clips from their files into the rings of the plays that need them, on a thread of
/// its own, so the mixing side never touches a file. Made by a mixer on its first streamed play; the
/// thread ends once the mixer is gone. A read that fails gives silence for that play, said once.
/// </summary>
sealed class ClipFeeder
{
    /// <summary>Plays of streamed clips (and seeks in them) that can be under way at once.</summary>
    public const int SlotCount = 16;

    /// <summary>The ring is topped up once this many frames of it have been played.</summary>
    const int TopUpFrames = StreamSlot.Frames / 8;

    const int BusyWaitMs = 10, IdleWaitMs = 1000;

    readonly StreamSlot?[] slots = new StreamSlot?[SlotCount];
    readonly AutoResetEvent wake = new(false);
    int failures;

    /// <summary>A feeder on a thread of its own; with <paramref name="threaded"/> false, only <see cref="FillAll"/> fills (for tests).</summary>
    public ClipFeeder(bool threaded = true)
    {
        if (!threaded) return;
        var thread = new Thread(Run, 256 * 1024) { IsBackground = true, Name = "Clip feeder" };
        thread.Start((new WeakReference<ClipFeeder>(this), wake));
    }

    /// <summary>Main thread: a slot for a play of <paramref name="clip"/> from <paramref name="frame"/>, filled at once; null when all are in use.</summary>
    public StreamSlot? Claim(AudioClip clip, long frame)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i] ??= new StreamSlot();
            if (!slot.TryClaim(clip, frame)) continue;
            wake.Set();
            return slot;
        }
        return null;
    }

    /// <summary>Tops up every claimed ring; true when any is claimed.</summary>
    public bool FillAll()
    {
        var busy = false;
        foreach (var slot in slots)
        {
            if (slot is null || !slot.isClaimed) continue;
            busy = true;
            Fill(slot);
        }
        return busy;
    }

    void Fill(StreamSlot slot)
    {
        var ticket = slot.currentTicket;
        if (slot.clip is not { file: { } file } clip) return;
        var from = slot.FilledFor(ticket);
        if (from < 0) return;
        var readAt = slot.readFrame;
        // A reader that got ahead (it skipped time, or the feeder was late) is served from where it is now.
        var to = Math.Max(from, readAt);
        var limit = readAt + StreamSlot.Frames;
        if (limit - to < TopUpFrames) return;
        var length = clip.samples;
        var channels = clip.channels;
        while (to < limit)
        {
            var frame = (int)(to % length);
            // The opening frames are held in memory: the ring skips them.
            if (frame < file.headFrames)
            {
                to += file.headFrames - frame;
                continue;
            }
            var at = (int)(to & StreamSlot.Mask);
            var n = (int)Math.Min(Math.Min(limit - to, length - frame), StreamSlot.Frames - at);
            var into = slot.ring.AsSpan(at * channels, n * channels);
            var got = 0;
            try
            {
                got = file.Read(frame, into);
                if (got < n) Warn($"Sound: the file of {clip.name} has become shorter; the rest of it plays silent.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Warn($"Sound: {clip.name} cannot be read from its file ({e.Message}); it plays silent.");
            }
            // What could not be read plays as silence rather than holding the play up.
            into[(got * channels)..].Clear();
            to += n;
        }
        slot.Publish(ticket, from, to);
    }

    void Warn(string message)
    {
        if (++failures == 1) Log.Warning(message);
    }

    static void Run(object? state)
    {
        var (weak, wake) = ((WeakReference<ClipFeeder>, AutoResetEvent))state!;
        while (true)
        {
            var busy = Step(weak);
            if (busy is null) return;
            wake.WaitOne(busy.Value ? BusyWaitMs : IdleWaitMs);
        }
    }

    /// <summary>One round of filling; null once the feeder's mixer is gone. The feeder is held only for the round.</summary>
    static bool? Step(WeakReference<ClipFeeder> weak) => weak.TryGetTarget(out var feeder) ? feeder.FillAll() : null;
}
