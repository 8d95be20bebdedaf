using Platform.Input;

namespace Playtest;

enum CommandKind { Wait, Press, Release, KeyDown, KeyUp, Screenshot, ExpectActive, Seed, Quit, ExpectPref, ExpectInactive, ExpectFocus, Gamepad, ExpectLog }

/// <summary>
/// One step of a play-test script. <c>x</c>/<c>y</c> are window pixels from the top left;
/// a press on a UI object names it by <c>path</c> instead.
/// </summary>
sealed record ScriptCommand(int line, CommandKind kind)
{
    public int frames { get; init; }
    public float x { get; init; }
    public float y { get; init; }
    public string? path { get; init; }
    public string? text { get; init; }
    public KeyCode key { get; init; }
    public string? name { get; init; }
    public Seed? seed { get; init; }
    public bool on { get; init; }

    public override string ToString() => $"line {line} ({kind})";
}
