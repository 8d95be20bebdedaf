/*
 * Checks where AppFolders puts the application's data and config folders on each system, and that
 * a folder set by hand replaces the computed one. Resolve receives the system, the environment
 * lookup and the home folder as arguments, so the rules for other systems can be tested on any
 * machine.
 */
using Platform.Device;
using Xunit;

namespace Wheelstand.Tests.Device;

public class AppFoldersTests
{
    [Theory]
    [InlineData("Linux", "", false, "/home/u/.local/share/Wheelstand")]
    [InlineData("Linux", "", true, "/home/u/.config/Wheelstand")]
    [InlineData("Linux", "/x", false, "/x/Wheelstand")]
    [InlineData("Linux", "/x", true, "/x/Wheelstand")]
    [InlineData("Linux", "relative/x", true, "/home/u/.config/Wheelstand")]
    [InlineData("MacOS", "/x", true, "/home/u/Library/Application Support/Wheelstand")]
    [InlineData("Windows", "/roaming", false, "/roaming/Wheelstand")]
    [InlineData("Windows", "", true, "/home/u/AppData/Roaming/Wheelstand")]
    internal void Folders_follow_the_platform_rules(string os, string variable, bool config, string expected)
    {
        // One value for every variable: each case reads only the one its platform uses.
        string? Env(string name) => variable == "" ? null : variable;
        // A relative variable is ignored in favour of the home folder, and the MacOS case ignores
        // even an absolute one.
        var result = AppFolders.Resolve(Enum.Parse<AppFolders.Os>(os), Env, "/home/u", config);
        // Separators are made alike because path joining on Windows yields backslashes.
        Assert.Equal(expected, result.Replace('\\', '/'));
    }

    [Fact]
    public void An_override_wins_until_cleared()
    {
        var usual = AppFolders.dataFolder;
        AppFolders.dataFolder = "/tmp/elsewhere";
        Assert.Equal("/tmp/elsewhere", AppFolders.dataFolder);
        // Null removes the override, so the computed folder comes back.
        AppFolders.dataFolder = null!;
        Assert.Equal(usual, AppFolders.dataFolder);
    }
}
