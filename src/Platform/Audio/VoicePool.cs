/*
 * Plays clips into bus buffers from a fixed array of voices, addressed by handles that pair a slot
 * with its generation. Start moves a slot from the free stack to the active list; Mix or Advance
 * then carries each active voice forward and hands finished ones to Release, which returns the
 * slot. Stop only marks a voice, so its slot stays taken until the next Mix or Advance. Within
 * Mix, MixOne settles delay and gain, and Render walks the clip, leaving the long stretches to
 * RunMono and RunStereo.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Audio;

/// <summary>
/// A fixed set of voices, made once: playing takes a free one, stopping fades it out over one chunk
/// and gives it back. Mixing reads clips with linear interpolation, which is also how pitch resamples.
/// </summary>
sealed class VoicePool
{
    /// <summary>
    /// Scales the low 32 bits of a position to a fraction of a frame: 0x80000000 becomes 0.5.
    /// </summary>
    const float FractionScale = 1f / 4294967296f;

    readonly Voice[] voices;
    /// <summary>
    /// The first activeCount and freeCount entries are in use, and each voice index sits in exactly
    /// one of the two lists.
    /// </summary>
    readonly int[] active, free;
    int activeCount, freeCount;

    public VoicePool(int count)
    {
        voices = new Voice[count];
        active = new int[count];
        free = new int[count];
        // Filled from the highest index down, so voice 0 is popped first.
        for (var i = count - 1; i >= 0; i--) free[freeCount++] = i;
    }

    public int capacity => voices.Length;
    public int playing => activeCount;

    /// <summary>Starts a voice; an invalid handle when every voice is busy.</summary>
    public VoiceHandle Start(AudioClip clip, int bus, bool loop, float gain, float pitch, long delayFrames, long startFrame)
    {
        if (freeCount == 0) return default;
        var index = free[--freeCount];
        active[activeCount++] = index;
        ref var v = ref voices[index];
        // A new generation makes handles to the slot's earlier plays stale. The wrap goes to 1
        // because 0 marks an invalid handle.
        v.generation = v.generation == int.MaxValue ? 1 : v.generation + 1;
        v.data = clip.data;
        v.channels = clip.channels;
        v.length = clip.samples;
        v.bus = bus;
        v.loop = loop;
        v.step = StepFor(pitch, clip.frequency);
        // Clamped to the last frame, or to 0 for an empty clip, then shifted so whole frames
        // occupy the upper 32 bits.
        v.position = Math.Clamp(startFrame, 0, Math.Max(0, clip.samples - 1)) << 32;
        v.delay = Math.Max(0, delayFrames);
        v.targetGain = gain;
        // A play from the middle of a clip fades in over its first chunk instead of starting on a step.
        v.gain = startFrame > 0 ? 0f : gain;
        v.state = VoiceState.Playing;
        return new VoiceHandle(index, v.generation);
    }

    /// <summary>
    /// Clip frames advanced per output frame, times 2^32: pitch 1 on a clip at half the output rate
    /// gives 0.5, stored as 2147483648. The clamp rules out backward play, and pitch 0 holds the
    /// position still.
    /// </summary>
    public static long StepFor(float pitch, int clipFrequency) =>
        (long)(Math.Clamp(pitch, 0f, 8f) * clipFrequency / AudioMixer.OutputRate * 4294967296.0);

    /// <summary>The voice behind a handle while it plays (also while it waits for a delayed start).</summary>
    public bool IsPlaying(VoiceHandle h) => Valid(h) && voices[h.index].state == VoiceState.Playing;

    public void Stop(VoiceHandle h)
    {
        // IsPlaying turns false here, so later setters on this handle do nothing while the next
        // Mix fades the voice out.
        if (IsPlaying(h)) voices[h.index].state = VoiceState.Releasing;
    }

    /// <summary>
    /// Sets only the target; the next Mix ramps to it across its chunk, which avoids a step in
    /// level.
    /// </summary>
    public void SetGain(VoiceHandle h, float gain) { if (IsPlaying(h)) voices[h.index].targetGain = gain; }
    public void SetPitch(VoiceHandle h, float pitch, int clipFrequency) { if (IsPlaying(h)) voices[h.index].step = StepFor(pitch, clipFrequency); }
    public void SetLoop(VoiceHandle h, bool loop) { if (IsPlaying(h)) voices[h.index].loop = loop; }
    public void SetBus(VoiceHandle h, int bus) { if (IsPlaying(h)) voices[h.index].bus = bus; }

    /// <summary>Position in frames of the clip; 0 while a delayed start waits.</summary>
    public double Position(VoiceHandle h)
    {
        if (!IsPlaying(h)) return 0;
        ref var v = ref voices[h.index];
        return v.delay > 0 ? 0 : v.position / 4294967296.0;
    }

    public void Seek(VoiceHandle h, long frame)
    {
        if (!IsPlaying(h)) return;
        ref var v = ref voices[h.index];
        // A pending delay is left alone, so seeking a waiting voice changes where it will begin,
        // not when.
        v.position = Math.Clamp(frame, 0, Math.Max(0, v.length - 1)) << 32;
    }

    /// <summary>Adds one chunk of every voice into the buffer of its bus.</summary>
    public void Mix(int frames, MixBus[] buses)
    {
        for (var a = 0; a < activeCount;)
        {
            var index = active[a];
            // The slot number stays put after a Release, because the last active voice has just
            // been moved into it and still needs its turn.
            if (MixOne(ref voices[index], frames, buses)) a++;
            else Release(a);
        }
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> without producing sound.</summary>
    public void Advance(long frames)
    {
        for (var a = 0; a < activeCount;)
        {
            ref var v = ref voices[active[a]];
            var rest = frames;
            if (v.delay > 0)
            {
                // The delay uses up time first: with 300 frames of delay, advancing 512 moves the
                // clip by 212.
                var wait = Math.Min(v.delay, rest);
                v.delay -= wait;
                rest -= wait;
            }
            // A releasing voice is freed without a fade, since no sound is produced here.
            var keep = v.state == VoiceState.Playing;
            if (keep && rest > 0)
            {
                var lengthFixed = (long)v.length << 32;
                // Split the multiply so a long skip cannot overflow the fixed-point position.
                var moved = (Int128)v.step * rest + v.position;
                if (moved >= lengthFixed)
                {
                    // The remainder keeps the overshoot: a 100-frame loop that reaches frame 250
                    // continues at 50.
                    if (v.loop && lengthFixed > 0) v.position = (long)(moved % lengthFixed);
                    else keep = false;
                }
                else v.position = (long)moved;
            }
            v.gain = v.targetGain;
            if (keep) a++;
            else Release(a);
        }
    }

    void Release(int activeSlot)
    {
        var index = active[activeSlot];
        voices[index].state = VoiceState.Free;
        // Drops the reference so an idle voice does not keep the clip's samples in memory.
        voices[index].data = null;
        // The last active entry fills the gap, which makes removal constant-time but does not
        // preserve order.
        active[activeSlot] = active[--activeCount];
        free[freeCount++] = index;
    }

    /// <summary>
    /// The isValid test matters for slots not yet played: their generation is 0, which a default
    /// handle would otherwise match.
    /// </summary>
    bool Valid(VoiceHandle h) => h.isValid && (uint)h.index < (uint)voices.Length && voices[h.index].generation == h.generation;

    static bool MixOne(ref Voice v, int frames, MixBus[] buses)
    {
        var releasing = v.state == VoiceState.Releasing;
        var start = 0;
        if (v.delay > 0)
        {
            // A stopped play that never started has nothing to fade.
            if (releasing) return false;
            // With 512-frame chunks, a delay of 512 or more sits this one out, while a delay of
            // 100 starts the voice at frame 100.
            if (v.delay >= frames) { v.delay -= frames; return true; }
            start = (int)v.delay;
            v.delay = 0;
        }
        var n = frames - start;
        var g0 = v.gain;
        var g1 = releasing ? 0f : v.targetGain;
        v.gain = g1;
        var bus = buses[v.bus];
        // Without this flag the bus may take the chunk for silence and skip its buffer.
        bus.touched = true;
        // The gain ramp covers only the frames actually rendered, so a delayed start still reaches
        // its target at the chunk's end.
        var ended = Render(ref v, bus.buffer, start, n, g0, (g1 - g0) / n);
        return !ended && !releasing;
    }

    /// <summary>
    /// Returns true when a non-looping clip runs out before the chunk is filled. Interpolation
    /// needs the following frame, so the run loops handle positions before the last frame, and the
    /// last frame is handled here one output frame at a time.
    /// </summary>
    static bool Render(ref Voice v, float[] output, int start, int n, float g, float dg)
    {
        var d = v.data!;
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
                // Modulo rather than one subtraction, because a large step can pass the end of a
                // very short loop several times over.
                pos %= lengthFixed;
                continue;
            }
            var remaining = (end - o) >> 1;
            // Rounds up to count the reads that fall before the last frame: 2.5 frames away at
            // step 1 gives 3, at distances 2.5, 1.5 and 0.5. Step 0 never gets there and would
            // divide by zero, so it takes the whole remainder.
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
                var l = d[2 * j]; var r = d[2 * j + 1];
                var nl = v.loop ? d[0] : 0f; var nr = v.loop ? d[1] : 0f;
                output[o] += (l + (nl - l) * f) * g;
                output[o + 1] += (r + (nr - r) * f) * g;
            }
            else
            {
                var s = d[j];
                var s2 = (s + ((v.loop ? d[0] : 0f) - s) * f) * g;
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
    static void RunMono(float[] d, float[] output, int o, int run, ref long pos, long step, ref float g, float dg)
    {
        ref var src = ref MemoryMarshal.GetArrayDataReference(d);
        // Writes are not bounds-checked either, so the chunk must fit the bus buffer of
        // AudioMixer.ChunkFrames frames.
        ref var dst = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(output), o);
        var p = pos;
        var gg = g;
        for (var k = 0; k < run; k++)
        {
            ref var a = ref Unsafe.Add(ref src, (nint)(p >> 32));
            var s = (a + (Unsafe.Add(ref a, 1) - a) * ((uint)p * FractionScale)) * gg;
            ref var out0 = ref Unsafe.Add(ref dst, 2 * k);
            out0 += s;
            Unsafe.Add(ref out0, 1) += s;
            p += step;
            gg += dg;
        }
        // Handing back position and gain lets the next run continue the same ramp without a jump.
        pos = p;
        g = gg;
    }

    static void RunStereo(float[] d, float[] output, int o, int run, ref long pos, long step, ref float g, float dg)
    {
        ref var src = ref MemoryMarshal.GetArrayDataReference(d);
        ref var dst = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(output), o);
        var p = pos;
        var gg = g;
        for (var k = 0; k < run; k++)
        {
            // Samples are interleaved, so the frame index is doubled and the next frame's pair
            // lies at offsets 2 and 3.
            ref var l = ref Unsafe.Add(ref src, (nint)(p >> 32) * 2);
            var f = (uint)p * FractionScale;
            var lv = l;
            var rv = Unsafe.Add(ref l, 1);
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
