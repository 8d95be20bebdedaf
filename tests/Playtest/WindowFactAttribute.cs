using Xunit;

namespace Wheelstand.Tests.Playtest;

/// <summary>A test that opens the real window; skipped, saying why, where no window can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (PlaytestProcess.noWindowReason is { } why) Skip = why;
    }
}
