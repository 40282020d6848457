namespace Colossaur.Desktop;

/// <summary>The process's peak resident memory as the kernel counts it (VmHWM), so runs compare with any other process.</summary>
internal static class PeakMemory
{
    public static long Megabytes()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                var digits = line.AsSpan(6).Trim().TrimEnd("kB").Trim();
                return long.Parse(digits) / 1024;
            }
        }
        return -1;
    }
}
