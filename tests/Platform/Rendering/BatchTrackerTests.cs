using Platform.Rendering;
using Xunit;

namespace Wheelstand.Tests.Rendering;

public class BatchTrackerTests
{
    /// <summary>
    /// A frame as a string: a digit is a primitive on that texture, 's' a state change (shader, clip),
    /// 'f' a primitive on the open texture right after the buffer ran full.
    /// </summary>
    [Theory]
    [InlineData("1111111", 1, 1, 1)]
    [InlineData("1212", 4, 4, 4)]
    [InlineData("11s11", 2, 2, 1)]
    [InlineData("1s2s1", 3, 3, 3)]
    [InlineData("111f11", 2, 1, 1)]
    [InlineData("ss1ss", 1, 1, 1)]
    [InlineData("", 0, 0, 0)]
    public void Draw_calls_batches_and_binds_follow_texture_runs_state_changes_and_full_buffers(string frame, int draws, int batches, int binds)
    {
        var t = new BatchTracker();
        t.Add(9, false);
        t.Reset();
        uint open = 0;
        foreach (var c in frame)
        {
            if (c == 's') t.StateChanged();
            else if (c == 'f') t.Add(open, true);
            else t.Add(open = (uint)(c - '0'), false);
        }

        Assert.Equal((draws, batches, binds), (t.drawCalls, t.batches, t.textureBinds));
    }
}
