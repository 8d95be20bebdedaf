namespace Wheelstand.Garage;

/// <summary>
/// The garage screen in its neutral form until the garage lands: it dresses no rider and shows
/// nothing. No scene carries it yet, so <see cref="instance"/> stays null.
/// </summary>
public sealed class InventoryManager : Platform.Engine.Component
{
    public static InventoryManager? instance;

    /// <summary>Nothing to set up: the rider keeps the bike it was built with.</summary>
    public void StartInit() { }

    /// <summary>Nothing to show.</summary>
    public void EndInit() { }
}
