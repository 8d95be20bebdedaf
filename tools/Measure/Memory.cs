namespace Measure;

/// <summary>The process's resident memory, read from /proc (0 where there is none).</summary>
static class Memory
{
    /// <summary>Resident set size now, in MB.</summary>
    public static double ResidentMb() => Field("VmRSS:");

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
