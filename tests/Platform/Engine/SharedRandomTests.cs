/*
 * Checks that the shared generator can be repeated and spreads its draws evenly. Its state is
 * static, so each test seeds it before drawing.
 */
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Engine;

public class SharedRandomTests
{
    [Fact]
    public void A_seed_fixes_the_draws_and_a_saved_state_puts_the_sequence_back()
    {
        SharedRandom.InitState(42);
        var first = Enumerable.Range(0, 5).Select(_ => SharedRandom.value).ToArray();
        SharedRandom.InitState(42);
        // Taken before the draws below, so it must be a snapshot that they do not move; restoring
        // it gives the first value again.
        var saved = SharedRandom.state;
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => SharedRandom.value));

        SharedRandom.state = saved;
        Assert.Equal(first[0], SharedRandom.value);
        SharedRandom.InitState(43);
        Assert.NotEqual(first[0], SharedRandom.value);
    }

    [Fact]
    public void Draws_stay_in_zero_to_one_and_spread_over_it()
    {
        SharedRandom.InitState(0);
        var draws = Enumerable.Range(0, 10_000).Select(_ => SharedRandom.value).ToArray();
        Assert.All(draws, d => Assert.InRange(d, 0f, 1f));
        // About 5,000 and 500 draws are expected. The seed is fixed, so the counts are the same on
        // each run.
        Assert.InRange(draws.Count(d => d < 0.5f), 4_700, 5_300);
        Assert.InRange(draws.Count(d => d < 0.05f), 400, 600);
    }
}
