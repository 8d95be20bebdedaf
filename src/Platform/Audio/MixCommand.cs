namespace Platform.Audio;

enum MixCommandKind : byte { Start, Stop, Gain, Step, Loop, Bus, Seek, GroupVolume, GroupCutoff, Listener, Buses }

/// <summary>
/// One change the main thread asks of the mixing side. A plain struct so the queue holds them by
/// value; <see cref="payload"/> carries the clip of a start or the grown bus list.
/// </summary>
struct MixCommand
{
    public MixCommandKind kind;
    public bool loop;
    public int index, generation, bus;
    public float value;
    public long step, delay, frame;
    public object? payload;
}
