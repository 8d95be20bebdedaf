using Platform.Engine;

namespace Wheelstand.Services;

/// <summary>The "one live instance per class" rule the game's services share.</summary>
static class SceneSingleton
{
    /// <summary>
    /// Registers <paramref name="self"/> when no live instance is registered; otherwise destroys
    /// self's object and returns false. An instance left over from a world that is gone counts as none.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Component
    {
        if (instance is not null && instance != self && IsLive(instance))
        {
            Component.Destroy(self.gameObject);
            return false;
        }
        instance = self;
        return true;
    }

    /// <summary>Clears the registration when the registered instance goes away.</summary>
    public static void Release<T>(ref T? instance, T self) where T : Component
    {
        if (instance == self) instance = null;
    }

    static bool IsLive(Component c) =>
        World.Current is { } w && c.gameObject.world == w && !c.gameObject.destroyed;
}
