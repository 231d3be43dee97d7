using Tidewing.Desktop.Hosting;

namespace Tidewing.Desktop.Tests.Hosting;

public class HostOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        Assert.True(HostOptions.TryParse(
            ["--frames", "240", "--screenshot", "shot.png", "--seed", "-7", "--data-dir", "saves", "--uncapped", "--bench-render", "--shop", "4"],
            out HostOptions options, out _));
        Assert.Equal(240, options.Frames);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(-7, options.Seed);
        Assert.Equal(Path.GetFullPath("saves"), options.DataDirectory);
        Assert.True(options.Uncapped);
        Assert.True(options.BenchRender);
        Assert.Equal(4, options.ShopWave);
        Assert.Empty(options.Ignored);
    }

    [Fact]
    public void NoArgumentsRunTheGameUntilTheWindowCloses()
    {
        Assert.True(HostOptions.TryParse([], out HostOptions options, out _));
        Assert.Null(options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.False(options.Uncapped);
        Assert.False(options.BenchRender);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot", "--uncapped")]
    [InlineData("--data-dir", " ")]
    [InlineData("--shop", "-1")]
    [InlineData("--shop")]
    public void RefusesValuesThatCannotBeUsed(params string[] args)
    {
        Assert.False(HostOptions.TryParse(args, out _, out string error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void UnknownArgumentsAreIgnoredAndReported()
    {
        Assert.True(HostOptions.TryParse(["--fullscreen", "--frames", "5", "extra"], out HostOptions options, out _));
        Assert.Equal(["--fullscreen", "extra"], options.Ignored);
        Assert.Equal(5, options.Frames);
    }
}
