namespace Platform.Audio;

/// <summary>
/// A fixed ring of commands from one producer (the main thread) to one consumer (whatever mixes).
/// Neither side waits for the other or allocates: a full ring refuses the command.
/// </summary>
sealed class MixCommandQueue
{
    readonly MixCommand[] ring;
    readonly long mask;
    long head, tail;

    public MixCommandQueue(int capacityPowerOfTwo)
    {
        ring = new MixCommand[capacityPowerOfTwo];
        mask = capacityPowerOfTwo - 1;
    }

    /// <summary>Producer side; false when the consumer has fallen a whole ring behind.</summary>
    public bool TryEnqueue(in MixCommand command)
    {
        var t = tail;
        if (t - Volatile.Read(ref head) >= ring.Length) return false;
        ring[t & mask] = command;
        Volatile.Write(ref tail, t + 1);
        return true;
    }

    /// <summary>Consumer side.</summary>
    public bool TryDequeue(out MixCommand command)
    {
        var h = head;
        if (h == Volatile.Read(ref tail))
        {
            command = default;
            return false;
        }
        ref var slot = ref ring[h & mask];
        command = slot;
        // Let the clip go once the mixer holds its own reference.
        slot.payload = null;
        Volatile.Write(ref head, h + 1);
        return true;
    }
}
