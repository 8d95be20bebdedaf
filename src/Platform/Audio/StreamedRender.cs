namespace Platform.Audio;

/// <summary>
/// Mixes a voice of a streamed clip: its opening from memory, the rest from the ring its feeder fills,
/// through the same interpolating loops as a clip in memory, so both sound alike to the sample. A frame
/// the feeder has not brought yet plays as silence while time runs on; nothing here waits.
/// </summary>
static class StreamedRender
{
    /// <summary>Adds <paramref name="n"/> frames of the voice from output frame <paramref name="start"/> on; true when a play that does not loop has ended.</summary>
    public static bool Render(ref Voice v, float[] output, int start, int n, float g, float dg)
    {
        var clip = v.clip!;
        var file = clip.file!;
        var slot = v.stream;
        g *= clip.scale;
        dg *= clip.scale;
        var head = file.head;
        var headFrames = file.headFrames;
        var ring = slot is null ? Array.Empty<short>() : slot.ring;
        var filledTo = slot?.FilledTo(v.ticket) ?? 0;
        var ch = v.channels;
        var stereo = ch == 2;
        var step = v.step;
        var pos = v.position;
        var length = v.length;
        var lengthFixed = (long)length << 32;
        var lapStart = v.lap * length;
        var o = start * 2;
        var end = (start + n) * 2;
        while (o < end)
        {
            if (pos >= lengthFixed)
            {
                if (!v.loop || lengthFixed == 0)
                {
                    Finish(ref v, slot, pos, lapStart);
                    return true;
                }
                v.lap += pos / lengthFixed;
                lapStart = v.lap * length;
                pos %= lengthFixed;
                continue;
            }
            var j = (int)(pos >> 32);
            var remaining = (end - o) >> 1;
            // The stretch of frames around j that lies in one piece of memory, with j's neighbour in it too.
            ReadOnlySpan<short> block = default;
            var first = 0;
            if (j + 1 < headFrames) block = head.AsSpan(0, headFrames * ch);
            else if (j >= headFrames && filledTo > lapStart + j)
            {
                var u = lapStart + j;
                var at = (int)(u & StreamSlot.Mask);
                var count = (int)Math.Min(Math.Min(filledTo - u, length - j), StreamSlot.Frames - at);
                if (count >= 2)
                {
                    block = ring.AsSpan(at * ch, count * ch);
                    first = j;
                }
            }
            if (!block.IsEmpty)
            {
                var firstFixed = (long)first << 32;
                var lastFixed = firstFixed + ((long)(block.Length / ch - 1) << 32);
                var run = step == 0 ? remaining : (int)Math.Min(remaining, (lastFixed - pos + step - 1) / step);
                if (run > 0)
                {
                    var p = pos - firstFixed;
                    if (stereo) VoicePool.RunStereo(block, output, o, run, ref p, step, ref g, dg);
                    else VoicePool.RunMono(block, output, o, run, ref p, step, ref g, dg);
                    pos = p + firstFixed;
                    o += run * 2;
                    continue;
                }
            }
            // One frame on its own: its neighbour is across a seam (the opening's end, the ring's wrap,
            // the clip's end), or it is not in the ring yet and the play is silent here.
            var f = (uint)pos * VoicePool.FractionScale;
            if (TryFrame(j, lapStart, head, headFrames, ring, filledTo, ch, out var l, out var r))
            {
                float nl = 0, nr = 0;
                var next = j + 1 < length ? j + 1 : v.loop ? 0 : -1;
                var nextLap = j + 1 < length ? lapStart : lapStart + length;
                if (next >= 0 && !TryFrame(next, nextLap, head, headFrames, ring, filledTo, ch, out nl, out nr)) (nl, nr) = (l, r);
                if (stereo)
                {
                    output[o] += (l + (nl - l) * f) * g;
                    output[o + 1] += (r + (nr - r) * f) * g;
                }
                else
                {
                    var s = (l + (nl - l) * f) * g;
                    output[o] += s;
                    output[o + 1] += s;
                }
            }
            o += 2;
            pos += step;
            g += dg;
        }
        Finish(ref v, slot, pos, lapStart);
        return false;
    }

    /// <summary>Frame <paramref name="j"/> of the lap starting at play frame <paramref name="lapStart"/>, when it is in memory or in the ring.</summary>
    static bool TryFrame(int j, long lapStart, short[] head, int headFrames, short[] ring, long filledTo, int ch, out float l, out float r)
    {
        l = r = 0f;
        short[] from;
        int at;
        if (j < headFrames) (from, at) = (head, j * ch);
        else if (lapStart + j < filledTo) (from, at) = (ring, (int)((lapStart + j) & StreamSlot.Mask) * ch);
        else return false;
        l = from[at];
        r = ch == 2 ? from[at + 1] : l;
        return true;
    }

    static void Finish(ref Voice v, StreamSlot? slot, long pos, long lapStart)
    {
        v.position = pos;
        slot?.ReadFrom(lapStart + (pos >> 32));
    }
}
