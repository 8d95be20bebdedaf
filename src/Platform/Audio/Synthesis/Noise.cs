namespace Platform.Audio.Synthesis;

/// <summary>Seeded noise: white (flat), pink (-3 dB/octave) and brown (-6 dB/octave), each about ±1.</summary>
public struct Noise
{
    uint state;
    float p0, p1, p2, brown;

    public Noise(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
        p0 = p1 = p2 = brown = 0f;
    }

    public float White()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public float Next01() => (White() + 1f) * 0.5f;

    public float Range(float min, float max) => min + (max - min) * Next01();

    public float Pink()
    {
        // Three leaky stages spread over the band approximate the 1/f slope.
        var w = White();
        p0 = 0.99765f * p0 + w * 0.0990460f;
        p1 = 0.96300f * p1 + w * 0.2965164f;
        p2 = 0.57000f * p2 + w * 1.0526913f;
        return (p0 + p1 + p2 + w * 0.1848f) * 0.25f;
    }

    public float Brown()
    {
        brown = (brown + 0.02f * White()) * 0.998f;
        return brown * 3.5f;
    }
}
