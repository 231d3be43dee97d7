/*
 * Checks pictures whose pixels are painted by a callback: the callback runs once, its result or
 * its exception reaches whoever reads the pixels, and impossible sizes are refused at once.
 */
using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Tests.Rendering;

public class PictureTests
{
    [Fact]
    public async Task A_picture_painted_later_is_painted_once_however_many_threads_read_it()
    {
        int paintings = 0;
        using var release = new ManualResetEventSlim();
        Picture picture = Picture.PaintedLater("Slow", 2, 1, pixels =>
        {
            Interlocked.Increment(ref paintings);
            // The painter blocks until the test releases it, so painting inside PaintedLater
            // itself would hang the test before it reached Set.
            release.Wait();
            pixels[0] = 200;
        });

        Task<byte[]>[] readers = [.. Enumerable.Range(0, 4).Select(_ => Task.Run(() => picture.Pixels))];
        release.Set();

        byte[][] seen = await Task.WhenAll(readers);
        Assert.Equal(1, paintings);
        Assert.All(seen, pixels => Assert.Same(picture.Pixels, pixels));
        // Two pixels of four bytes make eight, and those the painter leaves alone must be zero.
        Assert.Equal([200, 0, 0, 0, 0, 0, 0, 0], picture.Pixels);
    }

    [Fact]
    public void A_painting_that_fails_reaches_the_reader_and_not_the_worker()
    {
        Picture picture = Picture.PaintedLater("Broken", 1, 1, _ => throw new InvalidOperationException("bad brush"));

        // Assert.Throws wants the exact type, so the painter's exception must arrive without an
        // AggregateException around it.
        var error = Assert.Throws<InvalidOperationException>(() => picture.Pixels);
        Assert.Equal("bad brush", error.Message);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, -1)]
    public void A_picture_needs_at_least_one_pixel(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Picture("Empty", width, height));
        Assert.Throws<ArgumentOutOfRangeException>(() => Picture.PaintedLater("Empty", width, height, _ => { }));
    }
}
