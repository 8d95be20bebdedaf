/*
 * Carries the facts a run ends with from the caller, which sets the public fields, into one
 * indented JSON object. Write computes nothing beyond rounding, so the fields must be filled
 * before it is called; a field left alone goes out as its empty or zero default, except that an
 * empty game section is dropped. ActivePaths is separate from that step: it walks the world's
 * object tree and returns the list meant for the active field.
 */
using System.Text.Json;
using Platform.Engine;

namespace Playtest;

/// <summary>What a player could observe at the end of a run, written as <c>report.json</c>.</summary>
sealed class Report
{
    public long frames;
    public List<string> screenshots = new();
    public List<string> active = new();
    public SortedDictionary<string, object> preferences = new();
    public List<string> log = new();
    public FrameTimes update, draw, frame;
    /// <summary>Per-frame counts of the drawing, summarised like the times.</summary>
    public FrameTimes drawCalls, batches, textureBinds;
    public List<string> failures = new();
    public List<(long frame, string screen)> screens = new();
    public SortedDictionary<string, object> game = new();
    public List<string> openedLinks = new();

    /// <summary>The paths of every active object, parents before children.</summary>
    public static List<string> ActivePaths(World world)
    {
        var paths = new List<string>();
        foreach (var root in world.rootObjects) Collect(root.transform, paths);
        return paths;

        // Depth first from each root. An inactive or destroyed object ends the walk of its branch,
        // so nothing below it is listed.
        static void Collect(Transform t, List<string> paths)
        {
            if (!t.gameObject.activeInHierarchy || t.gameObject.destroyed) return;
            paths.Add(t.GetPath());
            for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i), paths);
        }
    }

    /// <summary>
    /// File.Create replaces a report already at this path. The two usings close in reverse order,
    /// so the writer flushes its buffered JSON before the stream under it closes.
    /// </summary>
    public void Write(string path)
    {
        using var stream = File.Create(path);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("frames", frames);
        Strings(w, "screenshots", screenshots);
        Strings(w, "active", active);
        Values(w, "preferences", preferences);
        Strings(w, "log", log);
        w.WriteStartObject("frameTimes");
        Times(w, "update", update);
        Times(w, "draw", draw);
        Times(w, "frame", frame);
        w.WriteEndObject();
        Times(w, "drawCalls", drawCalls);
        Times(w, "batches", batches);
        Times(w, "textureBinds", textureBinds);
        Strings(w, "failures", failures);
        w.WriteStartArray("screens");
        foreach (var (frame, screen) in screens)
        {
            w.WriteStartObject();
            w.WriteNumber("frame", frame);
            w.WriteString("screen", screen);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        // Left out when no fact was read, so a reader of the report must allow for the missing
        // key.
        if (game.Count > 0) Values(w, "game", game);
        Strings(w, "openedLinks", openedLinks);
        w.WriteEndObject();
    }

    static void Values(Utf8JsonWriter w, string name, SortedDictionary<string, object> values)
    {
        w.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            // Only int and float come out as JSON numbers; another type is written as text through
            // ToString, so a long 5 would read "5".
            switch (value)
            {
                case int i: w.WriteNumber(key, i); break;
                case float f: w.WriteNumber(key, f); break;
                default: w.WriteString(key, value.ToString()); break;
            }
        }
        w.WriteEndObject();
    }

    static void Strings(Utf8JsonWriter w, string name, List<string> items)
    {
        w.WriteStartArray(name);
        foreach (var s in items) w.WriteStringValue(s);
        w.WriteEndArray();
    }

    static void Times(Utf8JsonWriter w, string name, FrameTimes t)
    {
        // Three decimals are kept: a mean of 16.66667 is written as 16.667.
        w.WriteStartObject(name);
        w.WriteNumber("mean", Math.Round(t.mean, 3));
        w.WriteNumber("p50", Math.Round(t.p50, 3));
        w.WriteNumber("p95", Math.Round(t.p95, 3));
        w.WriteNumber("max", Math.Round(t.max, 3));
        w.WriteEndObject();
    }
}
