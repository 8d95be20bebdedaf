/*
 * Runs the game's first scene in a desktop host, whose result becomes the exit code.
 */
using Platform.Desktop;

namespace Wheelstand.App;

static class Program
{
    static int Main()
    {
        var host = new DesktopHost(new HostOptions { icon = GameIcon.Make() });
        return host.Run(GameEntry.LoadFirstScene);
    }
}
