using Platform.Engine;

namespace Wheelstand.Services;

/// <summary>Switches its own object off before its first frame.</summary>
public sealed class HideOnAndroid : Component
{
    protected override void Start() => gameObject.SetActive(false);
}
