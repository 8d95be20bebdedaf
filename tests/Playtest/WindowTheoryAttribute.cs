using Xunit;

namespace Wheelstand.Tests.Playtest;

/// <summary>A table of cases that open the real window; skipped, saying why, where no window can be opened.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (PlaytestProcess.noWindowReason is { } why) Skip = why;
    }
}
