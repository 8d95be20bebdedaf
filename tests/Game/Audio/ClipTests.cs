/*
 * Decodes the sounds of the shared library to interleaved samples and measures them for level,
 * offset, silent edges, loop seams and contents. Loops picks out the clips that repeat. They are
 * judged by the step across their seam, and the rest of All() by near-silent ends, so a new
 * looping clip has to join that list or it is tested as a one-shot. The last test builds a library
 * twice in one folder and compares the second, read back, with the shared one.
 */
using Platform.Audio;
using Wheelstand.Audio.Clips;
using Xunit;

namespace Wheelstand.Tests.Audio;

public sealed class ClipTests
{
    static SoundClips clips => SoundClips.Shared;

    /// <summary>
    /// Of each bike set only the clip at index 3 counts as a loop; the other five are held to the
    /// one-shot rule.
    /// </summary>
    static AudioClip[] Loops => new[] { clips.music, clips.ambianceDay, clips.ambianceNight }.Concat(clips.bikeSets.Select(set => set[3])).ToArray();

    [Fact]
    public void Every_clip_is_finite_sensibly_loud_and_centred()
    {
        Assert.All(clips.All(), c =>
        {
            var d = c.DecodeSamples();
            var peak = 0f;
            foreach (var v in d)
            {
                Assert.True(float.IsFinite(v), c.name);
                peak = MathF.Max(peak, MathF.Abs(v));
            }
            Assert.InRange(peak, 0.2f, 0.9f);
            // Channels are averaged one by one, because offsets of +0.01 left and -0.01 right
            // would cancel in a common mean.
            for (var ch = 0; ch < c.channels; ch++)
            {
                double sum = 0;
                for (var i = ch; i < d.Length; i += c.channels) sum += d[i];
                Assert.True(Math.Abs(sum / c.samples) < 0.002, $"{c.name} carries DC");
            }
        });
    }

    [Fact]
    public void One_shots_begin_and_end_in_silence_so_they_never_click()
    {
        Assert.All(clips.All().Except(Loops), c =>
        {
            var d = c.DecodeSamples();
            Assert.True(MathF.Abs(d[0]) < 0.01f && MathF.Abs(d[^1]) < 0.001f, $"{c.name} starts at {d[0]}, ends at {d[^1]}");
        });
    }

    [Fact]
    public void Loops_run_on_across_their_seam_like_anywhere_else()
    {
        Assert.All(Loops, c =>
        {
            var d = c.DecodeSamples();
            var ch = c.channels;
            var steps = new List<float>();
            for (var i = ch; i < d.Length; i++) steps.Add(MathF.Abs(d[i] - d[i - ch]));
            steps.Sort();
            // The step 99.9 percent of the way up the sorted list: of 100,000 steps about 100 are
            // steeper, so a few sharp attacks do not loosen the limit.
            var typical = steps[(int)(steps.Count * 0.999)];
            for (var k = 0; k < ch; k++)
            {
                // A beat may land on the seam: then the steps just after it are as steep as the seam itself.
                var local = 0f;
                for (var i = 1; i < 32; i++) local = MathF.Max(local, MathF.Abs(d[i * ch + k] - d[(i - 1) * ch + k]));
                // The first frame against the last on the same channel: in stereo d[0] meets
                // d[Length - 2], and d[1] meets d[Length - 1].
                var seam = MathF.Abs(d[k] - d[d.Length - ch + k]);
                Assert.True(seam <= MathF.Max(typical, local), $"{c.name}: seam step {seam} against {typical} inside and {local} after it");
            }
            // No dip or bump in level either: the half seconds either side of the seam sit near the clip's level.
            var n = 22050 * ch;
            var whole = AudioProbe.Rms(d);
            Assert.InRange(AudioProbe.Db(AudioProbe.Rms(d[^n..]) / whole), -6, 6);
            Assert.InRange(AudioProbe.Db(AudioProbe.Rms(d[..n]) / whole), -6, 6);
        });
    }

    [Fact]
    public void The_library_holds_what_the_game_plays()
    {
        Assert.True(clips.music.length >= 30f && clips.music.channels == 2);
        Assert.True(clips.coinRattles.Length >= 3 && clips.coinRattles.Distinct().Count() == clips.coinRattles.Length);
        Assert.True(clips.kidLaughs.Length >= 2);
        Assert.Equal(6, clips.bikeSets.Length);
        Assert.All(clips.bikeSets, set => Assert.Equal(6, set.Distinct().Count()));
        // The text before the first underscore is the set's prefix. A name without an underscore
        // makes the range end at -1 and throws.
        Assert.Equal(6, clips.bikeSets.SelectMany(set => set).Select(c => c.name[..c.name.IndexOf('_')]).Distinct().Count());
    }

    [Fact]
    public void Clips_kept_in_the_cache_are_the_clips_made_and_the_long_ones_play_from_their_files()
    {
        using var folder = new TempFolder();
        // This first pass fills the empty folder and its result is dropped; the second pass is the
        // one that can read from it.
        SoundClips.Make(folder.path);
        var warm = SoundClips.Make(folder.path);

        Assert.Equal(clips.All().Count(), warm.cached);
        var made = clips.All().ToArray();
        var read = warm.All().ToArray();
        for (var i = 0; i < made.Length; i++)
        {
            // Two bytes per sample, counted in long so a big clip cannot overflow. Pairing by
            // index relies on All() keeping the same order in both libraries.
            Assert.Equal(made[i].pcmData.Length * 2L > SoundClips.StreamAboveBytes, read[i].streamed);
            Assert.Equal(made[i].DecodeSamples(), read[i].DecodeSamples());
        }
        Assert.True(warm.music.streamed && warm.ambianceDay.streamed && warm.ambianceNight.streamed);
    }
}
