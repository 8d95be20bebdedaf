using Platform.Engine;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class PomaroSDKLaunchLogTests
{
    static string Line(int length, char c) => new(c, length);

    public static TheoryData<string, int[]> Texts => new()
    {
        // Three lines of 200: the first two fit in 500 with their line feeds (402), the third goes alone.
        { Line(200, 'a') + "\n" + Line(200, 'b') + "\n" + Line(200, 'c'), new[] { 402, 201 } },
        // A line longer than the limit is never cut: it goes out whole, in a chunk of its own.
        { "head\n" + Line(700, 'x') + "\ntail", new[] { 5, 701, 5 } },
        { Line(700, 'x'), new[] { 701 } },
        // Exactly at the limit still fits: 499 + a line feed, then the 1-character line joins (1 + 500 > 500 does not).
        { Line(499, 'a') + "\n" + "b", new[] { 500, 2 } },
        { "", new[] { 1 } },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Lines_are_gathered_into_chunks_of_whole_lines(string text, int[] lengths)
    {
        var chunks = PomaroSDKLaunchLog.Chunks(text);
        Assert.Equal(lengths, chunks.Select(c => c.Length));
        Assert.Equal(text + "\n", string.Concat(chunks));
    }

    [Fact]
    public void Each_chunk_is_one_log_line_and_nothing_is_printed_in_an_authoring_run_or_without_the_resource()
    {
        using var sdk = new SdkFixture();
        PomaroSDKLaunchLog.Log();
        Assert.Empty(sdk.log.all);

        sdk.Register(PomaroSDKLaunchLog.logFileName, Line(300, 'a') + "\n" + Line(300, 'b'));
        BuildSwitches.editor = true;
        PomaroSDKLaunchLog.Log();
        Assert.Empty(sdk.log.all);

        BuildSwitches.editor = false;
        PomaroSDKLaunchLog.Log();
        Assert.Equal(new[] { Line(300, 'a') + "\n", Line(300, 'b') + "\n" }, sdk.Lines(LogLevel.Info));
    }

    [Fact]
    public void The_mediation_line_names_the_mediation_sdks_version()
    {
        var before = PomaroSDKMediationLaunchLog.mediationSdkVersion;
        PomaroSDKMediationLaunchLog.mediationSdkVersion = "5.5.8";
        try { Assert.Equal("MAX: 5.5.8", PomaroSDKMediationLaunchLog.GetMediationLog()); }
        finally { PomaroSDKMediationLaunchLog.mediationSdkVersion = before; }
    }
}
