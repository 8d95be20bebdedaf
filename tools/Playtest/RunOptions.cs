namespace Playtest;

/// <summary>The command line: <c>--script FILE --out DIR [--scene NAME] [--size WxH] [--seed key=kind:value]…</c>.</summary>
sealed class RunOptions
{
    public const string Usage = "usage: Playtest --script FILE --out DIR [--scene game|showcase|gestures|sdk] [--size 540x960] [--seed key=int:5 --seed key=float:1.5 --seed key=string:abc ...]";

    public string script = "";
    public string outFolder = "";
    /// <summary>The scene to start, by its name in the app's scene list ("game" unless given).</summary>
    public string scene = "game";
    public readonly List<Seed> seeds = new();

    /// <summary>The window's first size in pixels (540 × 960, portrait, unless given).</summary>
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
                case "--size" when value is not null:
                    i++;
                    var parts = value.Split('x');
                    if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 200 && h >= 200 && w <= 4096 && h <= 4096)
                        (o.width, o.height) = (w, h);
                    else errors.Add($"--size takes WIDTHxHEIGHT in pixels, 200 to 4096 each (got \"{value}\")");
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
}
