namespace Wheelstand.Garage;

/// <summary>
/// The wallet in its neutral form until the garage lands: no coin is paid or kept. No scene carries
/// it yet, so <see cref="instance"/> stays null.
/// </summary>
public sealed class PlayerInventory : Platform.Engine.Component
{
    public static PlayerInventory? instance;

    /// <summary>Pays nothing: there is no wallet to hold coins yet.</summary>
    public void AddCoins(int newCoins) { }
}
