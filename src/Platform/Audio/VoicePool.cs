using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Audio;

/// <summary>
/// The mixing side's voices, a fixed set made once: the main thread chooses the voice of each play
/// (see <see cref="VoiceTable"/>) and this pool plays it; a stop fades it out over one chunk. Ends and
/// positions go back to the table. Mixing reads clips with linear interpolation, which is also how
/// pitch resamples.
/// </summary>
sealed class VoicePool
{
    internal const float FractionScale = 1f / 4294967296f;

    readonly Voice[] voices;
    readonly int[] active;
    readonly VoiceTable table;
    int activeCount;

    public VoicePool(VoiceTable table)
    {
        this.table = table;
        voices = new Voice[table.capacity];
        active = new int[table.capacity];
    }

    /// <summary>
    /// Clip frames advanced per output frame, times 2^32: pitch 1 on a clip at half the output rate
    /// gives 0.5, stored as 2147483648. The clamp rules out backward play, and pitch 0 holds the
    /// position still.
    /// </summary>
    public static long StepFor(float pitch, int clipFrequency) =>
        (long)(Math.Clamp(pitch, 0f, 8f) * clipFrequency / AudioMixer.OutputRate * 4294967296.0);

    /// <summary>Applies one command addressed to a voice; a command for a play that has already ended does nothing.</summary>
    public void Apply(in MixCommand c)
    {
        if ((uint)c.index >= (uint)voices.Length)
        {
            (c.payload as StreamSlot)?.Free();
            return;
        }
        ref var v = ref voices[c.index];
        var slot = c.payload as StreamSlot;
        if (c.kind == MixCommandKind.Start)
        {
            if ((c.payload as AudioClip ?? slot?.clip) is not { } clip) return;
            // The table reuses a voice only after its end was reported, so the slot is free here.
            if (v.state != VoiceState.Free) Release(SlotOf(c.index));
            active[activeCount++] = c.index;
            v.generation = c.generation;
            v.clip = clip;
            Bind(ref v, slot);
            v.channels = clip.channels;
            v.length = clip.samples;
            v.bus = c.bus;
            v.loop = c.loop;
            v.step = c.step;
            v.position = Math.Clamp(c.frame, 0, Math.Max(0, clip.samples - 1)) << 32;
            v.delay = Math.Max(0, c.delay);
            v.targetGain = c.value;
            // A play from the middle of a clip fades in over its first chunk instead of starting on a step.
            v.gain = c.frame > 0 ? 0f : c.value;
            v.state = VoiceState.Playing;
            return;
        }
        if (v.generation != c.generation || v.state != VoiceState.Playing)
        {
            // A seek's fresh ring for a play that has already ended goes straight back.
            slot?.Free();
            return;
        }
        switch (c.kind)
        {
            case MixCommandKind.Stop: v.state = VoiceState.Releasing; break;
            case MixCommandKind.Gain: v.targetGain = c.value; break;
            case MixCommandKind.Step: v.step = c.step; break;
            case MixCommandKind.Loop: v.loop = c.loop; break;
            case MixCommandKind.Bus: v.bus = c.bus; break;
            case MixCommandKind.Seek:
                var to = Math.Clamp(c.frame, 0, Math.Max(0, v.length - 1));
                // A streamed clip seeks onto a ring the feeder has been filling from there since the main
                // thread asked; without one, a seek back lands a lap on, as the ring only holds what is ahead.
                if (slot is not null)
                {
                    v.stream?.Free();
                    Bind(ref v, slot);
                }
                else if (v.stream is not null && to < v.position >> 32) v.lap++;
                v.position = to << 32;
                break;
        }
    }

    static void Bind(ref Voice v, StreamSlot? slot)
    {
        v.stream = slot;
        v.ticket = slot?.currentTicket ?? 0;
        v.lap = 0;
    }

    /// <summary>Adds one chunk of every voice into the buffer of its bus, then reports where each stands.</summary>
    public void Mix(int frames, MixBus[] buses)
    {
        for (var a = 0; a < activeCount;)
        {
            var index = active[a];
            ref var v = ref voices[index];
            if (v.bus >= buses.Length) v.bus = 0;
            if (MixOne(ref v, frames, buses))
            {
                Report(index, ref v);
                a++;
            }
            else Release(a);
        }
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> without producing sound.</summary>
    public void Advance(long frames)
    {
        for (var a = 0; a < activeCount;)
        {
            var index = active[a];
            ref var v = ref voices[index];
            var rest = frames;
            if (v.delay > 0)
            {
                var wait = Math.Min(v.delay, rest);
                v.delay -= wait;
                rest -= wait;
            }
            var keep = v.state == VoiceState.Playing;
            if (keep && rest > 0)
            {
                var lengthFixed = (long)v.length << 32;
                // Split the multiply so a long skip cannot overflow the fixed-point position.
                var moved = (Int128)v.step * rest + v.position;
                if (moved >= lengthFixed)
                {
                    if (v.loop && lengthFixed > 0)
                    {
                        v.position = (long)(moved % lengthFixed);
                        v.lap += (long)(moved / lengthFixed);
                    }
                    else keep = false;
                }
                else v.position = (long)moved;
                v.stream?.ReadFrom(v.lap * v.length + (v.position >> 32));
            }
            v.gain = v.targetGain;
            if (keep)
            {
                Report(index, ref v);
                a++;
            }
            else Release(a);
        }
    }

    void Report(int index, ref Voice v) => table.ReportPosition(index, v.generation, v.delay > 0 ? 0 : v.position >> 32);

    int SlotOf(int index)
    {
        for (var a = 0; a < activeCount; a++)
            if (active[a] == index) return a;
        return -1;
    }

    void Release(int activeSlot)
    {
        if (activeSlot < 0) return;
        var index = active[activeSlot];
        ref var v = ref voices[index];
        v.state = VoiceState.Free;
        v.clip = null;
        v.stream?.Free();
        v.stream = null;
        active[activeSlot] = active[--activeCount];
        table.ReportEnded(index, v.generation);
    }

    static bool MixOne(ref Voice v, int frames, MixBus[] buses)
    {
        var releasing = v.state == VoiceState.Releasing;
        var start = 0;
        if (v.delay > 0)
        {
            // A stopped play that never started has nothing to fade.
            if (releasing) return false;
            if (v.delay >= frames) { v.delay -= frames; return true; }
            start = (int)v.delay;
            v.delay = 0;
        }
        var n = frames - start;
        var g0 = v.gain;
        var g1 = releasing ? 0f : v.targetGain;
        v.gain = g1;
        var bus = buses[v.bus];
        bus.touched = true;
        var ended = v.clip!.streamed ? StreamedRender.Render(ref v, bus.buffer, start, n, g0, (g1 - g0) / n) : Render(ref v, bus.buffer, start, n, g0, (g1 - g0) / n);
        return !ended && !releasing;
    }

    static bool Render(ref Voice v, float[] output, int start, int n, float g, float dg)
    {
        var clip = v.clip!;
        var d = clip.pcmData;
        // The clip's scale rides on the gain: the loops turn 16-bit samples into floats and nothing more.
        g *= clip.scale;
        dg *= clip.scale;
        var step = v.step;
        var pos = v.position;
        var lengthFixed = (long)v.length << 32;
        var lastFixed = (long)(v.length - 1) << 32;
        var stereo = v.channels == 2;
        var o = start * 2;
        var end = (start + n) * 2;
        while (o < end)
        {
            if (pos >= lengthFixed)
            {
                if (!v.loop || lengthFixed == 0) { v.position = pos; return true; }
                pos %= lengthFixed;
                continue;
            }
            var remaining = (end - o) >> 1;
            var run = pos >= lastFixed ? 0 : step == 0 ? remaining : (int)Math.Min(remaining, (lastFixed - pos + step - 1) / step);
            if (run > 0)
            {
                if (stereo) RunStereo(d, output, o, run, ref pos, step, ref g, dg);
                else RunMono(d, output, o, run, ref pos, step, ref g, dg);
                o += run * 2;
                continue;
            }
            // The clip's last frame leans toward its first when looping, toward silence otherwise.
            var j = (int)(pos >> 32);
            var f = (uint)pos * FractionScale;
            if (stereo)
            {
                float l = d[2 * j], r = d[2 * j + 1];
                float nl = v.loop ? d[0] : 0, nr = v.loop ? d[1] : 0;
                output[o] += (l + (nl - l) * f) * g;
                output[o + 1] += (r + (nr - r) * f) * g;
            }
            else
            {
                float s = d[j];
                var s2 = (s + ((v.loop ? d[0] : 0) - s) * f) * g;
                output[o] += s2;
                output[o + 1] += s2;
            }
            o += 2;
            pos += step;
            g += dg;
        }
        v.position = pos;
        return false;
    }

    // The hot loops read through refs: the run lengths above already keep every index inside the clip.
    internal static void RunMono(ReadOnlySpan<short> d, float[] output, int o, int run, ref long pos, long step, ref float g, float dg)
    {
        ref var src = ref MemoryMarshal.GetReference(d);
        ref var dst = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(output), o);
        var p = pos;
        var gg = g;
        for (var k = 0; k < run; k++)
        {
            ref var a = ref Unsafe.Add(ref src, (nint)(p >> 32));
            float s0 = a;
            var s = (s0 + (Unsafe.Add(ref a, 1) - s0) * ((uint)p * FractionScale)) * gg;
            ref var out0 = ref Unsafe.Add(ref dst, 2 * k);
            out0 += s;
            Unsafe.Add(ref out0, 1) += s;
            p += step;
            gg += dg;
        }
        pos = p;
        g = gg;
    }

    internal static void RunStereo(ReadOnlySpan<short> d, float[] output, int o, int run, ref long pos, long step, ref float g, float dg)
    {
        ref var src = ref MemoryMarshal.GetReference(d);
        ref var dst = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(output), o);
        var p = pos;
        var gg = g;
        for (var k = 0; k < run; k++)
        {
            ref var l = ref Unsafe.Add(ref src, (nint)(p >> 32) * 2);
            var f = (uint)p * FractionScale;
            float lv = l;
            float rv = Unsafe.Add(ref l, 1);
            ref var out0 = ref Unsafe.Add(ref dst, 2 * k);
            out0 += (lv + (Unsafe.Add(ref l, 2) - lv) * f) * gg;
            Unsafe.Add(ref out0, 1) += (rv + (Unsafe.Add(ref l, 3) - rv) * f) * gg;
            p += step;
            gg += dg;
        }
        pos = p;
        g = gg;
    }
}
