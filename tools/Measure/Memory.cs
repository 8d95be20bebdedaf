using System.Globalization;
using System.Text;

namespace Measure;

/// <summary>The process's resident memory, read from /proc (0 where there is none).</summary>
static class Memory
{
    /// <summary>Resident set size now, in MB.</summary>
    public static double ResidentMb() => Field("VmRSS:");

    /// <summary>
    /// Resident MB by mapping (anonymous memory, the C heap, each file) from /proc/self/smaps, the
    /// largest first, and the managed heap's own figures: where a peak comes from.
    /// </summary>
    public static string Breakdown(int top = 14)
    {
        var byName = new Dictionary<string, long>(StringComparer.Ordinal);
        try
        {
            var name = "";
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (IsHeader(line))
                {
                    var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    var path = parts.Length >= 6 ? parts[5].Trim() : "";
                    name = path.Length == 0 ? "[anon]" : path.StartsWith('/') ? Path.GetFileName(path) : path;
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                {
                    var kb = long.Parse(line[4..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                    byName[name] = byName.GetValueOrDefault(name) + kb;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { return ""; }
        var list = new List<KeyValuePair<string, long>>(byName);
        list.Sort((a, b) => b.Value.CompareTo(a.Value));
        var sb = new StringBuilder();
        var gc = GC.GetGCMemoryInfo();
        sb.Append(CultureInfo.InvariantCulture, $"smaps: managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MB, committed {gc.TotalCommittedBytes / 1048576.0:0.0} MB;");
        for (var i = 0; i < Math.Min(top, list.Count); i++)
            sb.Append(CultureInfo.InvariantCulture, $" {list[i].Key} {list[i].Value / 1024.0:0.0}");
        return sb.ToString();
    }

    // "7f00-7f10 r-xp 00000000 08:01 123 /usr/lib/x.so" starts a mapping; "Rss:  12 kB" and the like describe it.
    static bool IsHeader(string line)
    {
        var space = line.IndexOf(' ');
        return space > 0 && line.AsSpan(0, space).Contains('-') && line[space - 1] != ':';
    }

    static double Field(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(name, StringComparison.Ordinal)) continue;
                var parts = line[name.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return 0;
    }
}
