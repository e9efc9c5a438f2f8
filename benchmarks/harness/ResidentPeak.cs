namespace Kestrel.Benchmarks;

/// <summary>The most resident memory that the process has had, as the kernel keeps it: no sampling misses a moment.</summary>
internal static class ResidentPeak
{
    /// <summary>Starts a new stretch: the peak becomes what is resident now.</summary>
    public static void Reset() => File.WriteAllText("/proc/self/clear_refs", "5");

    /// <summary>The most resident memory since the process began or since the last reset, in megabytes.</summary>
    public static double Read()
    {
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmHWM:"));
        return double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0]) * 1024 / 1e6;
    }
}
