using Platform.Engine;

namespace Wheelstand.Garage;

/// <summary>The unlock's brightening, worked in 8-bit channels so every step lands on a whole 0–255 value.</summary>
static class UnlockTint
{
    /// <summary>Each channel clamped to 0–1, times 255, rounded half to even.</summary>
    public static (byte r, byte g, byte b, byte a) ToBytes(Color c) => (Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>Each channel moved from <paramref name="from"/> toward 255 by <paramref name="t"/>, truncated, back to 0–1.</summary>
    public static Color TowardWhite((byte r, byte g, byte b, byte a) from, float t) =>
        new(Step(from.r, t) / 255f, Step(from.g, t) / 255f, Step(from.b, t) / 255f, Step(from.a, t) / 255f);

    static int Step(byte from, float t) => (int)(from + (255 - from) * t);

    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
