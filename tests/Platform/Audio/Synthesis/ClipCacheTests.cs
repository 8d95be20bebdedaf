/*
 * Runs the clip cache on real temporary folders and checks when a clip is made and when it is read
 * back from disk. The maker passed to GetOrMake or GetOrMakeAll raises a local counter, so the
 * count tells a make from a read, and a second ClipCache on the same folder plays the part of the
 * next run. The version string picks a subfolder, which some tests open directly to damage or
 * delete clip files.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Audio.Synthesis;

public class ClipCacheTests
{
    /// <summary>
    /// Six values over two channels give 3 samples per channel, the count the tests expect. 1e-7 is
    /// far below one 16-bit step (about 3e-5).
    /// </summary>
    static AudioClip Stereo() => new("Engine_Rev1", new[] { 0f, 0.5f, -1f, 0.25f, 1e-7f, -0.999f }, channels: 2, frequency: 22050);

    [Fact]
    public void A_clip_made_once_is_read_back_whole_by_the_next_run_of_the_same_code()
    {
        using var folder = new TempFolder();
        var made = 0;
        AudioClip Make() { made++; return Stereo(); }

        new ClipCache(folder.path, "v1").GetOrMake("rev", Make);
        var again = new ClipCache(folder.path, "v1");
        var clip = again.GetOrMake("rev", Make);

        Assert.Equal(1, made);
        Assert.Equal(1, again.hits);
        Assert.Equal(("Engine_Rev1", 2, 22050, 3), (clip.name, clip.channels, clip.frequency, clip.samples));
        Assert.Equal(Stereo().DecodeSamples(), clip.DecodeSamples());
    }

    [Fact]
    public void New_code_makes_its_clips_again_and_the_old_version_is_removed()
    {
        using var folder = new TempFolder();
        var made = 0;
        new ClipCache(folder.path, "v1").GetOrMake("rev", () => { made++; return Stereo(); });

        new ClipCache(folder.path, "v2").GetOrMake("rev", () => { made++; return Stereo(); });

        Assert.Equal(2, made);
        // Comparing the whole list proves both halves: v2 exists, and v1 is gone once the new
        // version has been used.
        Assert.Equal(new[] { "v2" }, Directory.GetDirectories(folder.path).Select(Path.GetFileName));
    }

    public static IEnumerable<object[]> Damage() => new[]
    {
        new object[] { new byte[0] },
        new object[] { new byte[] { 1, 2, 3 } },
        new object[] { "not a clip at all, just some text"u8.ToArray() },
        new object[] { Truncated() },
    };

    static byte[] Truncated()
    {
        using var folder = new TempFolder();
        new ClipCache(folder.path, "v").GetOrMake("rev", Stereo);
        var bytes = File.ReadAllBytes(Directory.GetFiles(Path.Combine(folder.path, "v"))[0]);
        // Losing 3 bytes leaves the start as it was written, so the damage shows only to a reader
        // that checks through to the end.
        return bytes[..^3];
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_made_again_with_a_warning_and_rewritten(byte[] content)
    {
        using var folder = new TempFolder();
        using var log = new Wheelstand.Tests.LogCapture();
        Directory.CreateDirectory(Path.Combine(folder.path, "v"));
        // The path must be the one the cache itself uses, version folder then key plus ".clip";
        // otherwise the clip would be made because it was missing, not because it was damaged.
        File.WriteAllBytes(Path.Combine(folder.path, "v", "rev.clip"), content);
        var made = 0;

        var clip = new ClipCache(folder.path, "v").GetOrMake("rev", () => { made++; return Stereo(); });

        Assert.Equal(1, made);
        Assert.Equal(3, clip.samples);
        Assert.True(log.Count(LogLevel.Warning) >= 1);
        var reread = new ClipCache(folder.path, "v");
        // This maker throws, so the call can succeed only by reading the file that the previous
        // cache rewrote.
        reread.GetOrMake("rev", () => throw new InvalidOperationException("the rewritten file should have been read"));
        Assert.Equal(1, reread.hits);
    }

    [Fact]
    public void Names_cannot_reach_outside_the_cache_folder_and_a_set_is_read_only_when_whole()
    {
        using var folder = new TempFolder();
        // Both the version here and the key below try to climb out with "..".
        var cache = new ClipCache(Path.Combine(folder.path, "cache"), "../../v");
        cache.GetOrMake("../../../escape", Stereo);
        var made = 0;
        AudioClip[] Set() { made++; return new[] { Stereo(), Stereo() }; }
        cache.GetOrMakeAll("set", 2, Set);
        var versionFolder = Directory.GetDirectories(Path.Combine(folder.path, "cache")).Single();
        // With one of its two files gone the set is incomplete, so Set must run again and made
        // goes from 1 to 2.
        File.Delete(Path.Combine(versionFolder, "set_1.clip"));

        var set = new ClipCache(Path.Combine(folder.path, "cache"), "../../v").GetOrMakeAll("set", 2, Set);

        Assert.Equal(new[] { "cache" }, Directory.GetDirectories(folder.path).Select(Path.GetFileName));
        Assert.All(Directory.GetFiles(folder.path, "*", SearchOption.AllDirectories), f => Assert.StartsWith(versionFolder, f));
        Assert.Equal(2, made);
        Assert.Equal(2, set.Length);
    }
}
