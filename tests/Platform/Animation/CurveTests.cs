/*
 * Checks Curve by value: interpolation between keys, behaviour outside them, tangents chosen by
 * FromPoints, and evaluation without allocation. The table test names its curves by string, and
 * Make builds the matching one afresh for each case. Expected values follow from cubic Hermite
 * interpolation, where a key's tangents are slopes in value per unit of time.
 */
using Platform.Animation;
using Xunit;

namespace Wheelstand.Tests.Animation;

public class CurveTests
{
    /// <summary>
    /// Keyframe takes time, value, in tangent, out tangent. For "tangent" at 0.5 the two slopes
    /// weigh 0.125 and -0.125, so 0.125 * 2 + -0.125 * -2 = 0.5.
    /// </summary>
    static Curve Make(string name) => name switch
    {
        "linear" => Curve.Linear(0, 0, 1, 10),
        "ease" => Curve.EaseInOut(0, 0, 1, 1),
        "constant" => Curve.Constant(0, 2, 4),
        "tangent" => new Curve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 0, -2, 0)),
        "step" => new Curve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5)),
        "three" => new Curve(new Keyframe(2, 20, 10, 10), new Keyframe(0, 0), new Keyframe(1, 10, 10, 10)),
        "loop" => new Curve(new Keyframe(0, 0, 0, 10), new Keyframe(1, 10, 10, 0)) { preWrap = WrapMode.Loop, postWrap = WrapMode.Loop },
        "pingpong" => new Curve(new Keyframe(0, 0, 0, 10), new Keyframe(1, 10, 10, 0)) { postWrap = WrapMode.PingPong },
        "points" => Curve.FromPoints((1, 10), (0, 0), (2, 0)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData("linear", 0f, 0f)]
    [InlineData("linear", 0.25f, 2.5f)]
    [InlineData("linear", 1f, 10f)]
    [InlineData("linear", -3f, 0f)]        // clamped before the first key
    [InlineData("linear", 7f, 10f)]        // and after the last
    [InlineData("ease", 0.5f, 0.5f)]
    [InlineData("ease", 0.25f, 0.15625f)]  // flat tangents: smoothstep
    [InlineData("constant", 1.3f, 4f)]
    [InlineData("tangent", 0.5f, 0.5f)]    // leaves 0 rising at 2/s, arrives falling: a hump
    [InlineData("step", 0.99f, 1f)]        // an infinite tangent holds the key's value
    [InlineData("step", 1f, 5f)]
    [InlineData("three", 1.5f, 15f)]       // keys given out of order are sorted
    [InlineData("loop", 1.25f, 2.5f)]
    [InlineData("loop", -0.25f, 7.5f)]
    [InlineData("loop", 3f, 0f)]         // a whole number of loops is the start again
    [InlineData("pingpong", 1.25f, 7.5f)]
    [InlineData("pingpong", 2.25f, 2.5f)]
    [InlineData("points", 1f, 10f)]        // passes through its points
    [InlineData("points", 2f, 0f)]
    [InlineData("points", float.NaN, 0f)]  // no number: the first key
    public void Evaluates_keys_tangents_and_wraps(string curve, float t, float expected)
    {
        // Wrapped times fold back into 0..1 first: loop takes -0.25 to 0.75, giving 7.5, and
        // ping-pong takes 2.25 to 0.25, giving 2.5.
        Assert.Equal(expected, Make(curve).Evaluate(t), 4);
    }

    [Fact]
    public void From_points_gives_inner_keys_the_slope_through_their_neighbours_and_two_points_a_line()
    {
        var c = Curve.FromPoints((0, 0), (1, 4), (3, 8));
        // The slope runs from the previous point to the next, (8 - 0) / (3 - 0), and not the mean
        // of the two segment slopes, which would be 3.
        Assert.Equal(8f / 3f, c[1].inTangent, 5);
        Assert.Equal(c[1].inTangent, c[1].outTangent);
        var line = Curve.FromPoints((0, 2), (4, 10));
        Assert.Equal(6f, line.Evaluate(2f), 5);
        // A point off the middle is needed too: flat tangents would also give 6 at the midpoint,
        // but not 3 here.
        Assert.Equal(3f, line.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Empty_and_single_key_curves_are_flat_and_keys_are_copies()
    {
        Assert.Equal(0f, new Curve().Evaluate(3f));
        var one = new Curve(new Keyframe(5, 7));
        Assert.Equal(7f, one.Evaluate(-100f));
        var keys = one.keys;
        // Writes to the returned array only; the curve must still give 7 below.
        keys[0].value = 99f;
        Assert.Equal(7f, one.Evaluate(5f));
        // AddKey returns the index of the new key, 1 because time 6 sorts after 5. Halfway between
        // the values 7 and 9 the curve then reads 8.
        Assert.Equal(1, one.AddKey(6, 9));
        Assert.Equal(8f, one.Evaluate(5.5f), 4);
    }

    [Fact]
    public void Evaluation_allocates_nothing_whatever_order_it_is_asked_in()
    {
        var c = Curve.FromPoints((0, 0), (0.2f, 3), (0.5f, 1), (0.7f, 6), (1, 2));
        c.postWrap = WrapMode.PingPong;
        var sum = 0f;
        // Runs forward in time to about 3.66, well past the last key, so the ping-pong path has
        // been used before measuring.
        for (var i = 0; i < 100; i++) sum += c.Evaluate(i * 0.037f);
        var n = 0;
        // Multiplying by 7919 modulo 1000 makes the times jump about (0, 2.757, 2.514, ...) within
        // 0 to 2.997, so a search that resumes from the last segment gets no help.
        Assert.Equal(0, Allocations.Steady(() => { sum += c.Evaluate((n++ * 7919 % 1000) * 0.003f); }, 10_000));
        Assert.True(float.IsFinite(sum));
    }
}
