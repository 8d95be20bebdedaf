/*
 * Checks that the main thread and the thread calling Render can share one mixer. The main thread's
 * plays and changes travel as commands through a bounded queue, which Render empties. The tests
 * cover the queue alone, what isPlaying reports on each side of a render, heavy use from both
 * threads, a queue nobody empties, and allocation. Several of them render once before playing, so
 * that the mixer is already being driven by the audio side.
 */
using Platform.Audio;
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Audio;

/// <summary>The mixer rendered on a thread of its own while the main thread plays, stops and turns knobs.</summary>
public sealed class AudioSideTests : IDisposable
{
    readonly TestWorld t = new();
    readonly AudioMixer mixer = new("Test");

    public void Dispose() => t.Dispose();

    [Fact]
    public void Commands_cross_the_queue_in_order_without_loss_between_two_threads()
    {
        // With 64 places for 200,000 commands the queue goes round more than 3,000 times, and both
        // the full and the empty case can come up.
        var queue = new MixCommandQueue(64);
        const int count = 200_000;
        var received = new List<long>(count);
        // Spins while the queue is empty. The list belongs to this thread until Join returns, and
        // only then does the test read it.
        var consumer = new Thread(() =>
        {
            while (received.Count < count)
                if (queue.TryDequeue(out var c)) received.Add(c.frame);
        });
        consumer.Start();
        // The number goes up only when the queue accepts the command; a full queue means the same
        // one is offered again.
        for (long i = 0; i < count;)
            if (queue.TryEnqueue(new MixCommand { frame = i })) i++;
        Assert.True(consumer.Join(TimeSpan.FromSeconds(30)), "the consumer never caught up");
        for (var i = 0; i < count; i++)
            if (received[i] != i) Assert.Fail($"command {i} arrived as {received[i]}");
    }

    [Fact]
    public void A_play_counts_as_playing_at_once_and_ends_when_the_audio_side_has_played_it()
    {
        // This render hands the clock to the audio side. The half second of game time below would
        // otherwise be free to move the play along.
        mixer.Render(new float[256]);
        var source = AudioProbe.Play(AudioProbe.Tone(440, 0.1f), null, loop: false);
        // Nothing rendered yet: the main thread still sees its own play.
        Assert.True(source.isPlaying);
        Assert.Equal(1, mixer.playingVoices);
        t.Run(0.5f);
        // Game time alone moves nothing once the audio side owns the clock.
        Assert.True(source.isPlaying);
        // 0.15 s is enough to play the 0.1 s tone to its end.
        var output = AudioProbe.Render(mixer, 0.15f);
        Assert.False(source.isPlaying);
        Assert.True(AudioProbe.Peak(output) > 0.4f);
    }

    [Fact]
    public void Sound_keeps_flowing_while_another_thread_renders_and_the_main_thread_changes_everything()
    {
        var group = mixer.AddGroup("Music", null);
        var loop = AudioProbe.Play(AudioProbe.Tone(220, 0.5f), group);
        var shortClip = AudioProbe.Tone(880, 0.01f);
        // The flag and the frame count are used by both threads while they run, so they go through
        // Volatile and Interlocked. The peak and the failure are plain variables, read only after
        // Join.
        var stop = false;
        var rendered = 0L;
        var peak = 0f;
        // An exception escaping the thread would end the whole test process, so it is carried over
        // and asserted on later.
        Exception? failure = null;
        var audio = new Thread(() =>
        {
            var block = new float[512 * 2];
            try
            {
                while (!Volatile.Read(ref stop))
                {
                    mixer.Render(block);
                    peak = MathF.Max(peak, AudioProbe.Peak(block));
                    Interlocked.Add(ref rendered, 512);
                }
            }
            catch (Exception e) { failure = e; }
        });
        audio.Start();
        var host = new GameObject("host");
        // Ends the loop if the audio thread dies or stalls, since the frame count would then stop
        // growing.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Enough rendered sound for every short play to have ended many times over.
        while (Interlocked.Read(ref rendered) < AudioProbe.Rate * 2 && DateTime.UtcNow < deadline)
        {
            AudioSource.PlayTemporary(host, shortClip, group, 0.2f);
            // Both settings follow the frame count, so they keep changing as sound is rendered.
            // The group's volume stays between 0 and -59 and the pitch below 1.5.
            group.volume = -(Interlocked.Read(ref rendered) % 60);
            loop.pitch = 0.5f + (Interlocked.Read(ref rendered) % 100) / 100f;
            t.Step();
            Thread.Sleep(1);
        }
        Volatile.Write(ref stop, true);
        audio.Join();
        Assert.Null(failure);
        Assert.True(loop.isPlaying);
        Assert.True(peak > 0.05f, "nothing was heard");
        // Temporary sources freed their voices as the audio side finished them, so plays never ran out.
        Assert.Equal(0, mixer.refusedPlays);
    }

    [Fact]
    public void A_stalled_audio_side_refuses_plays_and_drops_changes_with_one_warning_then_recovers()
    {
        mixer.Render(new float[256]);
        var lines = new List<string>();
        void OnLine(LogLine l) => lines.Add(l.message);
        Log.lineWritten += OnLine;
        try
        {
            var group = mixer.AddGroup("Ui", null);
            // Nothing renders during these changes, so they fill the queue and the play that
            // follows finds no room.
            for (var i = 0; i < 5000; i++) group.volume = -i % 40;
            var source = AudioProbe.Play(AudioProbe.Tone(440, 1f), group);
            Assert.False(source.isPlaying);
            Assert.True(mixer.droppedCommands > 0);
            // Thousands of dropped changes must still give a single warning.
            Assert.Single(lines, l => l.Contains("not keeping up"));

            // One render empties the queue, after which the same source can play again.
            mixer.Render(new float[256]);
            Assert.True(source.Play());
            var output = AudioProbe.Render(mixer, 0.1f);
            Assert.True(AudioProbe.Peak(output) > 0.1f);
        }
        finally { Log.lineWritten -= OnLine; }
    }

    [Fact]
    public void Playing_stopping_and_changing_a_source_while_rendering_allocates_nothing()
    {
        var group = mixer.AddGroup("Submaster", null);
        var clip = AudioProbe.Tone(330, 0.05f);
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.clip = clip;
        source.outputAudioMixerGroup = group;
        var block = new float[1024];
        mixer.Render(block);
        // Varies the values from run to run, so the setters get real changes. Stop comes on every
        // second run; on the others the next Play takes over from a play that was never stopped.
        var n = 0;
        Assert.Equal(0, Allocations.Steady(() =>
        {
            source.Play();
            source.volume = 0.5f + (n++ % 5) * 0.1f;
            source.pitch = 1f + (n % 3) * 0.1f;
            mixer.Render(block);
            _ = source.isPlaying;
            _ = source.time;
            if (n % 2 == 0) source.Stop();
            mixer.Render(block);
        }, 50));
    }
}
