using System.Diagnostics;
using System.Globalization;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// The empty profiles that recorded and replayed runs play on, in the temporary folder as
/// "tidewing-run-&lt;process id&gt;-&lt;guid&gt;". A copy that closes removes its own; one that was killed cannot, so each
/// start sweeps those whose copy is gone. A profile whose copy still runs is never touched.
/// </summary>
internal static class FreshProfiles
{
    public const string Prefix = "tidewing-run-";

    /// <summary>Profiles named by builds that did not write their process id are swept once they are this old.</summary>
    private static readonly TimeSpan UnownedAge = TimeSpan.FromDays(1);

    /// <summary>Timestamps of a folder and of a process start may differ by this much for the same moment.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(2);

    /// <summary>A new profile's path for this process; the folder is made by the game's data folder when it first writes.</summary>
    public static string NewPath(string temporaryFolder) =>
        Path.Combine(temporaryFolder, $"{Prefix}{System.Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid():N}");

    /// <summary>Removes the profiles left by copies that are gone; the names of those removed.</summary>
    public static List<string> SweepStale(string temporaryFolder, DateTime nowUtc)
    {
        var removed = new List<string>();
        IEnumerable<string> candidates;
        try
        {
            candidates = Directory.EnumerateDirectories(temporaryFolder, Prefix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return removed;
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
        return removed;
    }

    /// <summary>
    /// Whether the profile <paramref name="name"/>, last written at <paramref name="lastWriteUtc"/>, belongs to no
    /// running copy: its process is gone, or its process id now names a process started after the profile was last
    /// written. <paramref name="processStart"/> gives a running process's start (UTC), null when there is none.
    /// </summary>
    internal static bool IsStale(string name, DateTime lastWriteUtc, DateTime nowUtc, Func<int, DateTime?> processStart)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return false;
        }
        string rest = name[Prefix.Length..];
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
