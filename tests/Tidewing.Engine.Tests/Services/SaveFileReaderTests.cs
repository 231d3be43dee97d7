using Tidewing.Engine.Services;

namespace Tidewing.Engine.Tests.Services;

/// <summary>A save is read up to its size limit and no further, even from a file that keeps growing.</summary>
public sealed class SaveFileReaderTests
{
    private const long Limit = 1000;

    [Theory]
    [InlineData(0L, true)]
    [InlineData(Limit, true)]
    [InlineData(Limit + 1, false)]
    [InlineData(long.MaxValue, false)]
    public void A_stream_is_read_whole_up_to_the_limit_and_never_past_it(long length, bool whole)
    {
        var stream = new GrowingStream(length);

        byte[]? bytes = SaveFileReader.ReadAtMost(stream, Limit);

        Assert.Equal(whole, bytes != null);
        Assert.Equal(whole ? length : Limit + 1, stream.Handed);
        Assert.True(bytes == null || bytes.All(b => b == (byte)'x'));
    }

    /// <summary>A stream of <c>length</c> bytes handed out a few at a time, as a file still being written is.</summary>
    private sealed class GrowingStream(long length) : Stream
    {
        public long Handed { get; private set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            int n = (int)Math.Min(Math.Min(count, 7), length - Handed);
            buffer.AsSpan(offset, n).Fill((byte)'x');
            Handed += n;
            return n;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Handed; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
