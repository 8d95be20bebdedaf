namespace PomaroInternal;

/// <summary>A touch cheat code: a sequence of touch indexes that must end in turn while a number of fingers are down.</summary>
public sealed class PomaroCheatCode
{
    public string Id;
    public int Progression;
    public int[] Sequence;
    public int TouchAmount;
    public Action Action;

    public PomaroCheatCode(string id, int touchAmount, Action action, int[] sequence)
    {
        Id = id;
        TouchAmount = touchAmount;
        Action = action;
        Sequence = sequence;
    }
}
