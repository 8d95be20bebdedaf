/*
 * Turns a fixed timetable of sound calls into a WAV file and a Result holding the samples, peak
 * and loudness. Run keeps its cues in a table keyed by frame number; for each of the 345 frames it
 * fires the cue due, steps the world, then renders that frame's slice of one large buffer and
 * writes it to the file.
 */
using Platform.Audio;
using Wheelstand.Audio;

namespace Wheelstand.Tests.Audio;

/// <summary>
/// Plays a short scripted ride through the game's sound content frame by frame (menu, start, revs,
/// silhouettes, the rattle, a fall, the game-over panel with its coin count) and renders it offline.
/// </summary>
static class RideSoundRender
{
    public sealed record Result(float[] stereo, string path, double peakDb, double lufs);

    public static Result Run(string path)
    {
        using var s = new SoundScene();
        var frames = 0;
        // Two times that round to the same frame would share a key, and the later entry would
        // replace the earlier one; sounds meant to start together belong in one action, as in the
        // first cue.
        var cues = new SortedDictionary<int, Action>
        {
            [Frame(2.0f)] = () => { s.sound.PlaySound_UI_Click(); s.sound.StopMenuEffect(); },
            [Frame(2.4f)] = s.sound.PlaySound_RevingBike,
            [Frame(3.2f)] = s.sound.PlaySound_Reward_ShapeSucced,
            [Frame(3.4f)] = s.sound.PlaySound_Reward_CrossSucced,
            [Frame(4.0f)] = s.sound.PlaySound_RevingBike,
            [Frame(4.6f)] = s.sound.PlaySound_Reward_ShapeSucced,
            [Frame(4.8f)] = s.sound.PlaySound_Reward_CrossSucced2,
            [Frame(5.0f)] = s.sound.PlaySound_Reward_BestScoreDaily,
            [Frame(5.6f)] = s.sound.PlaySound_Player_Rattle,
            [Frame(6.4f)] = s.sound.PlaySound_Reward_PlayerDie,
            [Frame(8.2f)] = s.sound.PlayMenuEffect,
        };
        // Coins are 3.6 frames apart, so after rounding they fall on frames 270, 274, 277, 281 and
        // so on up to 310.
        for (var k = 0; k < 12; k++) cues[Frame(9f + k * 0.12f)] = s.sound.PlaySound_Coin;

        var length = Frame(11.5f);
        var perFrame = AudioMixer.OutputRate / 30;
        var output = new float[length * perFrame * 2];
        // The writer is disposed before the method returns, so a caller can examine the finished
        // file.
        using (var wav = new WavWriter(path, AudioMixer.OutputRate, 2))
        {
            for (; frames < length; frames++)
            {
                if (cues.TryGetValue(frames, out var cue)) cue();
                s.t.Step();
                var block = output.AsSpan(frames * perFrame * 2, perFrame * 2);
                s.mixer.Render(block);
                wav.Write(block);
            }
        }
        var peak = 0f;
        foreach (var v in output) peak = MathF.Max(peak, MathF.Abs(v));
        // Wholly silent output would give a peak of negative infinity dB, since the logarithm is
        // taken of zero.
        return new Result(output, path, 20 * Math.Log10(peak), Loudness.Integrated(output, AudioMixer.OutputRate));

        // Rounds instead of truncating, because a product such as 2.4 times 30 may come out just
        // under 72 in floating point and would lose a frame.
        static int Frame(float seconds) => (int)MathF.Round(seconds * 30f);
    }
}
