namespace Platform.Audio;

/// <summary>Names one play on a mixer; a stale handle (the play ended or was replaced) does nothing.</summary>
readonly record struct VoiceHandle(int index, int generation)
{
    public bool isValid => generation != 0;
}

enum VoiceState : byte { Free, Playing, Releasing }

/// <summary>One clip being played: where it is (32.32 fixed point frames), how fast it moves and how loud it is.</summary>
struct Voice
{
    public AudioClip? clip;
    /// <summary>A streamed clip's ring, the claim it was given with, and the laps played since the ring's first frame.</summary>
    public StreamSlot? stream;
    public int ticket;
    public long lap;
    public int channels, length, bus, generation;
    public long position, step, delay;
    public float gain, targetGain;
    public VoiceState state;
    public bool loop;
}
