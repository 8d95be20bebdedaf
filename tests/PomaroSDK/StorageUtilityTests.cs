/*
 * Tests how integers are saved to files and how they are split into bits. The file tests pair a
 * DataFolder with an SdkFixture, so PomaroFileSaver works in a temporary folder and its warnings
 * are captured. The bit tests call BitUtility directly and need no world.
 */
using System.Collections;
using Platform.Device;
using Platform.Engine;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class StorageUtilityTests
{
    /// <summary>
    /// Create it before the SdkFixture: TestWorld keeps a data folder that is already set, but
    /// otherwise switches to its own, where Saved would not look. Disposal runs in reverse, so the
    /// world ends before its folder is deleted.
    /// </summary>
    sealed class DataFolder : IDisposable
    {
        readonly TempFolder folder = new();
        public DataFolder() => AppFolders.dataFolder = folder.path;
        public string Saved(string name) => Path.Combine(folder.path, "PomaroSavedFiles", name);
        public void Dispose()
        {
            AppFolders.dataFolder = null!;
            folder.Dispose();
        }
    }

    [Fact]
    public void Integers_are_written_as_their_whole_decimal_text_and_read_back()
    {
        using var data = new DataFolder();
        using var sdk = new SdkFixture();
        Assert.Equal(5, PomaroFileSaver.ReadIntValue("level", 5));
        PomaroFileSaver.WriteIntValue("level", 123456);
        // Shorter than the text before it: a write that did not truncate the file would leave
        // "-42456".
        PomaroFileSaver.WriteIntValue("level", -42);
        Assert.Equal("-42", File.ReadAllText(data.Saved("level.pomaro")));
        Assert.Equal(-42, PomaroFileSaver.ReadIntValue("level", 5));
        // The first read found no file; falling back to the default in that case logs nothing.
        Assert.Empty(sdk.log.all);
    }

    [Theory]
    [InlineData("12abc")]
    [InlineData("")]
    [InlineData("99999999999")]
    [InlineData("1.5")]
    public void A_file_that_is_not_a_decimal_integer_reads_as_the_default_and_is_kept(string content)
    {
        using var data = new DataFolder();
        using var sdk = new SdkFixture();
        // File.WriteAllText creates no folders, so the save folder must exist first.
        PomaroFileSaver.CreateDirectoryIfNeeded();
        File.WriteAllText(data.Saved("n.pomaro"), content);
        Assert.Equal(8, PomaroFileSaver.ReadIntValue("n", 8));
        Assert.Single(sdk.Lines(LogLevel.Warning));
        Assert.Equal(content, File.ReadAllText(data.Saved("n.pomaro")));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/inner")]
    [InlineData("..")]
    public void A_name_that_is_not_a_plain_file_name_reaches_no_file(string name)
    {
        using var data = new DataFolder();
        using var sdk = new SdkFixture();
        PomaroFileSaver.WriteIntValue(name, 1);
        Assert.Equal(3, PomaroFileSaver.ReadIntValue(name, 3));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(data.Saved("x"))!, "*", SearchOption.AllDirectories));
        // "../outside" would land here, one level above the folder just listed.
        Assert.False(File.Exists(Path.Combine(AppFolders.dataFolder, "outside.pomaro")));
        // One warning for the refused write, one for the refused read.
        Assert.Equal(2, sdk.Lines(LogLevel.Warning).Count());
    }

    /// <summary>
    /// 5 is binary 101, so four bits read 1010 from the lowest up. 16 needs five bits, so in four
    /// it comes back as 1111, the same as 15; -1 also gives all ones.
    /// </summary>
    [Theory]
    [InlineData(5, 4, "1010")]
    [InlineData(15, 4, "1111")]
    [InlineData(16, 4, "1111")]
    [InlineData(0, 3, "000")]
    [InlineData(-1, 3, "111")]
    [InlineData(int.MaxValue, 31, "1111111111111111111111111111111")]
    public void Bits_of_an_integer_are_lowest_first_and_all_set_when_it_does_not_fit(int value, int length, string bits)
    {
        var array = BitUtility.GetBitsFromInt(value, length);
        Assert.Equal(bits, string.Concat(array.Cast<bool>().Select(b => b ? '1' : '0')));
    }

    [Fact]
    public void Combined_arrays_read_back_as_one_integer()
    {
        var combined = BitUtility.Combine(BitUtility.GetBitsFromInt(5, 3), BitUtility.GetBitsFromInt(2, 2));
        Assert.Equal(5, combined.Length);
        // 5 gives 1,0,1 and 2 gives 0,1; joined, bits 0, 2 and 4 are set: 1 + 4 + 16 = 21.
        Assert.Equal(5 + (2 << 3), BitUtility.GetIntFromBit(combined));
        var wide = new BitArray(40);
        wide[0] = true;
        wide[35] = true;
        // Bit 35 lies beyond an int and is ignored; wrapped round to bit 3 it would make 9.
        Assert.Equal(1, BitUtility.GetIntFromBit(wide));
        var top = new BitArray(32) { [31] = true };
        Assert.Equal(int.MinValue, BitUtility.GetIntFromBit(top));
    }
}
