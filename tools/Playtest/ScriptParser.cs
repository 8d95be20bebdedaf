/*
 * Turns script text into the flat list of ScriptCommand that ScriptDriver later runs in order.
 * Parse cuts the text into lines and words, and ParseLine checks one line's words and appends its
 * commands, or returns a message that Parse stores with the line number. Targets, key names and
 * file names have their own checks below, while key=kind:value arguments go to Seed.Parse. Each
 * command keeps its line number so that a failure during the run can point back to the script.
 */
using System.Globalization;
using Platform.Input;

namespace Playtest;

/// <summary>
/// Reads a play-test script: one command per line, <c>#</c> starts a comment. Every error is
/// collected with its line number, so a script is checked whole before the window opens.
/// </summary>
static class ScriptParser
{
    /// <summary>
    /// Errors are appended to the caller's list and the commands of the good lines are still
    /// returned, so the caller must look at the errors before using the result.
    /// </summary>
    public static List<ScriptCommand> Parse(string text, List<string> errors)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var n = 1; n <= lines.Length; n++)
        {
            var raw = lines[n - 1];
            // The first # ends the line wherever it stands, with no way to escape it: "expect-log
            // score #3" searches for "score" alone.
            var hash = raw.IndexOf('#');
            // A null separator splits at any white space, which also drops the \r of a Windows
            // line ending.
            var words = (hash >= 0 ? raw[..hash] : raw).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var error = ParseLine(n, words, commands);
            if (error is not null) errors.Add($"line {n}: {error}: \"{raw.Trim()}\"");
        }
        // A script with nothing to do is a mistake (a wrong file, or everything commented out), not a pass.
        if (commands.Count == 0 && errors.Count == 0) errors.Add("the script has no commands");
        return commands;
    }

    /// <summary>
    /// Returns null when the line is good, otherwise the message. A command is added only after its
    /// arguments passed, so a bad line leaves nothing in the list. Command names are
    /// case-sensitive.
    /// </summary>
    static string? ParseLine(int n, string[] w, List<ScriptCommand> into)
    {
        switch (w[0])
        {
            case "wait":
                // NumberStyles.None takes digits only, so "-1" and "+5" are refused, as is a
                // number too large for an int.
                if (w.Length != 2 || !int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
                    return "wait takes a number of frames (0 or more)";
                into.Add(new ScriptCommand(n, CommandKind.Wait) { frames = frames });
                return null;
            case "press":
            case "tap":
                var press = ParseTarget(n, w, out var error);
                if (press is null) return error;
                into.Add(press);
                // A tap becomes press, wait 1, release. The wait lets the driver lay the finger
                // down for one frame; without it both steps would run before the same frame and
                // the input would see only the release.
                if (w[0] == "tap")
                {
                    into.Add(new ScriptCommand(n, CommandKind.Wait) { frames = 1 });
                    into.Add(new ScriptCommand(n, CommandKind.Release));
                }
                return null;
            case "release":
                if (w.Length != 1) return "release takes nothing";
                into.Add(new ScriptCommand(n, CommandKind.Release));
                return null;
            case "key":
                if (w.Length != 3 || w[1] is not ("down" or "up")) return "key takes down or up and a key name";
                if (!TryKey(w[2], out var key)) return $"\"{w[2]}\" is not a key name (Space, UpArrow, Escape, A, GamepadSouth…)";
                into.Add(new ScriptCommand(n, w[1] == "down" ? CommandKind.KeyDown : CommandKind.KeyUp) { key = key });
                return null;
            case "screenshot":
                if (w.Length != 2 || !IsFileName(w[1])) return "screenshot takes a file name (letters, digits, - _ .)";
                // "menu" becomes "menu.png" and "menu.PNG" stays, but "menu.jpg" becomes
                // "menu.jpg.png".
                var file = w[1].EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? w[1] : w[1] + ".png";
                into.Add(new ScriptCommand(n, CommandKind.Screenshot) { name = file });
                return null;
            case "expect-active":
                if (w.Length != 2) return "expect-active takes an object path (A/B/C, no spaces)";
                into.Add(new ScriptCommand(n, CommandKind.ExpectActive) { path = w[1] });
                return null;
            case "expect-log":
                if (w.Length < 2) return "expect-log takes the text a log line holds";
                // The words are joined again with single spaces, so a wider gap in the script is
                // searched for as one space.
                into.Add(new ScriptCommand(n, CommandKind.ExpectLog) { text = string.Join(' ', w[1..]) });
                return null;
            case "expect-inactive":
                if (w.Length != 2) return "expect-inactive takes an object path (A/B/C, no spaces)";
                into.Add(new ScriptCommand(n, CommandKind.ExpectInactive) { path = w[1] });
                return null;
            // Seeds ahead of every other command are stored before the game starts and taken off
            // the list; a later one changes the running game's preferences at its turn.
            case "seed":
                if (w.Length != 2) return "seed takes key=kind:value";
                var seed = Seed.Parse(w[1], out var seedError);
                if (seed is null) return seedError;
                into.Add(new ScriptCommand(n, CommandKind.Seed) { seed = seed });
                return null;
            case "expect-pref":
                if (w.Length != 2) return "expect-pref takes key=kind:value";
                // Shares the seed syntax, so the error text is reworded to name this command.
                var expected = Seed.Parse(w[1], out var expectError);
                if (expected is null) return expectError.Replace("seed", "expect-pref");
                into.Add(new ScriptCommand(n, CommandKind.ExpectPref) { seed = expected });
                return null;
            case "expect-focus":
                if (w.Length != 2) return "expect-focus takes an object path (A/B/C, no spaces)";
                into.Add(new ScriptCommand(n, CommandKind.ExpectFocus) { path = w[1] });
                return null;
            case "gamepad":
                if (w.Length != 2 || w[1] is not ("on" or "off")) return "gamepad takes on or off";
                into.Add(new ScriptCommand(n, CommandKind.Gamepad) { on = w[1] == "on" });
                return null;
            case "quit":
                if (w.Length != 1) return "quit takes nothing";
                into.Add(new ScriptCommand(n, CommandKind.Quit));
                return null;
            default:
                return $"unknown command \"{w[0]}\"";
        }
    }

    /// <summary>
    /// Gives a Press command for tap as well; the caller adds the rest. A lone "@" names no object
    /// and is refused.
    /// </summary>
    static ScriptCommand? ParseTarget(int n, string[] w, out string? error)
    {
        error = null;
        if (w.Length == 2 && w[1].Length > 1 && w[1][0] == '@')
            return new ScriptCommand(n, CommandKind.Press) { path = w[1][1..] };
        // float.TryParse also accepts NaN and infinity, hence the finite check. Whether the point
        // lies inside the window is not checked here.
        if (w.Length == 3
            && float.TryParse(w[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(w[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            && float.IsFinite(x) && float.IsFinite(y))
            return new ScriptCommand(n, CommandKind.Press) { x = x, y = y };
        error = $"{w[0]} takes X Y (finite window pixels from the top left) or @Path/To/UIObject";
        return null;
    }

    /// <summary>
    /// Enum.TryParse reads numbers too, so a name starting with a digit is refused even if its
    /// value matches a defined key. None and Count are refused although the enum defines them.
    /// </summary>
    static bool TryKey(string name, out KeyCode key) =>
        Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && key is not (KeyCode.None or KeyCode.Count)
        && !char.IsDigit(name[0]);

    /// <summary>
    /// With no separators allowed, the screenshot lands directly in the output folder. The name
    /// must not be empty, which the word splitting ensures.
    /// </summary>
    static bool IsFileName(string name)
    {
        if (name[0] == '.') return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')) return false;
        return true;
    }
}
