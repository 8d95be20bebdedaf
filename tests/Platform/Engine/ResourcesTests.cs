/*
 * Checks how Resources finds texts by name, which names it refuses and how it parses XML. xUnit
 * builds a new instance for each test case, so the constructor lays out a fresh temporary folder
 * and Dispose restores the static state that Resources keeps between tests.
 */
using Platform.Engine;
using Xunit;

namespace Wheelstand.Tests.Engine;

public sealed class ResourcesTests : IDisposable
{
    readonly TempFolder root = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the folder as it was
    /// before the test changes it.
    /// </summary>
    readonly string savedFolder = Resources.folder;

    public ResourcesTests()
    {
        Resources.folder = Path.Combine(root.path, "Resources");
        Directory.CreateDirectory(Path.Combine(Resources.folder, "Debug"));
        File.WriteAllText(Path.Combine(Resources.folder, "PomaroSDKLaunchLog.txt"), "launch");
        File.WriteAllText(Path.Combine(Resources.folder, "Debug", "DebugLogData.json"), "{}");
        File.WriteAllText(Path.Combine(Resources.folder, "Config.xml"), "<Root><Settings><A>1</A></Settings></Root>");
        // Lies beside the Resources folder, so "../secret" names a file that exists; a null result
        // then means the name was refused, not that nothing was there.
        File.WriteAllText(Path.Combine(root.path, "secret.txt"), "outside");
    }

    public void Dispose()
    {
        Resources.folder = savedFolder;
        // Registered texts are static and would otherwise hide Config.xml in a later test.
        Resources.Unregister("Config");
        root.Dispose();
    }

    [Theory]
    [InlineData("PomaroSDKLaunchLog", "launch")]
    [InlineData("PomaroSDKLaunchLog.txt", "launch")]
    [InlineData("Debug/DebugLogData", "{}")]
    public void Files_are_found_by_name_with_or_without_their_extension(string name, string expected) =>
        Assert.Equal(expected, Resources.LoadText(name));

    [Fact]
    public void A_registered_text_wins_over_a_file_until_unregistered()
    {
        Resources.Register("Config", "<Root/>");
        Assert.Equal("<Root/>", Resources.LoadText("Config"));
        Resources.Unregister("Config");
        Assert.Equal("1", Resources.LoadXml("Config")!.Descendants("A").Single().Value);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("../secret")]
    [InlineData("Debug/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void A_missing_or_escaping_name_gives_null_and_one_log_line(string name)
    {
        using var log = new LogCapture();
        Assert.Null(Resources.LoadText(name));
        Assert.Single(log.all);
        Assert.False(Resources.TryLoadText(name, out _));
    }

    [Theory]
    [InlineData("<Root><A></Root>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE r [<!ENTITY e \"boom\">]><r>&e;</r>")]
    [InlineData("<!DOCTYPE r SYSTEM \"file:///etc/passwd\"><r/>")]
    public void Malformed_xml_or_a_document_type_gives_null_and_an_error_line(string xml)
    {
        using var log = new LogCapture();
        Resources.Register("Config", xml);
        // Unclosed tags and both document types, with an inline entity or an external one, end in
        // null rather than an exception.
        Assert.Null(Resources.LoadXml("Config"));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }
}
