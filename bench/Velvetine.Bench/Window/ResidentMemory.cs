/*
 * Reads a live process's memory from outside by scanning its status text for two lines, so it
 * depends on Linux's /proc. Of does the reading and converts kilobytes to megabytes; ToString
 * rounds both figures for a report.
 */
using System.Globalization;

namespace Velvetine.Bench.Window;

/// <summary>A running process's resident memory now and at its peak so far, as the kernel counts it (/proc/PID/status).</summary>
internal readonly record struct ResidentMemory(double ResidentMegabytes, double PeakMegabytes)
{
    private const double KilobytesPerMegabyte = 1024;

    public static ResidentMemory Of(int processId)
    {
        // A figure whose line is absent stays 0; a process with no /proc entry makes the read
        // throw instead.
        double resident = 0, peak = 0;
        foreach (var line in File.ReadLines($"/proc/{processId}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                // For example, 134060 kB / 1024 gives about 130.9, printed as 131 MB.
                resident = Kilobytes(line) / KilobytesPerMegabyte;
            }
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                peak = Kilobytes(line) / KilobytesPerMegabyte;
            }
        }

        return new ResidentMemory(resident, peak);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{ResidentMegabytes:0} MB (peak so far {PeakMegabytes:0} MB)");

    // "VmRSS:	  134060 kB"
    private static long Kilobytes(string line) =>
        long.Parse(line.Split(':', 2)[1].Trim().Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
}
