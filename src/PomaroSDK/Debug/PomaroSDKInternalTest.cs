using Platform.Engine;

namespace PomaroInternal;

/// <summary>A marker the SDK's own test scenes carry; in an app it removes itself at once.</summary>
public sealed class PomaroSDKInternalTest : Component
{
    protected override void Awake() => Destroy(this);
}
