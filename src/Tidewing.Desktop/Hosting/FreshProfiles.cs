using System.Diagnostics;
using System.Globalization;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// The game's own folders in the temporary folder: the empty profiles that recorded and replayed runs play on
/// ("tidewing-run-&lt;process id&gt;-&lt;guid&gt;") and the folder each window is opened from ("tidewing-window-…").
/// A copy that closes removes its own; one that was killed cannot, so each start sweeps those whose copy is gone.
/// A folder whose copy still runs is never touched.
/// </summary>
internal static class FreshProfiles
{
    public const string Prefix = "tidewing-run-";

    public const string WindowPrefix = "tidewing-window-";

    private static readonly string[] Prefixes = [Prefix, WindowPrefix];

    /// <summary>Profiles named by builds that did not write their process id are swept once they are this old.</summary>
    private static readonly TimeSpan UnownedAge = TimeSpan.FromDays(1);

    /// <summary>Timestamps of a folder and of a process start may differ by this much for the same moment.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(2);

    /// <summary>A new folder's path for this process; the folder is made by whoever first writes into it.</summary>
    public static string NewPath(string temporaryFolder, string prefix = Prefix) =>
        Path.Combine(temporaryFolder, $"{prefix}{System.Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid():N}");

    /// <summary>Removes the profiles left by copies that are gone; the names of those removed.</summary>
    public static List<string> SweepStale(string temporaryFolder, DateTime nowUtc)
    {
        var removed = new List<string>();
        foreach (string prefix in Prefixes)
        {
            Sweep(temporaryFolder, prefix, nowUtc, removed);
        }
        return removed;
    }

    private static void Sweep(string temporaryFolder, string prefix, DateTime nowUtc, List<string> removed)
    {
        IEnumerable<string> candidates;
        try
        {
            candidates = Directory.EnumerateDirectories(temporaryFolder, prefix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (string path in candidates)
        {
            try
            {
                var folder = new DirectoryInfo(path);
                // A link is never followed out of the temporary folder.
                if (folder.LinkTarget != null || !IsStale(folder.Name, folder.LastWriteTimeUtc, nowUtc, StartOf))
                {
                    continue;
                }
                folder.Delete(recursive: true);
                removed.Add(folder.Name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another user's profile, or one being removed as we look: not ours to clear.
            }
        }
    }

    /// <summary>
    /// Whether the profile <paramref name="name"/>, last written at <paramref name="lastWriteUtc"/>, belongs to no
    /// running copy: its process is gone, or its process id now names a process started after the profile was last
    /// written. <paramref name="processStart"/> gives a running process's start (UTC), null when there is none.
    /// </summary>
    internal static bool IsStale(string name, DateTime lastWriteUtc, DateTime nowUtc, Func<int, DateTime?> processStart)
    {
        string? prefix = Array.Find(Prefixes, p => name.StartsWith(p, StringComparison.Ordinal));
        if (prefix == null)
        {
            return false;
        }
        string rest = name[prefix.Length..];
        int dash = rest.IndexOf('-', StringComparison.Ordinal);
        if (dash <= 0 || !int.TryParse(rest.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out int owner))
        {
            return nowUtc - lastWriteUtc > UnownedAge;
        }
        return processStart(owner) is not DateTime started || started > lastWriteUtc + Slack;
    }

    private static DateTime? StartOf(int processId)
    {
        try
        {
            using Process process = Process.GetProcessById(processId);
            return process.StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
