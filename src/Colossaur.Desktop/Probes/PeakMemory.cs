namespace Colossaur.Desktop;

/// <summary>The process's peak resident memory as the kernel counts it (VmHWM), so runs compare with any other process.</summary>
internal static class PeakMemory
{
    public static long Megabytes() => StatusMegabytes("VmHWM:");

    /// <summary>A size line of /proc/self/status (such as "VmRSS:" or "RssAnon:") in megabytes; -1 without it.</summary>
    public static long StatusMegabytes(string field)
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
            {
                var digits = line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim();
                return long.Parse(digits) / 1024;
            }
        }
        return -1;
    }
}
