using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>The two bests: today's (with its day) and the best ever.</summary>
public sealed class PlayerScores
{
    /// <summary>The day <see cref="daily"/> belongs to.</summary>
    public DateTime dailyDate = Clock.Now;
    public int daily;
    public int highest;
}
