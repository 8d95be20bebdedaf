using System.Collections;

namespace PomaroInternal;

/// <summary>Bit-array helpers for game code that packs small numbers.</summary>
public static class BitUtility
{
    /// <summary>The bits of every array, array after array, each in index order.</summary>
    public static BitArray Combine(params BitArray[] arrays)
    {
        var length = 0;
        foreach (var a in arrays) length += a?.Length ?? 0;
        var result = new BitArray(length);
        var at = 0;
        foreach (var a in arrays)
        {
            if (a is null) continue;
            for (var i = 0; i < a.Length; i++) result[at++] = a[i];
        }
        return result;
    }

    /// <summary><paramref name="arrayLength"/> (1 to 31) bits of <paramref name="value"/>, lowest first; all set when the value does not fit.</summary>
    public static BitArray GetBitsFromInt(int value, int arrayLength)
    {
        if (arrayLength is < 1 or > 31)
        {
            PomaroSDKLog.LogWarning("BitUtility : GetBitsFromInt : a length of " + arrayLength + " is outside 1 to 31; no bits are given");
            return new BitArray(0);
        }
        var bits = new BitArray(arrayLength);
        if (value >= 1 << arrayLength)
        {
            bits.SetAll(true);
            return bits;
        }
        for (var i = 0; i < arrayLength; i++) bits[i] = ((value >> i) & 1) != 0;
        return bits;
    }

    /// <summary>The sum of 2^i over the set bits among the first 32; bit 31 counts as in a two's-complement integer.</summary>
    public static int GetIntFromBit(BitArray array)
    {
        var result = 0;
        var n = Math.Min(array.Length, 32);
        for (var i = 0; i < n; i++)
            if (array[i]) result |= 1 << i;
        return result;
    }
}
