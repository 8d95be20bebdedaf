namespace Platform.Engine;

/// <summary>Names a running sequence; stale handles (of sequences that ended) do nothing when stopped.</summary>
public readonly record struct SequenceHandle(int slot, int generation)
{
    public bool isValid => generation != 0;
}
