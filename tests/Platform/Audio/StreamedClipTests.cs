/*
 * Plays clips streamed from cache files next to identical clips held in memory and expects the
 * same output. A streamed clip keeps its opening in memory, and the rest passes through a ring
 * that a feeder fills and Render reads. Most tests use a hand-fed mixer, where FillStreams is
 * called before each block, so the outcome does not depend on thread timing. Two tests use the
 * real feeder thread, one on a claimed ring and one at a device's pace. The others cover a starved
 * ring, changed or damaged cache files, allocation, and having every ring in use.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Audio;

/// <summary>Long clips played from their cache file through a ring, against the same clips held in memory.</summary>
public sealed class StreamedClipTests : IDisposable
{
    const int Rate = AudioProbe.Rate;

    readonly TestWorld t = new();
    readonly TempFolder folder = new();

    public void Dispose()
    {
        // The world goes before the folder that holds the files its clips stream from.
        t.Dispose();
        folder.Dispose();
    }

    /// <summary>Two seconds of a chord that never repeats within the clip, so any misplaced frame shows.</summary>
    static AudioClip Long(int channels, float seconds = 2f, float amplitude = 0.3f)
    {
        var frames = (int)(seconds * Rate);
        var data = new float[frames * channels];
        // Each channel has its own frequency and phase, so swapped channels would show as well.
        // The weights 0.6 and 0.4 add up to 1, which keeps the peak within the amplitude.
        for (var i = 0; i < frames; i++)
            for (var c = 0; c < channels; c++)
                data[i * channels + c] = amplitude * (0.6f * MathF.Sin(i * (0.031f + 0.004f * c)) + 0.4f * MathF.Sin(i * 0.00173f + c));
        return new AudioClip("long", data, channels);
    }

    /// <summary>The clip as the cache hands it back once made: streamed from its file.</summary>
    AudioClip Streamed(AudioClip clip, string name = "long")
    {
        // The low threshold makes the cache stream clips of this length. Each call makes a new
        // cache over the same folder, so a file written by an earlier call is there to be found.
        var streamed = new ClipCache(folder.path, "v", streamAboveBytes: 1000).GetOrMake(name, () => clip);
        Assert.True(streamed.streamed);
        return streamed;
    }

    /// <summary>
    /// From here on the rings are filled only when a test calls FillStreams.
    /// </summary>
    static AudioMixer HandFed()
    {
        var mixer = new AudioMixer("Streamed");
        mixer.FeedStreamsByHand();
        return mixer;
    }

    /// <summary>Renders in host-sized blocks; a hand-fed mixer's rings are topped up before each, as the feeder thread would.</summary>
    static float[] Render(AudioMixer mixer, float seconds, bool feed = true)
    {
        // The output is stereo whatever the clip has, hence two floats per frame. The last block
        // is cut to the frames that remain.
        var frames = (int)(seconds * Rate);
        var output = new float[frames * 2];
        for (var done = 0; done < frames; done += 2048)
        {
            if (feed) mixer.FillStreams();
            mixer.Render(output.AsSpan(done * 2, Math.Min(2048, frames - done) * 2));
        }
        return output;
    }

    [Theory]
    [InlineData(1f, 2)]
    [InlineData(1.37f, 1)]
    [InlineData(0.61f, 2)]
    public void A_streamed_clip_sounds_to_the_sample_like_the_clip_in_memory_through_loops_seeks_stops_and_restarts(float pitch, int channels)
    {
        var inMemory = Long(channels);
        var streamed = Streamed(Long(channels));
        var reference = new AudioMixer("Memory");
        var mixer = HandFed();
        var heard = new List<float[]>[] { new(), new() };
        var sources = new[] { Source(inMemory, reference), Source(streamed, mixer) };
        var mixers = new[] { reference, mixer };

        // Runs one step on the in-memory pair and then on the streamed pair, so both go through
        // the same history and their recordings line up by index.
        void Each(Action<AudioSource, AudioMixer, List<float[]>> step)
        {
            for (var k = 0; k < 2; k++) step(sources[k], mixers[k], heard[k]);
        }
        // How much of the clip goes by depends on the pitch: 4.5 s of output cover about 6.2 s of
        // it at 1.37 and about 2.7 s at 0.61.
        Each((s, m, h) => { s.pitch = pitch; s.Play(); h.Add(Render(m, 4.5f)); });       // over the seam twice
        Each((s, m, h) => { s.time = 1.5f; h.Add(Render(m, 1f)); });                   // a seek to the middle
        // Advance takes frames, so this is three seconds in which the position moves on but
        // nothing is rendered. The streamed play must pick up at the new place.
        Each((s, m, h) => { m.Advance(Rate * 3); h.Add(Render(m, 0.5f)); });            // time passing unheard, across the seam
        Each((s, m, h) => { s.loop = false; h.Add(Render(m, 2f)); });                  // to the end, and silence after it
        Each((s, m, h) => { s.Play(); h.Add(Render(m, 0.3f)); s.Stop(); h.Add(Render(m, 0.1f)); });
        Each((s, m, h) => { s.time = 0.9f; s.Play(); h.Add(Render(m, 0.5f)); });        // a play that starts in the middle

        for (var i = 0; i < heard[0].Count; i++)
        {
            // The reference has to be audible, or two silent recordings would count as a match.
            // Part 3, rendered with looping switched off, is excused.
            Assert.True(AudioProbe.Peak(heard[0][i]) > 0.1f || i == 3, $"part {i} of the reference is silent");
            // The samples are compared exactly, with no tolerance.
            Assert.Equal(heard[0][i], heard[1][i]);
        }
        Assert.Equal((0, 0), (mixer.refusedPlays, mixer.droppedCommands));
    }

    /// <summary>
    /// The master group is what ties a source to one mixer. Looping is on here, so a test that
    /// needs an ending turns it off.
    /// </summary>
    static AudioSource Source(AudioClip clip, AudioMixer mixer)
    {
        var s = new GameObject(clip.name).AddComponent<AudioSource>();
        s.clip = clip;
        s.outputAudioMixerGroup = mixer.masterGroup;
        s.loop = true;
        return s;
    }

    [Fact]
    public void A_stalled_feeder_silences_only_its_own_play_which_comes_back_in_time_once_fed()
    {
        var clip = Long(2);
        var streamed = Streamed(Long(2));
        var tone = AudioProbe.Tone(440, 0.5f, 0.2f);
        // Three mixers: the one under test, one with the tone alone for when the clip is starved,
        // and one with both sounds from memory for when it is not.
        var mixer = HandFed();
        var toneOnly = new AudioMixer("Tone");
        var both = new AudioMixer("Both");
        Source(streamed, mixer).Play();
        Source(tone, mixer).Play();
        Source(tone, toneOnly).Play();
        Source(clip, both).Play();
        Source(tone, both).Play();

        // Nothing fed: the clip's opening is in memory, then it falls silent while the tone plays on untouched.
        var stalled = Render(mixer, 1f, feed: false);
        var expectedTone = Render(toneOnly, 1f);
        var expectedBoth = Render(both, 1f);
        var head = ClipFile.HeadFrames * 2;
        // The samples match the full mix up to the end of the opening and the bare tone after it.
        // One stereo frame (two floats) on each side of the change is left out.
        Assert.Equal(expectedBoth.AsSpan(0, head - 2).ToArray(), stalled.AsSpan(0, head - 2).ToArray());
        Assert.Equal(expectedTone.AsSpan(head + 2).ToArray(), stalled.AsSpan(head + 2).ToArray());

        // Fed again, the clip is back where it would be by now.
        mixer.FillStreams();
        // The reference played on through the stalled second. Matching it from the first sample
        // shows that the starved clip's position kept moving while it was silent.
        Assert.Equal(Render(both, 1f), Render(mixer, 1f));
    }

    public enum AfterOpening { Deleted, Truncated, Rewritten }

    [Theory]
    [InlineData(AfterOpening.Deleted)]
    [InlineData(AfterOpening.Rewritten)]
    [InlineData(AfterOpening.Truncated)]
    public void A_cache_file_changed_under_a_streamed_clip_never_breaks_the_sound(AfterOpening change)
    {
        var streamed = Streamed(Long(2));
        // The file is looked up after the clip has been opened, so each change below happens under
        // a clip already in use.
        var path = Directory.GetFiles(Path.Combine(folder.path, "v"))[0];
        using var log = new LogCapture();
        var cut = 1f;
        switch (change)
        {
            case AfterOpening.Deleted: File.Delete(path); break;
            // The cache replaces a file by renaming a new one over it: the open file stays as it was.
            case AfterOpening.Rewritten:
                // The new file has the same length but holds only zeros, so reading it in place of
                // the open one would be heard as silence.
                File.WriteAllBytes(path + ".new", new byte[new FileInfo(path).Length]);
                File.Move(path + ".new", path, overwrite: true);
                break;
            // A frame takes 4 bytes, two channels of 16 bits. Cutting one second therefore removes
            // Rate * 4 bytes and leaves the first second.
            case AfterOpening.Truncated: using (var f = new FileStream(path, FileMode.Open)) f.SetLength(f.Length - (long)(cut * Rate) * 4); break;
        }
        var mixer = HandFed();
        var reference = new AudioMixer("Memory");
        var s = Source(streamed, mixer);
        s.loop = false;
        s.Play();
        var r = Source(Long(2), reference);
        r.loop = false;
        r.Play();
        var heard = Render(mixer, 2.2f);
        var expected = Render(reference, 2.2f);

        var whole = change != AfterOpening.Truncated;
        // Counted in floats. For the shortened file that is one second of stereo less one frame,
        // to stay clear of the cut.
        var good = whole ? expected.Length : (int)((2f - cut) * Rate) * 2 - 2;
        Assert.Equal(expected.AsSpan(0, good).ToArray(), heard.AsSpan(0, good).ToArray());
        if (!whole)
        {
            // Two frames around the cut are skipped, and everything after them must be silent.
            Assert.Equal(0f, AudioProbe.Peak(heard.AsSpan(good + 4)));
            // Many blocks are rendered past the cut, but the log gets one line.
            Assert.Single(log.lines, l => l.Contains("shorter"));
        }
    }

    [Fact]
    public void A_cache_that_cannot_be_written_keeps_a_long_clip_in_memory_and_a_damaged_file_is_made_again_and_streamed()
    {
        var blocked = Path.Combine(folder.path, "blocked");
        // A plain file at this path keeps the cache from creating its folder there.
        File.WriteAllText(blocked, "a file where the cache folder should be");
        var kept = new ClipCache(blocked, "v", streamAboveBytes: 1000).GetOrMake("long", () => Long(2));
        Assert.False(kept.streamed);
        Assert.Equal(Long(2).DecodeSamples(), kept.DecodeSamples());

        Streamed(Long(2));
        var path = Directory.GetFiles(Path.Combine(folder.path, "v"))[0];
        var bytes = File.ReadAllBytes(path);
        // Ten bytes off the end are enough for the cache to have to reject the file.
        File.WriteAllBytes(path, bytes[..^10]);
        var made = 0;
        var again = new ClipCache(folder.path, "v", streamAboveBytes: 1000).GetOrMake("long", () => { made++; return Long(2); });
        // The maker runs once more only because the file was rejected. The length check below
        // shows that the whole file was written again.
        Assert.Equal(1, made);
        Assert.True(again.streamed);
        Assert.Equal(Long(2).DecodeSamples(), again.DecodeSamples());
        Assert.Equal(bytes.Length, new FileInfo(path).Length);
    }

    [Fact]
    public void The_feeder_thread_fills_a_claimed_ring_from_the_file_without_being_asked_twice()
    {
        var clip = Long(2);
        var expected = clip.pcm;
        var feeder = new ClipFeeder();
        // Positions count on through the laps and do not wrap. This one is 1000 frames before the
        // end of the first lap, and lapEnd is the clip's own length.
        var from = (long)clip.samples - 1000;
        var slot = feeder.Claim(Streamed(clip), from)!;
        // FilledTo is asked about this claim by its ticket, which stays the same while the reader
        // moves.
        var ticket = slot.currentTicket;
        var lapEnd = from + 1000;
        // The feeder works on its own thread, so the test waits for it, with a limit in case it
        // never gets there.
        Assert.True(SpinWait.SpinUntil(() => slot.FilledTo(ticket) >= lapEnd, TimeSpan.FromSeconds(20)), "the feeder never filled the ring");
        for (var u = from; u < lapEnd; u++) Check(u);
        // The reader moves on past the next lap's opening (held in memory): the feeder follows by itself.
        var next = lapEnd + ClipFile.HeadFrames;
        // Moving the read position is the only signal given; the slot is not claimed again.
        slot.ReadFrom(next);
        var wanted = next + 5000;
        Assert.True(SpinWait.SpinUntil(() => slot.FilledTo(ticket) >= wanted, TimeSpan.FromSeconds(20)), "the feeder did not follow the reader");
        for (var u = next; u < wanted; u++) Check(u);

        void Check(long u)
        {
            var frame = (int)(u % clip.samples);
            // The ring is interleaved and indexed by the masked position, while the clip is
            // indexed by the position within its lap. Position clip.samples + 5 is frame 5 of the
            // clip, wherever it lands in the ring.
            for (var c = 0; c < 2; c++)
                if (slot.ring[(u & StreamSlot.Mask) * 2 + c] != expected[frame * 2 + c]) Assert.Fail($"frame {u} channel {c} differs");
        }
    }

    [Fact]
    public void Playing_seeking_and_stopping_a_streamed_clip_while_rendering_and_feeding_allocates_nothing()
    {
        var streamed = Streamed(Long(2));
        var mixer = HandFed();
        var source = Source(streamed, mixer);
        var block = new float[2048];
        // One play, fill and render before measuring, so that first-use allocations are not
        // counted.
        source.Play();
        mixer.FillStreams();
        mixer.Render(block);
        var n = 0;
        Assert.Equal(0, Allocations.Steady(() =>
        {
            if (n++ % 3 == 0) source.Play();
            // Seeks go round in steps of 0.2 s from 0 to 1.2 s, all inside the two-second clip.
            source.time = n % 7 * 0.2f;
            mixer.FillStreams();
            mixer.Render(block);
            _ = source.time;
            if (n % 2 == 0) source.Stop();
            mixer.Render(block);
        }, 50));
        // Every play and seek found a ring: each is freed as soon as the audio side lets its play go.
        Assert.Equal((0, 0), (mixer.refusedPlays, mixer.droppedCommands));
    }

    [Fact]
    public void With_every_ring_in_use_a_seek_back_keeps_its_ring_and_plays_true_once_the_feeder_has_caught_up()
    {
        var streamed = Streamed(Long(2));
        var inMemory = Long(2);
        var mixer = HandFed();
        var reference = new AudioMixer("Memory");
        var sources = new List<(AudioSource streamed, AudioSource reference)>();
        // One source per slot, so no ring is left over for the seek below.
        for (var i = 0; i < ClipFeeder.SlotCount; i++)
        {
            var pair = (Source(streamed, mixer), Source(inMemory, reference));
            // All the sources sound at once, so each is kept quiet.
            pair.Item1.volume = pair.Item2.volume = 0.05f;
            pair.Item1.Play();
            pair.Item2.Play();
            sources.Add(pair);
        }
        Assert.Equal(Render(reference, 1.5f), Render(mixer, 1.5f));

        using var log = new LogCapture();
        sources[0].streamed.time = sources[0].reference.time = 0.5f;
        // The first 0.1 s after the seek is rendered on both sides but not compared, because the
        // ring still holds the old position. Exact equality is expected again after that.
        Render(reference, 0.1f);
        Render(mixer, 0.1f);
        Assert.Equal(Render(reference, 1f), Render(mixer, 1f));
        Assert.Single(log.lines, l => l.Contains("streams are busy"));
    }

    [Fact]
    public void Rendered_in_real_time_on_the_audio_side_a_streamed_clip_is_fed_by_its_thread_without_a_gap()
    {
        var streamed = Streamed(Long(2));
        var mixer = new AudioMixer("Threaded");
        // This mixer is not hand-fed, so its rings depend on the feeder thread. The render before
        // Play has the mixer driven by the audio side from the start.
        mixer.Render(new float[256]);
        Source(streamed, mixer).Play();
        var blocks = new List<float>();
        Exception? failure = null;
        var audio = new Thread(() =>
        {
            // A device's pace: 1024 frames every 23 ms, for three seconds, across the loop's seam.
            var block = new float[1024 * 2];
            try
            {
                for (var i = 0; i < 3 * Rate / 1024; i++)
                {
                    mixer.Render(block);
                    // Only the peak of each block is kept, which is enough to show a gap. The list
                    // is read after Join.
                    blocks.Add(AudioProbe.Peak(block));
                    // The block's length in whole milliseconds. Rendering faster than this would
                    // ask more of the feeder than a device does.
                    Thread.Sleep(1024 * 1000 / Rate);
                }
            }
            catch (Exception e) { failure = e; }
        });
        audio.Start();
        audio.Join();
        Assert.Null(failure);
        Assert.All(blocks, peak => Assert.True(peak > 0.05f, "a block went silent: the feeder fell behind"));
    }
}
