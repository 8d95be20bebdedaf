namespace PomaroInternal;

/// <summary>The emulated banner strip: showing and hiding only toggle its visual.</summary>
public sealed class PomaroEmulatedBanner : PomaroEmulatedElement
{
    public override void Show() => visual?.SetActive(true);

    public override void Close() => visual?.SetActive(false);
}
