/*
 * Exercises FileLogSink when its folder holds an obstacle or a write fails. Each test works in a
 * temporary folder made by the constructor and deleted by Dispose, and opens sinks on it one after
 * another, as successive runs of the game would. Captured swaps the error stream while the sinks
 * work, so a test can see which lines were sent there instead of to the file. FillingStream is
 * handed to the sink through its stream-opening argument and stands for the disk.
 */
using Tidewing.Desktop.Hosting;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Tests.Hosting;

/// <summary>The log's own files gone wrong: a kept log's name taken by a folder, and a disk that fills up.</summary>
[Collection(ConsoleErrorCollection.Name)]
public sealed class FileLogFaultTests : IDisposable
{
    /// <summary>
    /// Passed to IOException as its HResult, beside the message that the test looks for in Problem.
    /// </summary>
    private const int NoSpaceLeft = 28;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewing-logfaults-" + Guid.NewGuid().ToString("N"));

    public FileLogFaultTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Kept(int runsAgo) => Path.Combine(folder, FileLogSink.KeptName(runsAgo));

    /// <summary>
    /// Console.Error belongs to the whole process, so the old writer is put back in a finally even
    /// when an assert inside the action throws. Tests that swap it share a collection, which keeps
    /// xUnit from running them at the same time.
    /// </summary>
    private static string Captured(Action write)
    {
        TextWriter before = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            write();
        }
        finally
        {
            Console.SetError(before);
        }
        return captured.ToString();
    }

    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    public void A_folder_in_a_kept_logs_place_is_passed_over_and_each_run_still_logs_to_its_file(int place)
    {
        // The folder is there before the first run, so every shift of the kept logs has to step
        // over it.
        Directory.CreateDirectory(Kept(place));

        string errors = Captured(() =>
        {
            for (int run = 1; run <= 8; run++)
            {
                using var sink = new FileLogSink(folder);
                Assert.True(sink.WritesToFile);
                sink.Write(LogLevel.Information, $"run {run}");
            }
        });

        // An empty capture shows that no line fell back to the error stream in the eight runs.
        Assert.Equal("", errors);
        Assert.True(Directory.Exists(Kept(place)));
        Assert.EndsWith("run 8", File.ReadAllText(Path.Combine(folder, FileLogSink.FileName)).Trim(), StringComparison.Ordinal);
        // The numbers that can still hold a log, newest first. With five kept logs and place 2
        // they are 1, 3, 4 and 5, which must hold runs 7, 6, 5 and 4: the blocked number costs one
        // old log and leaves no gap in the runs.
        int[] files = [.. Enumerable.Range(1, FileLogSink.KeptLogs).Where(runsAgo => runsAgo != place)];
        for (int i = 0; i < files.Length; i++)
        {
            Assert.EndsWith($"run {7 - i}", File.ReadAllText(Kept(files[i])).Trim(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_full_disk_keeps_the_earlier_logs_and_the_lines_it_took_and_closing_does_not_throw()
    {
        using (var earlier = new FileLogSink(folder))
        {
            earlier.Write(LogLevel.Information, "the run before");
        }
        // Declared outside the action because Problem is read after the sink has been closed.
        FileLogSink? sink = null;

        string errors = Captured(() =>
        {
            // A line is 13 characters of time and space, its text and a line end. With a one-byte
            // line end "first" takes 19 of the 40 bytes, the second line needs 52 more and fails,
            // and "ERROR third" would need 25, which no longer fits either.
            sink = new FileLogSink(folder, null, path => new FillingStream(path, room: 40));
            sink.Write(LogLevel.Information, "first");
            sink.Write(LogLevel.Information, "second, which the disk has no room for");
            sink.Write(LogLevel.Error, "third");
            // Closed inside the capture, so an exception from closing fails the test.
            sink.Dispose();
        });

        Assert.EndsWith("the run before", File.ReadAllText(Kept(1)).Trim(), StringComparison.Ordinal);
        // The leading space ties the match to the end of the time stamp, and matching at the end
        // of the file shows that no part of the second line got in.
        Assert.EndsWith(" first", File.ReadAllText(Path.Combine(folder, FileLogSink.FileName)).Trim(), StringComparison.Ordinal);
        Assert.Contains("No space left on device", sink!.Problem, StringComparison.Ordinal);
        Assert.Contains("second, which the disk has no room for", errors, StringComparison.Ordinal);
        Assert.Contains("ERROR third", errors, StringComparison.Ordinal);
    }

    /// <summary>A new file on a disk with <c>room</c> bytes left: a write that does not fit fails as a full disk does.</summary>
    private sealed class FillingStream(string path, int room) : Stream
    {
        /// <summary>
        /// CreateNew throws if the name is taken, so the sink must have moved the earlier log away
        /// before it opens this one.
        /// </summary>
        private readonly FileStream file = new(path, FileMode.CreateNew, FileAccess.Write);

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => file.Length;

        public override long Position
        {
            get => file.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // The check comes before the write, so a block goes in whole or not at all; one that
            // fills the room exactly still fits. Length also counts bytes that FileStream is still
            // buffering.
            if (file.Length + count > room)
            {
                throw new IOException("No space left on device", NoSpaceLeft);
            }
            file.Write(buffer, offset, count);
        }

        public override void Flush() => file.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // Closing the inner file pushes its buffered bytes out, which the test needs
                // before it reads the log back.
                file.Dispose();
            }
            base.Dispose(disposing);
        }
    }
}
