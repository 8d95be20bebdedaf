using Platform.Engine;

namespace Platform.Desktop;

/// <summary>Steers a running host: sees each frame before it is updated and after it is drawn.</summary>
public interface IHostDriver
{
    /// <summary>After real devices were read into <c>world.input</c>, before <c>world.Update</c>: input set here wins.</summary>
    void BeforeFrame(DesktopHost host, World world);

    /// <summary>After the frame is drawn, before it is shown: the place for <see cref="DesktopHost.SaveScreenshot"/>.</summary>
    void AfterDraw(DesktopHost host, World world);

    /// <summary>True ends the run after the current frame.</summary>
    bool finished { get; }
}
