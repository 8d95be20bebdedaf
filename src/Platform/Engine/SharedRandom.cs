namespace Platform.Engine;

/// <summary>
/// The engine's one shared pseudo-random generator (xorshift128, seeded from the clock at first use).
/// Code that needs a repeatable draw saves <see cref="state"/>, seeds it, draws and puts the state back.
/// </summary>
public static class SharedRandom
{
    static uint s0, s1, s2, s3;
    static readonly object gate = new();

    static SharedRandom() => InitState((int)Clock.Now.Ticks);

    /// <summary>The generator's whole state.</summary>
    public static RandomState state
    {
        get { lock (gate) return new RandomState(s0, s1, s2, s3); }
        set { lock (gate) (s0, s1, s2, s3) = (value.s0, value.s1, value.s2, value.s3); }
    }

    /// <summary>Seeds the generator: the same seed gives the same draws.</summary>
    public static void InitState(int seed)
    {
        lock (gate)
        {
            // Spreads the seed over the four words so nearby seeds give unrelated sequences.
            s0 = (uint)seed;
            s1 = s0 * 1812433253u + 1u;
            s2 = s1 * 1812433253u + 1u;
            s3 = s2 * 1812433253u + 1u;
            if ((s0 | s1 | s2 | s3) == 0) s3 = 1;
        }
    }

    /// <summary>A draw uniform in [0, 1], both ends included.</summary>
    public static float value
    {
        get
        {
            uint next;
            lock (gate) next = Next();
            return (next & 0x7FFFFFu) / (float)0x7FFFFF;
        }
    }

    static uint Next()
    {
        var t = s0 ^ (s0 << 11);
        s0 = s1;
        s1 = s2;
        s2 = s3;
        s3 = s3 ^ (s3 >> 19) ^ t ^ (t >> 8);
        return s3;
    }
}
