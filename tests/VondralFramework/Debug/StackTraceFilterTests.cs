/*
 * Checks that methods marked HideFromStackTrace vanish from the filtered trace while their callers
 * and callees stay. Thrower supplies a chain Visible, Hidden, Innermost that ends in an exception,
 * and Catch returns that exception with its trace filled in.
 */
using System.Runtime.CompilerServices;
using Vondral.Mobile;
using Xunit;

namespace Wheelstand.Tests.Vondral;

public class StackTraceFilterTests
{
    class Thrower
    {
        /// <summary>
        /// Inlining could remove a method's frame from the trace, and the test would then pass or
        /// fail for the wrong reason.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Visible() => Hidden();

        [HideFromStackTrace, MethodImpl(MethodImplOptions.NoInlining)]
        public virtual void Hidden() => Innermost();

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Innermost() => throw new InvalidOperationException("boom");
    }

    class DerivedThrower : Thrower
    {
        /// <summary>
        /// Carries no mark of its own; it is hidden because the method it overrides is marked.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public override void Hidden() => Innermost();
    }

    static Exception Catch(Thrower thrower)
    {
        try { thrower.Visible(); }
        catch (Exception e) { return e; }
        throw new InvalidOperationException("nothing was thrown");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frames_of_hidden_methods_and_of_their_overrides_are_left_out(bool derived)
    {
        var trace = Catch(derived ? new DerivedThrower() : new Thrower()).GetStackTraceWithoutHiddenMethods();
        Assert.Contains(".Innermost()", trace);
        Assert.Contains(".Visible()", trace);
        Assert.Contains(nameof(Catch), trace);
        Assert.DoesNotContain(".Hidden()", trace);
        // The innermost frame comes first, and filtering must keep that order.
        Assert.True(trace.IndexOf(".Innermost()", StringComparison.Ordinal) < trace.IndexOf(".Visible()", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_marked_methods_are_hidden()
    {
        Assert.True(typeof(DerivedThrower).GetMethod(nameof(Thrower.Hidden))!.ShouldHideFromStackTrace());
        Assert.False(typeof(Thrower).GetMethod(nameof(Thrower.Visible))!.ShouldHideFromStackTrace());
    }
}
