/*
 * Checks FileLogSink in ordinary use: how logs shift from run to run, the form of a line, and the
 * fallback to the error stream. One sink stands for one run of the game, and disposing it ends
 * that run, so the files are read only after the sink is closed.
 */
using Tidewing.Desktop.Hosting;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Tests.Hosting;

[Collection(ConsoleErrorCollection.Name)]
public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// Only a path: nothing is created here, because one test lets the sink make the folder and
    /// another puts a file in its place.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-logs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The path may be a file, a folder or nothing by now, and each needs its own way of
        // clearing.
        if (File.Exists(folder))
        {
            File.Delete(folder);
        }
        else if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_logs_of_the_last_five_runs_are_kept_beside_this_one()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "tidewing.previous.log"), "from an earlier version");
        for (int run = 1; run <= 8; run++)
        {
            using var sink = new FileLogSink(folder);
            sink.Write(LogLevel.Information, $"run {run}");
        }

        Assert.EndsWith("run 8", File.ReadAllText(Path.Combine(folder, FileLogSink.FileName)).Trim(), StringComparison.Ordinal);
        for (int runsAgo = 1; runsAgo <= FileLogSink.KeptLogs; runsAgo++)
        {
            // Run 8 is the current log, so one run ago is run 7 and five runs ago is run 3; runs 1
            // and 2 have dropped out.
            Assert.EndsWith($"run {8 - runsAgo}", File.ReadAllText(Path.Combine(folder, FileLogSink.KeptName(runsAgo))).Trim(), StringComparison.Ordinal);
        }
        // The kept logs and the current one are all that may remain, so the file under the older
        // name must be gone too.
        Assert.Equal(FileLogSink.KeptLogs + 1, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_line_is_written_with_its_time_and_level_and_allocates_nothing_once_the_buffers_are_made()
    {
        long allocated;
        using (var sink = new FileLogSink(folder))
        {
            // One line of each level goes first, so that buffers and first-call costs are paid
            // before counting starts.
            sink.Write(LogLevel.Information, "Shooting From Here....");
            sink.Write(LogLevel.Error, "Shooting From Here....");
            // This counter covers the calling thread alone, so it measures what Write itself
            // allocates there.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                sink.Write(LogLevel.Information, "Shooting From Here....");
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        string[] lines = File.ReadAllLines(Path.Combine(folder, FileLogSink.FileName));
        // The two lines written before counting plus the 100 in the loop.
        Assert.Equal(102, lines.Length);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d Shooting From Here\.\.\.\.$", lines[0]);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d ERROR Shooting From Here\.\.\.\.$", lines[1]);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_folder_that_is_a_file_sends_the_lines_to_the_error_stream()
    {
        File.WriteAllText(folder, "");
        TextWriter before = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            using var sink = new FileLogSink(folder);
            sink.Write(LogLevel.Error, "the line");
            Assert.False(sink.WritesToFile);
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Contains("ERROR the line", captured.ToString(), StringComparison.Ordinal);
        // The file that blocks the folder must be left as empty as it was.
        Assert.Equal("", File.ReadAllText(folder));
    }
}
