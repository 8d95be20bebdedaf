/*
 * Walks the list once to size the name column, once to write rows in the order given, and once to
 * tally source and name pairs, then returns one string for the caller to print.
 */
using System.Text;

namespace EventLog;

/// <summary>The table a person reads: one line per event, then how often each name came from each vendor.</summary>
static class EventTable
{
    public static string Format(IReadOnlyList<RecordedEvent> events)
    {
        var sb = new StringBuilder();
        var nameWidth = 10;
        foreach (var e in events) nameWidth = Math.Max(nameWidth, e.name.Length);
        sb.Append("time".PadRight(28)).Append("vendor".PadRight(11)).Append("event".PadRight(nameWidth + 2)).Append("values\n");
        foreach (var e in events)
            sb.Append(e.time.PadRight(28)).Append(e.source.PadRight(11)).Append(e.name.PadRight(nameWidth + 2)).Append(e.details).Append('\n');

        sb.Append('\n').Append(events.Count).Append(" events\n");
        var counts = new List<(string source, string name, int count)>();
        foreach (var e in events)
        {
            // The tuple in the list is a value, so a repeat replaces the entry with one whose
            // count is higher by one.
            var i = counts.FindIndex(c => c.source == e.source && c.name == e.name);
            if (i < 0) counts.Add((e.source, e.name, 1));
            else counts[i] = (e.source, e.name, counts[i].count + 1);
        }
        // OrderBy is stable: within one vendor, names stay in order of first appearance.
        foreach (var (source, name, count) in counts.OrderBy(c => c.source, StringComparer.Ordinal))
            sb.Append(count.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(6)).Append("  ").Append(source.PadRight(11)).Append(name).Append('\n');
        return sb.ToString();
    }
}
