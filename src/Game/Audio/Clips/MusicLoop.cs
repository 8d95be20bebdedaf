/*
 * Make asks MusicScore for timing, chords and melody, and each part method turns them into notes
 * through At, which maps a bar and step to a frame. The note methods add into mono buffers and
 * stop at the buffer's end, so overlapping notes sum and late ones are clipped rather than
 * overrunning. Once all parts are done, Make pans them into a stereo mix and a parallel reverb
 * send, joins the two, folds the tail and sets the level. The parts share no mutable state, which
 * is what lets them run side by side.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Wheelstand.Audio.Clips;

/// <summary>
/// Renders the tune as a seamless stereo loop: lead with echoes, offbeat chord stabs, a pumping bass,
/// an arpeggio in the second half and a dance beat with fills, then a shared room. Every track is
/// rendered past the loop end and its tail folded back onto the start, as the previous pass would ring.
/// </summary>
static class MusicLoop
{
    /// <summary>
    /// Seconds rendered beyond the loop end; releases, echoes and room sound that last longer than
    /// this are lost instead of being folded back.
    /// </summary>
    const float Tail = 2.5f;

    public static AudioClip Make()
    {
        var loopFrames = Signal.Frames(MusicScore.Length);
        var frames = loopFrames + Signal.Frames(Tail);
        float[] lead = new float[frames], stabs = new float[frames], bass = new float[frames], arp = new float[frames];
        float[] kick = new float[frames], snare = new float[frames], hats = new float[frames];
        // Each job writes only its own buffers, so no locks are needed, and Invoke returns only
        // when all have finished, before the mix reads them. Beat fills three buffers in one job.
        Parallel.Invoke(
            () => Lead(lead),
            () => Stabs(stabs),
            () => Bass(bass),
            () => Arp(arp),
            () => Beat(kick, snare, hats));

        var mix = new float[frames * 2];
        var send = new float[frames * 2];
        var leadStereo = new float[frames * 2];
        // The lead gets its own stereo buffer so the echo touches nothing else, and its repeats
        // reach both the mix and the reverb. Three steps make the echo time about 0.35 s, in time
        // with the beat.
        Signal.AddPanned(leadStereo, 0, lead, 1f, -0.08f);
        Echo.Apply(leadStereo, MusicScore.Step * 3f, 0.32f, 0.28f);
        Signal.Add(mix, 0, leadStereo);
        Signal.Add(send, 0, leadStereo, 0.5f);
        Place(mix, send, stabs, 0.25f, 0.6f);
        Place(mix, send, arp, 0.4f, 0.6f);
        Place(mix, send, bass, 0f, 0f);
        Place(mix, send, kick, 0f, 0.05f);
        Place(mix, send, snare, -0.05f, 0.45f);
        Place(mix, send, hats, 0.3f, 0.2f);
        new Reverb(0.62f, 0.45f).Process(send, 1f, 0f);
        Signal.Add(mix, 0, send, 0.35f);

        // The order matters: folding first lets the saturation act on the summed start like on any
        // other passage, and normalising comes last because the steps before it move the peak.
        // Tones.Finish is not used here, since its trimming and end fades would break the seam.
        var loop = Loop.WrapTail(mix, loopFrames, 2);
        Signal.Saturate(loop, 1.1f);
        Signal.RemoveMean(loop, 2);
        Signal.Normalize(loop, 0.72f);
        return new AudioClip("Music", loop, 2);
    }

    /// <summary>
    /// A send level of 0 skips the reverb, which keeps the bass dry.
    /// </summary>
    static void Place(float[] mix, float[] send, float[] mono, float pan, float sendLevel)
    {
        Signal.AddPanned(mix, 0, mono, 1f, pan);
        if (sendLevel > 0f) Signal.AddPanned(send, 0, mono, sendLevel, pan);
    }

    /// <summary>
    /// Counts from the start of the tune, so rounding to frames never accumulates: bar 1, step 2 is
    /// 18 steps of 0.1171875 s, or 2.109 s.
    /// </summary>
    static int At(int bar, float step) => Signal.Frames((bar * MusicScore.StepsPerBar + step) * MusicScore.Step);

    /// <summary>
    /// Notes are held for 92% of their written length, so repeated pitches, such as the two A5 that
    /// open bar 8, are struck anew instead of merging.
    /// </summary>
    static void Lead(float[] x)
    {
        for (var bar = 0; bar < MusicScore.Bars; bar++)
            foreach (var (step, length, midi) in MusicScore.Bar(bar))
                LeadNote(x, At(bar, step), Tones.Hz(midi), length * MusicScore.Step * 0.92f, 0.34f);
    }

    static void LeadNote(Span<float> x, int at, float hz, float hold, float gain)
    {
        var a = new Oscillator(0f);
        var b = new Oscillator(0.5f);
        var lp = new Svf(3800f, 0.8f);
        var n = Signal.Frames(hold + 0.45f);
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            // Vibrato waits 0.15 s and its sine is timed from that moment, so it starts at zero
            // and the pitch does not jump.
            var vib = 1f + (t > 0.15f ? 0.005f * MathF.Sin(2f * MathF.PI * 5.6f * (t - 0.15f)) : 0f);
            var s = 0.6f * a.Pulse(hz * vib, 0.25f) + 0.4f * b.Pulse(hz * vib * 1.004f, 0.5f);
            x[at + i] += lp.Low(s) * gain * Envelope.Adsr(t, 0.005f, 0.16f, 0.55f, 0.07f, hold);
        }
    }

    /// <summary>
    /// Stabs fall on steps 2, 6, 10 and 14. The inner loop starts at 1 because entry 0 of a chord
    /// is the bass root.
    /// </summary>
    static void Stabs(float[] x)
    {
        for (var bar = 0; bar < MusicScore.Bars; bar++)
        {
            var chord = MusicScore.chords[bar];
            for (var beat = 0; beat < 4; beat++)
                for (var v = 1; v < chord.Length; v++)
                    StabNote(x, At(bar, beat * 4 + 2), Tones.Hz(chord[v]), MusicScore.Step * 1.3f, 0.13f);
        }
    }

    static void StabNote(Span<float> x, int at, float hz, float hold, float gain)
    {
        var a = new Oscillator(0f);
        var b = new Oscillator(0.3f);
        var lp = new Svf(2400f, 0.7f);
        var n = Signal.Frames(hold + 0.4f);
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            // The saws are detuned equally up and down, so the note thickens while its centre
            // stays on pitch.
            var s = a.Saw(hz * 1.0046f) + b.Saw(hz * 0.9954f);
            x[at + i] += lp.Low(s) * 0.5f * gain * Envelope.Adsr(t, 0.003f, 0.09f, 0.3f, 0.06f, hold);
        }
    }

    /// <summary>
    /// Patterns are semitones above the root: 7 is the fifth and 12 the octave, which suit major
    /// and minor chords alike. Bar 0, with root 36, plays 36, 48, 36, 48, 36, 43, 48, 43.
    /// </summary>
    static void Bass(float[] x)
    {
        int[] partA = { 0, 12, 0, 12, 0, 7, 12, 7 };
        int[] partB = { 0, 0, 12, 0, 7, 7, 12, 7 };
        for (var bar = 0; bar < MusicScore.Bars; bar++)
        {
            var pattern = bar < 8 ? partA : partB;
            var root = MusicScore.chords[bar][0];
            for (var k = 0; k < 8; k++)
                BassNote(x, At(bar, k * 2), Tones.Hz(root + pattern[k]), MusicScore.Step * 1.6f, 0.5f);
        }
    }

    static void BassNote(Span<float> x, int at, float hz, float hold, float gain)
    {
        var saw = new Oscillator(0f);
        var sub = new Oscillator(0f);
        var lp = new Svf(1000f, 1.1f);
        var n = Signal.Frames(hold + 0.25f);
        for (var i = 0; i < n && at + i < x.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var env = Envelope.Adsr(t, 0.003f, 0.12f, 0.5f, 0.04f, hold);
            // The cutoff follows the squared envelope, 2120 Hz at full level but 695 Hz at half,
            // and is refreshed only every 16 frames to save work. Frame 0 already replaces the
            // constructor's cutoff.
            if ((i & 15) == 0) lp.Set(220f + 1900f * env * env, 1.1f);
            var s = 0.55f * saw.Saw(hz) + 0.6f * sub.Pulse(hz * 0.5f, 0.5f);
            x[at + i] += lp.Low(s) * gain * env;
        }
    }

    /// <summary>
    /// Enters quietly at bar 4 and grows louder from bar 8. It cycles the upper chord notes an
    /// octave up, so a C bar repeats 72, 76, 79, 76.
    /// </summary>
    static void Arp(float[] x)
    {
        int[] order = { 1, 2, 3, 2 };
        for (var bar = 4; bar < MusicScore.Bars; bar++)
        {
            var chord = MusicScore.chords[bar];
            var gain = bar < 8 ? 0.07f : 0.12f;
            for (var s = 0; s < MusicScore.StepsPerBar; s++)
                Tones.Pluck(x, At(bar, s), Tones.Hz(chord[order[s % 4]] + 12), MusicScore.Step * 0.9f, gain, 0.5f);
        }
    }

    static void Beat(float[] kick, float[] snare, float[] hats)
    {
        var k = Drums.Kick();
        var sn = Drums.Snare();
        var closed = Drums.Hat(0.025f);
        var open = Drums.Hat(0.12f);
        for (var bar = 0; bar < MusicScore.Bars; bar++)
        {
            // In the last bar of each half, beat 3 loses its kick and snare to make room for four
            // snare hits rising from 0.2 to 0.41.
            var fill = bar == 7 || bar == 15;
            var busy = bar >= 8;
            for (var beat = 0; beat < 4; beat++)
            {
                if (!(fill && beat == 3)) Signal.Add(kick, At(bar, beat * 4), k, 0.75f);
                if (beat % 2 == 1 && !(fill && beat == 3)) Signal.Add(snare, At(bar, beat * 4), sn, 0.4f);
                Signal.Add(hats, At(bar, beat * 4 + 2), busy && beat == 3 ? open : closed, 0.16f);
                if (busy)
                {
                    Signal.Add(hats, At(bar, beat * 4 + 1), closed, 0.06f);
                    Signal.Add(hats, At(bar, beat * 4 + 3), closed, 0.08f);
                }
            }
            if (fill)
                for (var s = 12; s < 16; s++) Signal.Add(snare, At(bar, s), sn, 0.2f + 0.07f * (s - 12));
            // The crash marks the start of each half; drawn into the hats buffer, it takes on
            // their pan and reverb send.
            if (bar == 0 || bar == 8) Drums.Crash(hats, At(bar, 0), 0.22f);
        }
    }
}
