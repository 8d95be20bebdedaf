using Platform.Engine;

namespace Wheelstand.Bench;

/// <summary>Receives the wheel clip's event and its argument.</summary>
public sealed class Turn : Component
{
    public int turns;

    public void OnTurn(int n) => turns += n;
}
