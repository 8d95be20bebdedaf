namespace Playtest;

/// <summary>The command line: <c>--script FILE --out DIR [--scene NAME] [--size WxH] [--uncapped] [--seed key=kind:value]…</c>.</summary>
sealed class RunOptions
{
    public const string Usage = "usage: Playtest --script FILE --out DIR [--scene game|showcase|gestures|sdk] [--size WxH] [--uncapped] [--seed key=int:5 --seed key=float:1.5 --seed key=string:abc ...]";

    public string script = "";
    public string outFolder = "";
    /// <summary>The scene to start, by its name in the app's scene list ("game" unless given).</summary>
    public string scene = "game";
    public readonly List<Seed> seeds = new();
    /// <summary>For measuring: frames drawn back to back without the frame-rate pacing (each still one tick of game time).</summary>
    public bool uncapped;

    /// <summary>The window's size in pixels (the game's portrait 540 × 960 unless given).</summary>
    public int width = 540, height = 960;

    public static RunOptions? Parse(string[] args, List<string> errors)
    {
        var o = new RunOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--script" when value is not null: o.script = value; i++; break;
                case "--out" when value is not null: o.outFolder = value; i++; break;
                case "--scene" when value is not null:
                    if (Wheelstand.App.GameEntry.scenes.ContainsKey(value)) o.scene = value;
                    else errors.Add($"unknown scene \"{value}\" (known: {string.Join(", ", Wheelstand.App.GameEntry.scenes.Keys)})");
                    i++;
                    break;
                case "--uncapped": o.uncapped = true; break;
                case "--size" when value is not null:
                    i++;
                    if (!TryParseSize(value, out o.width, out o.height)) errors.Add($"--size wants WIDTHxHEIGHT in pixels, such as 1000x700, not \"{value}\"");
                    break;
                case "--seed" when value is not null:
                    i++;
                    var seed = Seed.Parse(value, out var error);
                    if (seed is null) errors.Add(error);
                    else o.seeds.Add(seed);
                    break;
                default: errors.Add($"unexpected argument \"{args[i]}\""); break;
            }
        }
        if (o.script == "") errors.Add("--script FILE is required");
        if (o.outFolder == "") errors.Add("--out DIR is required");
        return errors.Count == 0 ? o : null;
    }

    static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOf('x');
        return x > 0
            && int.TryParse(text.AsSpan(0, x), out width) && int.TryParse(text.AsSpan(x + 1), out height)
            && width is >= 64 and <= 8192 && height is >= 64 and <= 8192;
    }
}
