using Platform.Engine;

namespace Platform.Audio;

/// <summary>
/// The world's sound: a pool of voices that sources play on, a tree of groups (faders and low-passes),
/// parameters exposed by name, and a master limiter. The main thread changes it through a
/// one-way command queue and reads what plays from the voices' last report; the host's audio side
/// renders stereo 44.1 kHz from it. With no device, time still moves sources on, so <c>isPlaying</c> holds.
/// </summary>
public sealed class AudioMixer : IAudioStream
{
    public const int OutputRate = 44100;
    public const int ChunkFrames = 128;
    const int CommandCapacity = 4096;
    const float SmoothingSeconds = 0.005f;

    readonly List<AudioMixerGroup> groupList = new();
    readonly Dictionary<string, ExposedParameter> parameters = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    readonly MixCommandQueue commands = new(CommandCapacity);
    readonly VoiceTable table;
    readonly float smoothing = MathF.Exp(-ChunkFrames / (SmoothingSeconds * OutputRate));
    MixBus[] groupBuses = Array.Empty<MixBus>();
    float listenerTarget = 1f;
    bool reportedFull, reportedQueueFull, reportedStreamsFull, threadedFeeder = true;
    ClipFeeder? feeder;
    volatile bool hostClocked;

    // Only the side that mixes (the host's audio thread, or the main thread when nothing else does) touches these.
    readonly VoicePool voices;
    readonly float[] chunk = new float[ChunkFrames * 2];
    MixBus[] buses = Array.Empty<MixBus>();
    Smoothed listener = new(1f);
    Limiter limiter = new(OutputRate);

    /// <summary>A mixer with a "Master" group; it becomes <paramref name="world"/>'s mixer and sound stream (the current world by default).</summary>
    public AudioMixer(string name = "Mixer", World? world = null, int voiceCount = 64)
    {
        this.name = name;
        table = new VoiceTable(Math.Max(1, voiceCount));
        voices = new VoicePool(table);
        masterGroup = AddGroup("Master", null);
        world ??= World.Current;
        if (world is null) return;
        world.services.Set(this);
        world.services.Set<IAudioStream>(this);
        world.AddStep(FramePoint.AfterLateUpdate, new WorldClock(this));
    }

    /// <summary>The mixer of <paramref name="world"/>; a plain one (master only) is made on first use.</summary>
    public static AudioMixer Of(World world) => world.services.Get<AudioMixer>() ?? new AudioMixer("Mixer", world);

    public string name { get; }
    public AudioMixerGroup masterGroup { get; }
    public int sampleRate => OutputRate;
    public int channels => 2;

    /// <summary>Voices in the pool, and how many play now.</summary>
    public int voiceCount => table.capacity;
    public int playingVoices => table.CountPlaying();

    /// <summary>Plays refused because every voice was busy.</summary>
    public int refusedPlays { get; private set; }

    /// <summary>Changes dropped because the audio side had fallen a whole queue behind.</summary>
    public int droppedCommands { get; private set; }

    /// <summary>The listener's master volume, 0..1 (see <see cref="AudioListener.volume"/>).</summary>
    public float listenerVolume
    {
        get => listenerTarget;
        set
        {
            if (!float.IsFinite(value)) return;
            listenerTarget = Math.Clamp(value, 0f, 1f);
            Send(new MixCommand { kind = MixCommandKind.Listener, value = listenerTarget });
        }
    }

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent)
    {
        if (parent is not null && parent.audioMixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var g = new AudioMixerGroup(this, groupName, parent ?? (groupList.Count > 0 ? masterGroup : null), groupList.Count);
        groupList.Add(g);
        // The audio side swaps in the longer list when it reaches this command, before any play routed to the new group.
        var grown = new MixBus[groupList.Count];
        groupBuses.CopyTo(grown, 0);
        grown[^1] = g.bus;
        groupBuses = grown;
        Send(new MixCommand { kind = MixCommandKind.Buses, payload = grown });
        return g;
    }

    /// <summary>Groups whose path is <paramref name="subPath"/> or ends with "/" + it ("Music", "Submaster/Music").</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var found = new List<AudioMixerGroup>();
        foreach (var g in groupList)
            if (g.path == subPath || g.path.EndsWith("/" + subPath, StringComparison.Ordinal)) found.Add(g);
        return found.ToArray();
    }

    /// <summary>
    /// Binds parameter <paramref name="parameter"/> to a property of a group: writing v sets it to
    /// offset + scale × v. Binding a name again adds a target. The value at binding is the authored one.
    /// </summary>
    public void ExposeParameter(string parameter, AudioMixerGroup group, MixerGroupProperty property, float scale = 1f, float offset = 0f)
    {
        if (group.audioMixer != this) throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        if (!parameters.TryGetValue(parameter, out var p))
        {
            var current = property == MixerGroupProperty.Volume ? group.volume : group.lowPassCutoff;
            p = new ExposedParameter(scale != 0f ? (current - offset) / scale : 0f);
            parameters[parameter] = p;
        }
        p.Bind(group, property, scale, offset);
    }

    /// <summary>Writes an exposed parameter; false (logged once per name) when there is none by that name.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!Find(parameter, out var p)) return false;
        if (!float.IsFinite(value))
        {
            Log.Warning($"AudioMixer {name}: {parameter} ignores the value {value}");
            return false;
        }
        p.Write(value);
        return true;
    }

    public bool GetFloat(string parameter, out float value)
    {
        value = 0f;
        if (!Find(parameter, out var p)) return false;
        value = p.value;
        return true;
    }

    /// <summary>Puts a parameter back to its authored value.</summary>
    public bool ClearFloat(string parameter)
    {
        if (!Find(parameter, out var p)) return false;
        p.Write(p.authored);
        return true;
    }

    /// <summary>
    /// Audio side: mixes the next frames into <paramref name="buffer"/> (interleaved stereo), taking in
    /// the main thread's changes before every chunk. From the first call on, the caller owns the clock;
    /// one thread at a time may render or advance.
    /// </summary>
    public void Render(Span<float> buffer)
    {
        hostClocked = true;
        var frames = buffer.Length / 2;
        var done = 0;
        while (done < frames)
        {
            var n = Math.Min(ChunkFrames, frames - done);
            Drain();
            MixChunk(n, buffer.Slice(done * 2, n * 2));
            done += n;
        }
        buffer[(frames * 2)..].Clear();
    }

    /// <summary>Audio side: lets time pass with no output; from the first call on, the caller owns the clock.</summary>
    public void Advance(int frames)
    {
        hostClocked = true;
        Skip(frames);
    }

    internal VoiceHandle StartVoice(AudioClip clip, AudioMixerGroup? group, bool loop, float gain, float pitch, long delayFrames, long startFrame, string who)
    {
        var bus = group is not null && group.audioMixer == this ? group.bus.index : 0;
        var h = table.Allocate(startFrame);
        if (h.isValid)
        {
            // A streamed clip plays from a ring that the feeder starts filling now, before the audio side hears of the play.
            var slot = clip.streamed ? ClaimStream(clip, startFrame, who) : null;
            var start = new MixCommand
            {
                kind = MixCommandKind.Start, index = h.index, generation = h.generation, payload = (object?)slot ?? clip, bus = bus,
                loop = loop, value = gain, step = VoicePool.StepFor(pitch, clip.frequency), delay = delayFrames, frame = startFrame,
            };
            if ((slot is not null || !clip.streamed) && Send(start)) return h;
            // The audio side never heard of it (the queue or the streams said why): give the voice back as ended at once.
            slot?.Free();
            table.ReportEnded(h.index, h.generation);
            refusedPlays++;
            return default;
        }
        refusedPlays++;
        if (!reportedFull)
        {
            reportedFull = true;
            Log.Warning($"AudioMixer {name}: all {table.capacity} voices are busy, {who} does not play {clip.name}");
        }
        return h;
    }

    /// <summary>
    /// Moves a play to <paramref name="frame"/> of its clip. A streamed clip's seek takes a fresh ring the
    /// feeder fills from there at once; with every ring in use it keeps its own, silent until the feeder catches up.
    /// </summary>
    internal void SeekVoice(VoiceHandle h, AudioClip clip, long frame)
    {
        if (!table.IsPlaying(h)) return;
        var slot = clip.streamed ? ClaimStream(clip, frame, null) : null;
        if (Send(new MixCommand { kind = MixCommandKind.Seek, index = h.index, generation = h.generation, frame = frame, payload = slot })) table.Seeked(h, frame);
        else slot?.Free();
    }

    /// <summary>A ring for a play (by <paramref name="who"/>) or, with null, a seek of <paramref name="clip"/>; null, said once, when all are in use.</summary>
    StreamSlot? ClaimStream(AudioClip clip, long frame, string? who)
    {
        feeder ??= new ClipFeeder(threadedFeeder);
        var slot = feeder.Claim(clip, Math.Clamp(frame, 0, Math.Max(0, clip.samples - 1)));
        if (slot is null && !reportedStreamsFull)
        {
            reportedStreamsFull = true;
            Log.Warning(who is null
                ? $"AudioMixer {name}: all {ClipFeeder.SlotCount} streams are busy, a seek in {clip.name} waits for its sound"
                : $"AudioMixer {name}: all {ClipFeeder.SlotCount} streams are busy, {who} does not play {clip.name}");
        }
        return slot;
    }

    /// <summary>
    /// Tests: streamed clips are read only when <see cref="FillStreams"/> is called, not by a thread of
    /// their own, so what reached the rings is known exactly. Call before the first streamed play.
    /// </summary>
    internal void FeedStreamsByHand() => threadedFeeder = false;

    /// <summary>Tests: tops up the rings of every streamed play now (see <see cref="FeedStreamsByHand"/>).</summary>
    internal void FillStreams() => feeder?.FillAll();

    internal bool IsPlaying(VoiceHandle h) => table.IsPlaying(h);

    internal long Position(VoiceHandle h) => table.Position(h);

    internal void StopVoice(VoiceHandle h)
    {
        if (!table.IsPlaying(h)) return;
        table.Forget(h);
        Send(new MixCommand { kind = MixCommandKind.Stop, index = h.index, generation = h.generation });
    }

    internal void SetVoice(VoiceHandle h, MixCommandKind kind, float value = 0f, long step = 0, bool loop = false, int bus = 0, long frame = 0)
    {
        if (!table.IsPlaying(h)) return;
        if (kind == MixCommandKind.Seek) table.Seeked(h, frame);
        Send(new MixCommand { kind = kind, index = h.index, generation = h.generation, value = value, step = step, loop = loop, bus = bus, frame = frame });
    }

    internal void SetGroup(int bus, MixCommandKind kind, float value) => Send(new MixCommand { kind = kind, index = bus, value = value });

    bool Send(in MixCommand c)
    {
        if (commands.TryEnqueue(c)) return true;
        droppedCommands++;
        if (!reportedQueueFull)
        {
            reportedQueueFull = true;
            Log.Warning($"AudioMixer {name}: the audio side is not keeping up; a sound change was dropped");
        }
        return false;
    }

    void Drain()
    {
        while (commands.TryDequeue(out var c))
        {
            switch (c.kind)
            {
                case MixCommandKind.Buses: if (c.payload is MixBus[] grown) buses = grown; break;
                case MixCommandKind.Listener: listener.target = c.value; break;
                case MixCommandKind.GroupVolume: if ((uint)c.index < (uint)buses.Length) buses[c.index].SetVolume(c.value); break;
                case MixCommandKind.GroupCutoff: if ((uint)c.index < (uint)buses.Length) buses[c.index].SetCutoff(c.value); break;
                default: voices.Apply(c); break;
            }
        }
    }

    void MixChunk(int frames, Span<float> output)
    {
        for (var i = 0; i < buses.Length; i++)
        {
            Array.Clear(buses[i].buffer, 0, frames * 2);
            buses[i].touched = false;
        }
        voices.Mix(frames, buses);
        var mix = chunk.AsSpan(0, frames * 2);
        mix.Clear();
        // Children were added after their parents, so walking backwards sums every child before its parent is processed.
        for (var i = buses.Length - 1; i > 0; i--)
        {
            var b = buses[i];
            if (b.Process(frames, buses[b.parentIndex].buffer, smoothing)) buses[b.parentIndex].touched = true;
        }
        var before = listener.value;
        listener.Step(smoothing);
        buses[0].Process(frames, mix, smoothing, before, listener.value);
        limiter.Process(mix);
        mix.CopyTo(output);
    }

    void Skip(long frames)
    {
        Drain();
        if (frames <= 0) return;
        voices.Advance(frames);
        for (var i = 0; i < buses.Length; i++) buses[i].Skip();
        listener.Snap();
        limiter.Reset();
    }

    bool Find(string parameter, out ExposedParameter p)
    {
        if (parameters.TryGetValue(parameter, out p!)) return true;
        if (reportedUnknown.Add(parameter)) Log.Warning($"AudioMixer {name}: no exposed parameter \"{parameter}\"");
        return false;
    }

    /// <summary>Until a host pulls sound, the world's frames move the sources on in real time.</summary>
    sealed class WorldClock : IFrameStep
    {
        readonly AudioMixer mixer;
        double owed;

        public WorldClock(AudioMixer mixer) => this.mixer = mixer;

        public void Step(float deltaTime)
        {
            if (mixer.hostClocked) return;
            owed += deltaTime * (double)OutputRate;
            var frames = (long)owed;
            owed -= frames;
            mixer.Skip(frames);
        }
    }
}
