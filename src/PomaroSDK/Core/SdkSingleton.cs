using Platform.Engine;

namespace PomaroInternal;

/// <summary>The "one registered instance per manager" rule the SDK's managers share.</summary>
static class SdkSingleton
{
    /// <summary>The registered instance while its object lives in the current world, else null.</summary>
    public static T? Live<T>(T? instance) where T : Component =>
        instance is not null && !instance.gameObject.destroyed && instance.gameObject.world == World.Current ? instance : null;

    /// <summary>
    /// Registers <paramref name="self"/> unless another live instance is registered; then self's
    /// object is destroyed (with a warning when <paramref name="warn"/>) and false returned.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T self, bool warn) where T : Component
    {
        if (Live(instance) is { } other && other != self)
        {
            if (warn) PomaroSDKLog.LogWarning("A singleton can only be instantiated once!");
            Component.Destroy(self.gameObject);
            return false;
        }
        instance = self;
        return true;
    }
}
