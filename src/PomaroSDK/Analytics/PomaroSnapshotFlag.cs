namespace PomaroInternal;

/// <summary>Groups of snapshot properties to attach to an event.</summary>
[Flags]
public enum PomaroSnapshotFlag
{
    None = 0,
    Version = 1,
    Device = 2,
    Game = 4,
    Ads = 8,
    Time = 16,
    Complete = 31,
}
