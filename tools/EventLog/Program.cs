using Platform.Vendors;
using Platform.Vendors.AppsFlyer;
using Platform.Vendors.Firebase;

namespace EventLog;

/// <summary>
/// Prints the analytics events a session recorded in the data folder's "analytics" files as one
/// table, one line per event in time order, then the counts per name. With --check it lists every
/// line that breaks a vendor's published limits and exits with 1 when there is one.
/// </summary>
static class Program
{
    const string Usage = "usage: EventLog DATA_FOLDER [--last-session] [--check]\n"
        + "  DATA_FOLDER     the app's data folder (holding analytics/) or the analytics folder itself\n"
        + "  --last-session  only the events from the last session start on\n"
        + "  --check         list the lines that break the vendors' limits; exit code 1 if any";

    static int Main(string[] args)
    {
        string? folder = null;
        bool check = false, lastSession = false;
        foreach (var a in args)
        {
            if (a == "--check") check = true;
            else if (a == "--last-session") lastSession = true;
            else if (a.StartsWith("--", StringComparison.Ordinal) || folder is not null) return Refuse($"unknown argument \"{a}\"");
            else folder = a;
        }
        if (folder is null) return Refuse("no data folder given");
        var analytics = Directory.Exists(Path.Combine(folder, "analytics")) ? Path.Combine(folder, "analytics") : folder;
        if (!Directory.Exists(analytics)) return Refuse($"\"{folder}\" is not a folder");

        var events = new List<RecordedEvent>();
        var problems = new List<string>();
        Read(Path.Combine(analytics, FirebaseAnalytics.FileName), "firebase", VendorEventCheck.CheckFirebaseLine, events, problems);
        Read(Path.Combine(analytics, AppsFlyer.FileName), "appsflyer", VendorEventCheck.CheckAppsFlyerLine, events, problems);
        // Both files are in time order (to the microsecond, so the two files interleave as they were
        // written); a stable sort keeps each file's order within one instant.
        var ordered = events.OrderBy(e => e.time, StringComparer.Ordinal).ToList();
        if (lastSession)
        {
            var start = ordered.FindLastIndex(e => e.name == "pomarosdk_session_start");
            if (start > 0) ordered = ordered.GetRange(start, ordered.Count - start);
        }
        Console.Write(EventTable.Format(ordered));
        if (!check) return 0;
        Console.WriteLine();
        if (problems.Count == 0) { Console.WriteLine("Limits: no line breaks a vendor's limits."); return 0; }
        Console.WriteLine($"Limits: {problems.Count} breaks");
        foreach (var p in problems) Console.WriteLine("  " + p);
        return 1;
    }

    static void Read(string path, string source, Action<string, List<string>> checkLine, List<RecordedEvent> events, List<string> problems)
    {
        if (!File.Exists(path)) return;
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{path}: cannot be read: {e.Message}");
            return;
        }
        var found = new List<string>();
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var e = RecordedEvent.Parse(lines[i], source, i + 1);
            if (e is not null) events.Add(e);
            found.Clear();
            checkLine(lines[i], found);
            foreach (var f in found) problems.Add($"{Path.GetFileName(path)}:{i + 1}: {f}");
        }
    }

    static int Refuse(string why)
    {
        Console.Error.WriteLine("EventLog: " + why);
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
