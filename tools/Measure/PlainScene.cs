/*
 * Draws a fixed synthetic scene in its own window and returns the timings as a Sample. Run opens
 * the window before loading the texture and font, since both need its graphics context, and
 * unloads them before closing it. FontPath picks the font, with raylib's default as fallback, and
 * Utf8 encodes the texts once, ahead of the timed loop. The loop gathers frame intervals, peak
 * memory and start time, which are reduced to percentiles at the end.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Measure;

/// <summary>
/// The yardstick: a plain hand-written raylib program of the game's size, uncapped: 300 rotated
/// textured quads, 40 circle sectors and 12 texts each frame, in a handful of draw calls.
/// </summary>
static unsafe class PlainScene
{
    public static Sample Run(int width, int height, int frames, bool breakdown = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "plain scene");
        var image = Raylib.GenImageGradientRadial(64, 64, 0.2f, Color.White, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var fontPath = FontPath();
        var font = fontPath is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(fontPath, 28, null, 0);
        var texts = new sbyte[12][];
        for (var i = 0; i < texts.Length; i++) texts[i] = Utf8($"Score {i * 37} best {i * 101}");
        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalMilliseconds;
        double startMs = 0, peak = 0;
        for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            // Motion follows the frame number, not the clock, so frame 60 is always drawn at t = 2
            // however fast the run goes.
            var t = f / 30f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 60, 110, 255));
            for (var i = 0; i < 300; i++)
            {
                var x = (i * 53 % width) + MathF.Sin(t + i) * 20f;
                var y = (i * 97 % height) + MathF.Cos(t * 0.7f + i) * 20f;
                var size = 30f + i % 5 * 14f;
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 64, 64), new Rectangle(x, y, size, size), new Vector2(size / 2f), t * 40f + i * 7f, Color.White);
            }
            // The sweep runs from 90 up to just under 360 degrees, so a sector never vanishes or
            // closes.
            for (var i = 0; i < 40; i++)
                Raylib.DrawCircleSector(new Vector2(i * 41 % width, 80 + i * 23 % (height - 160)), 18f, 0f, 90f + (t * 60f + i * 20f) % 270f, 24, new Color(250, 200, 60, 220));
            for (var i = 0; i < texts.Length; i++)
                fixed (sbyte* p = texts[i]) Raylib.DrawTextEx(font, p, new Vector2(20, 20 + i * 40), 28, 0, Color.White);
            Raylib.EndDrawing();
            var now = clock.Elapsed.TotalMilliseconds;
            // Counted from process start, so runtime and window start-up are included.
            if (f == 0) startMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            // The first 30 frames are left out of the timings: a run of 330 keeps 300, and one of
            // 30 or fewer leaves the list empty, making both percentiles 0.
            if (f >= 30) times.Add(now - last);
            if (f % 10 == 0) peak = Math.Max(peak, Memory.ResidentMb());
            last = now;
        }
        if (breakdown) Console.WriteLine(Memory.Breakdown());
        Raylib.UnloadTexture(texture);
        // Only a font loaded here is unloaded; the default one belongs to raylib.
        if (fontPath is not null) Raylib.UnloadFont(font);
        Raylib.CloseWindow();
        // Circle sectors use the default texture and texts their font: three runs of one texture each.
        return new Sample(Percentiles.Of(times, 50), Percentiles.Of(times, 95), 3, peak, startMs);
    }

    static sbyte[] Utf8(string s)
    {
        // The native text call reads up to a zero byte, which a C# string's encoding does not add.
        var bytes = System.Text.Encoding.UTF8.GetBytes(s + "\0");
        // The runtime lets a byte array be viewed as sbyte, but C# accepts the cast only by way of
        // Array; nothing is copied.
        return (sbyte[])(Array)bytes;
    }

    static string? FontPath()
    {
        try
        {
            // When the fc-match tool is missing, Start throws Win32Exception, which ends in null
            // below.
            var psi = new ProcessStartInfo("fc-match", "-f %{file} sans") { RedirectStandardOutput = true, UseShellExecute = false };
            using var p = Process.Start(psi);
            var path = p?.StandardOutput.ReadToEnd().Trim();
            p?.WaitForExit(3000);
            return path is not null && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
