/*
 * Hands the first scene's builder to a desktop host, whose result becomes the exit code.
 */
using Platform.Desktop;

namespace Wheelstand.App;

static class Program
{
    static int Main()
    {
        var host = new DesktopHost(new HostOptions());
        return host.Run(GameEntry.LoadFirstScene);
    }
}
