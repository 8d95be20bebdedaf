using System.Runtime.InteropServices;
using Platform.Engine;

namespace Platform.Desktop;

/// <summary>
/// Hears the left mouse button's presses and releases as X events, one by one, on a connection of
/// its own. The window library keeps only the button's state, so a click whose press and release
/// reach it between two polls (a script's click, a very light tap) leaves no trace there; this
/// reports such a click so the input reader can latch it. Without X (another system, Wayland
/// without X, no input extension) it stays off and the polled state alone counts.
/// </summary>
sealed unsafe class X11ClickWatcher : IDisposable
{
    const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    const int GenericEvent = 35, XIRawButtonPress = 15, XIRawButtonRelease = 16, XIAllMasterDevices = 1, LeftButton = 1;

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    [DllImport(X11)] static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
    [DllImport(X11)] static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] static extern int XPending(nint display);
    [DllImport(X11)] static extern int XNextEvent(nint display, byte* ev);
    [DllImport(X11)] static extern int XGetEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11)] static extern void XFreeEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11)] static extern int XFlush(nint display);
    [DllImport(X11)] static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);

    nint display;
    int opcode;
    bool pressPending, pressSeenByLibrary;
    int unseenClicks;

    X11ClickWatcher(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A watcher on the X display the window is on, or null (with one log line when X was there but refused).</summary>
    public static X11ClickWatcher? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = XOpenDisplay(0);
            if (d == 0) return null;
            int major = 2, minor = 1;
            if (XQueryExtension(d, "XInputExtension", out var op, out _, out _) == 0 || XIQueryVersion(d, ref major, ref minor) != 0)
            {
                XCloseDisplay(d);
                Log.Info("The X server has no input extension 2; clicks shorter than a frame may be missed.");
                return null;
            }
            var bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
            var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 3, mask = bits };
            XISelectEvents(d, XDefaultRootWindow(d), &mask, 1);
            XFlush(d);
            return new X11ClickWatcher(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Info($"X input events are not available ({e.GetType().Name}); clicks shorter than a frame may be missed.");
            return null;
        }
    }

    /// <summary>
    /// Reads the events that arrived; <paramref name="libraryDown"/> is the button's state the window
    /// library reports right now. A click counts only when the library never showed the button down
    /// between its press and its release.
    /// </summary>
    public void Poll(bool libraryDown)
    {
        if (display == 0) return;
        if (pressPending && libraryDown) pressSeenByLibrary = true;
        var ev = stackalloc byte[192];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->type != GenericEvent || cookie->extension != opcode || XGetEventData(display, cookie) == 0) continue;
            // XIRawEvent: type, serial, send_event, display, extension, evtype, time, deviceid, sourceid, detail.
            var detail = *(int*)((byte*)cookie->data + 56);
            if (detail == LeftButton)
            {
                if (cookie->evtype == XIRawButtonPress)
                {
                    pressPending = true;
                    pressSeenByLibrary = libraryDown;
                }
                else if (cookie->evtype == XIRawButtonRelease && pressPending)
                {
                    if (!pressSeenByLibrary) unseenClicks++;
                    pressPending = false;
                }
            }
            XFreeEventData(display, cookie);
        }
    }

    /// <summary>Whether a click the library missed came since the last call.</summary>
    public bool TakeUnseenClick()
    {
        var any = unseenClicks > 0;
        unseenClicks = 0;
        return any;
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }
}
