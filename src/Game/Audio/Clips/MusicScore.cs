namespace Wheelstand.Audio.Clips;

/// <summary>
/// The game's tune: 16 bars of 4/4 at 128 beats a minute in C major (30 s), an A part and a busier
/// B part, written as note:sixteenths ("r" rests) with one chord per bar.
/// </summary>
static class MusicScore
{
    public const float Bpm = 128f;
    public const int Bars = 16;
    public const int StepsPerBar = 16;
    public const float Step = 60f / Bpm / 4f;
    public const float Length = Bars * StepsPerBar * Step;

    public static readonly string[] melody =
    {
        "E5:2 G5:2 C6:2 G5:2 A5:2 G5:2 E5:4",
        "D5:2 G5:2 B5:2 G5:2 A5:3 G5:1 D5:4",
        "C5:2 E5:2 A5:2 E5:2 G5:2 E5:2 C5:2 E5:2",
        "F5:3 E5:1 D5:2 C5:2 D5:4 r:4",
        "E5:2 G5:2 C6:2 G5:2 A5:2 G5:2 E5:2 C5:2",
        "D5:2 G5:2 B5:2 D6:2 C6:2 B5:2 G5:4",
        "A5:2 F5:2 C6:2 A5:2 G5:2 F5:2 E5:2 D5:2",
        "D5:4 E5:2 F5:2 G5:6 r:2",
        "A5:3 A5:3 G5:2 E5:4 C5:2 E5:2",
        "F5:3 F5:3 E5:2 C5:4 A4:2 C5:2",
        "G5:3 G5:3 E5:2 C6:4 B5:2 C6:2",
        "D6:3 B5:3 G5:2 B5:4 r:4",
        "A5:2 C6:2 A5:2 E5:2 G5:2 A5:2 C6:2 E6:2",
        "F6:2 E6:2 C6:2 A5:2 C6:2 A5:2 F5:2 A5:2",
        "G5:2 B5:2 D6:2 B5:2 G5:2 D6:2 B5:2 G5:2",
        "F5:2 E5:2 D5:2 B4:2 D5:2 F5:2 G5:4",
    };

    /// <summary>Each bar's chord as MIDI notes of a close voicing around middle C; the first is the bass root.</summary>
    public static readonly int[][] chords =
    {
        C, G, Am, F, C, G, F, G,
        Am, F, C, G, Am, F, G, G,
    };

    static int[] C => new[] { 36, 60, 64, 67 };
    static int[] G => new[] { 43, 59, 62, 67 };
    static int[] Am => new[] { 45, 60, 64, 69 };
    static int[] F => new[] { 41, 60, 65, 69 };

    /// <summary>The notes of one bar of melody: (first step, steps held, MIDI note).</summary>
    public static List<(int step, int length, int midi)> Bar(int bar)
    {
        var notes = new List<(int, int, int)>();
        var at = 0;
        foreach (var token in melody[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            var length = int.Parse(token[(colon + 1)..]);
            var name = token[..colon];
            if (name != "r") notes.Add((at, length, Midi(name)));
            at += length;
        }
        return notes;
    }

    /// <summary>"C5" is 72, "A4" 69; one "#" or "b" may follow the letter.</summary>
    static int Midi(string name)
    {
        var semis = name[0] switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, _ => 11 };
        var i = 1;
        if (name[i] == '#') { semis++; i++; }
        else if (name[i] == 'b') { semis--; i++; }
        return 12 * (int.Parse(name[i..]) + 1) + semis;
    }
}
