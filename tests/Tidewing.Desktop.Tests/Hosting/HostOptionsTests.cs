/*
 * Checks how HostOptions.TryParse turns a command line into options, or into a refusal with a
 * message. Accepted lines are compared property by property; refused ones must return false and
 * give an error. The wave limits are read from the game's own level list, so those tests follow
 * the list when it changes.
 */
using System.Globalization;
using Tidewing.Content.data;
using Tidewing.Desktop.Hosting;
using VantelVariables;

namespace Tidewing.Desktop.Tests.Hosting;

public class HostOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // One line carries the options that may stand together, switches mixed with options that
        // take a value, so a value read wrongly would shift those after it.
        Assert.True(HostOptions.TryParse(
            ["--frames", "240", "--screenshot", "shot.png", "--seed", "-7", "--data-dir", "saves", "--uncapped", "--bench-render", "--version",
                "--write-icons", "icons", "--shop", "4", "--shop-overlay", "details", "--frame-time", "8.5"],
            out HostOptions options, out _));
        Assert.Equal(240, options.Frames);
        // Relative paths come out absolute, resolved against the working directory.
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        // A value may begin with a minus sign; it is not mistaken for an option.
        Assert.Equal(-7, options.Seed);
        Assert.Equal(Path.GetFullPath("saves"), options.DataDirectory);
        Assert.True(options.Uncapped);
        Assert.True(options.BenchRender);
        Assert.True(options.PrintVersion);
        Assert.Equal(Path.GetFullPath("icons"), options.WriteIconsTo);
        Assert.Equal(4, options.ShopWave);
        Assert.Equal("details", options.ShopOverlay);
        // Parsed on a line of its own, because --ladder together with --shop is refused.
        Assert.True(HostOptions.TryParse(["--ladder", "-120"], out HostOptions ladder, out _));
        Assert.Equal(-120, ladder.LadderChange);
        // The option is given in milliseconds and kept in seconds: 8.5 becomes 0.0085.
        Assert.Equal(0.0085f, options.FrameSeconds);
        // --screen cannot be combined with --shop either, so it gets its own line too.
        Assert.True(HostOptions.TryParse(["--screen", "gameover"], out HostOptions screen, out _));
        Assert.Equal("gameover", screen.Screen);
    }

    [Fact]
    public void ReadsTheFilesOfARecordedRun()
    {
        Assert.True(HostOptions.TryParse(["--record", "run.replay"], out HostOptions recording, out _));
        // Comparing both paths at once shows that recording leaves the replay path null, and the
        // next pair shows the reverse.
        Assert.Equal((Path.GetFullPath("run.replay"), null), (recording.RecordPath, recording.ReplayPath));
        Assert.True(HostOptions.TryParse(["--replay=run.replay"], out HostOptions replaying, out _));
        Assert.Equal((null, Path.GetFullPath("run.replay")), (replaying.RecordPath, replaying.ReplayPath));
    }

    [Fact]
    public void ValuesMayFollowAnEqualsSign()
    {
        // Both forms must give the same result, also for a negative number and for a path.
        Assert.True(HostOptions.TryParse(["--seed=-7", "--data-dir=saves", "--frames=3"], out HostOptions options, out _));
        Assert.Equal(-7, options.Seed);
        Assert.Equal(Path.GetFullPath("saves"), options.DataDirectory);
        Assert.Equal(3, options.Frames);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsAskedFor(string arg)
    {
        // Asking for help counts as a successful parse; the caller has to look at Help.
        Assert.True(HostOptions.TryParse([arg], out HostOptions options, out _));
        Assert.True(options.Help);
    }

    [Fact]
    public void NoArgumentsRunTheGameUntilTheWindowCloses()
    {
        Assert.True(HostOptions.TryParse([], out HostOptions options, out _));
        // Null means no limit, which differs from 0: a frame count of 0 is refused.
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
    [InlineData("--write-icons")]
    [InlineData("--shop", "-1")]
    [InlineData("--shop")]
    [InlineData("--shop-overlay", "details")]
    [InlineData("--shop", "2", "--shop-overlay", "sell")]
    [InlineData("--ladder")]
    [InlineData("--ladder", "up")]
    [InlineData("--ladder", "5001")]
    [InlineData("--ladder", "130", "--shop", "2")]
    [InlineData("--ladder", "130", "--record", "run.replay")]
    [InlineData("--screen", "credits")]
    [InlineData("--screen", "pause", "--shop", "2")]
    [InlineData("--screen", "pause", "--record", "run.replay")]
    [InlineData("--frame-time", "0")]
    [InlineData("--frame-time", "fast")]
    [InlineData("--data-dir=")]
    [InlineData("--seed=")]
    [InlineData("--loadout")]
    [InlineData("--loadout", "Laser:Rare")]
    [InlineData("--loadout", "Rocket:Mythic")]
    [InlineData("--loadout", "Rocket")]
    [InlineData("--loadout", "1:2")]
    [InlineData("--loadout", "Rocket:Rare,")]
    [InlineData("--loadout", "Rocket:Rare,Hammer:Rare,MachineGun:Rare,BoucingStar:Rare,BaseGun:Rare")]
    [InlineData("--wave", "-1")]
    [InlineData("--wave", "two")]
    [InlineData("--wave", "1000")]
    [InlineData("--record")]
    [InlineData("--replay", "--bot")]
    public void RefusesValuesThatCannotBeUsed(params string[] args)
    {
        // The cases fall into groups: a missing, blank or malformed value, a number out of range,
        // and options that clash or lack a partner, such as --shop-overlay without --shop. A
        // following option is not swallowed as a value, so "--screenshot --uncapped" is a missing
        // path. In a loadout, numbers do not pass for names, and a trailing comma is an error.
        Assert.False(HostOptions.TryParse(args, out _, out string error));
        Assert.NotEmpty(error);
    }

    [Theory]
    [InlineData("--wave")]
    [InlineData("--shop")]
    public void A_wave_is_one_of_the_level_list_and_none_past_its_end(string option)
    {
        // Waves count from 0, so the last valid number is one less than the length of the list.
        int last = DataAssets.Waves.Load().waveDatas.Count - 1;
        string Number(int wave) => wave.ToString(CultureInfo.InvariantCulture);

        Assert.True(HostOptions.TryParse([option, Number(last)], out _, out _));
        Assert.False(HostOptions.TryParse([option, Number(last + 1)], out _, out string error));
        // The whole message is compared, so the range it tells the player must match the range
        // enforced.
        Assert.Equal($"{option} needs a wave number from 0 to {last}, not '{Number(last + 1)}'.", error);
    }

    [Fact]
    public void ReadsTheRunThatStartsAtOnce()
    {
        // Loadout names are matched whatever their case, and the space after the comma is ignored.
        Assert.True(HostOptions.TryParse(["--loadout", "Rocket:Legendary, hammer:rare", "--wave", "6", "--bot"], out HostOptions options, out _));
        // The weapons must come out in the order in which they were typed.
        Assert.Equal(
            [new WeaponWithLevel { weaponType = WeaponTypes.Rocket, rarityTypes = RarityTypes.Legendary },
             new WeaponWithLevel { weaponType = WeaponTypes.Hammer, rarityTypes = RarityTypes.Rare }],
            options.RunStart.Loadout);
        Assert.Equal(6, options.RunStart.Wave);
        Assert.True(options.RunStart.StartsAtOnce);
        Assert.True(options.Bot);
        // Default options must not start a run by themselves, or a plain launch would skip the
        // menu.
        Assert.False(new HostOptions().RunStart.StartsAtOnce);
    }

    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen", "--frames", "5")]
    [InlineData("unexpected argument 'extra'", "--frames", "5", "extra")]
    [InlineData("unknown option '--frame'", "--frame=5")]
    public void UnknownArgumentsAreRefusedByName(string expected, params string[] args)
    {
        // Names must match in full: "--frame" is not taken as short for "--frames", and the
        // message leaves out the "=5". One unknown option refuses the line even when valid ones
        // follow it.
        Assert.False(HostOptions.TryParse(args, out _, out string error));
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }
}
