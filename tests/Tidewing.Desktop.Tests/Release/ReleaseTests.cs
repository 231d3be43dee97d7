/*
 * Checks what a player receives: the version text, the icon files, the Linux desktop entry and the
 * packaged archive. Each test runs a real program or script in a fresh temporary folder and then
 * reads its exit code, its output and the files it left. The class shares the window collection,
 * so its processes do not overlap with those of the other window tests. The desktop entry test
 * returns early outside Linux, and the archive test is skipped when no archive is named or there
 * is no display.
 */
using System.Reflection;
using Raylib_cs;
using Tidewing.Content.Pictures;

namespace Tidewing.Desktop.Tests.Release;

[Collection(WindowCollection.Name)]
public class ReleaseTests
{
    /// <summary>
    /// Read from the game's own assembly, so the expected text follows the build and needs no edit
    /// when the number changes.
    /// </summary>
    private static readonly string Version =
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    [Fact]
    public void TheVersionIsOneNumberAndPrintsWithoutAWindow()
    {
        using var folder = GameProcess.NewFolder("version");
        (int exitCode, string output, _) = GameProcess.Run(folder.Path, "--version");

        Assert.Equal(0, exitCode);
        // Three numbers and nothing else: 1.2.3 passes, while 1.2.3-beta or 1.2.3+abc fails.
        Assert.Matches(@"^\d+\.\d+\.\d+$", Version);
        Assert.Equal("Tidewing " + Version, output.Trim());
    }

    [Fact]
    public void TheIconIsWrittenAtEveryDesktopSizeWithoutAWindow()
    {
        using var folder = GameProcess.NewFolder("icons");
        (int exitCode, string output, string errors) = GameProcess.Run(folder.Path, "--write-icons", folder.Path);

        Assert.True(exitCode == 0, errors);
        foreach (int size in GameIconPicture.DesktopSizes)
        {
            string png = Path.Combine(folder.Path, $"tidewing-{size}.png");
            Assert.Contains(png, output);
            Image image = Raylib.LoadImage(png);
            // The pixels lie in unmanaged memory, so the image is unloaded even when an assertion
            // throws.
            try
            {
                Assert.Equal((size, size), (image.Width, image.Height));
                // Clear corners around a painted middle: the rounded square and its picture.
                Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
                Assert.Equal(255, Raylib.GetImageColor(image, size / 2, size / 2).A);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        // The size floor only rules out an empty or stub file; the pictures inside the two
        // containers are not read.
        Assert.True(new FileInfo(Path.Combine(folder.Path, "tidewing.ico")).Length > 1000);
        Assert.True(new FileInfo(Path.Combine(folder.Path, "tidewing.icns")).Length > 1000);
    }

    [Fact]
    public void TheDesktopEntryPointsAtTheUnpackedFolderAndGoesAwayAgain()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var home = GameProcess.NewFolder("desktop-entry");
        // A folder name with the characters a desktop entry has to escape.
        string release = Path.Combine(home.Path, "my \"games\" $HOME 100%");
        Directory.CreateDirectory(Path.Combine(release, "icons"));
        // A stub takes the place of the game, since this test checks the installed files and does
        // not start the entry.
        File.WriteAllText(Path.Combine(release, "Tidewing"), "#!/bin/sh\n");
        File.SetUnixFileMode(Path.Combine(release, "Tidewing"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        foreach (int size in GameIconPicture.DesktopSizes)
        {
            // Each icon is one byte holding its own size, so an installed file shows which source
            // it was copied from. The cast keeps only the low eight bits; 128, the size checked
            // below, fits.
            File.WriteAllBytes(Path.Combine(release, "icons", $"tidewing-{size}.png"), [(byte)size]);
        }
        string data = Path.Combine(home.Path, "data");
        // Both variables point into the temporary folder, so the script works there and not in the
        // data folder of whoever runs the tests.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data, ["HOME"] = home.Path };
        string script = Path.Combine(RepositoryRoot(), "tools", "desktop-entry");

        (int installed, _, string installErrors) = GameProcess.RunProgram(script, ["install", release], home.Path, environment);

        Assert.True(installed == 0, installErrors);
        string entry = File.ReadAllText(Path.Combine(data, "applications", "tidewing.desktop"));
        // A quote and a dollar sign each gain two backslashes, one for the quoted argument and one
        // for the string escaping of the entry file. A percent sign is doubled because a single
        // one starts a field code. The folder's last part becomes my \\"games\\" \\$HOME 100%%. No
        // replacement adds a character that a later one looks for.
        Assert.Contains("Exec=\"" + release.Replace("\"", "\\\\\"").Replace("$", "\\\\$").Replace("%", "%%") + "/Tidewing\"\n", entry);
        Assert.Contains("Icon=tidewing\n", entry);
        Assert.Equal([128], File.ReadAllBytes(Path.Combine(data, "icons", "hicolor", "128x128", "apps", "tidewing.png")));

        (int removed, _, string removeErrors) = GameProcess.RunProgram(script, ["uninstall"], home.Path, environment);

        Assert.True(removed == 0, removeErrors);
        // The install assertions above showed both files present, so their absence now is the work
        // of the uninstall.
        Assert.False(File.Exists(Path.Combine(data, "applications", "tidewing.desktop")));
        Assert.False(File.Exists(Path.Combine(data, "icons", "hicolor", "128x128", "apps", "tidewing.png")));
    }

    /// <summary>
    /// The packaged game, unpacked into an empty folder and started with no .NET on the PATH. CI builds the archive
    /// (tools/package linux-x64) and names it in TIDEWING_RELEASE_ARCHIVE; without it there is nothing to check.
    /// </summary>
    [ReleaseArchiveFact]
    public void TheReleaseArchiveStartsAndPlaysWithoutDotnet()
    {
        // The attribute skips the test when the variable is null or empty, so the value is set
        // here.
        string archive = ReleaseArchiveFactAttribute.Archive!;
        using var folder = GameProcess.NewFolder("release");
        (int unpacked, _, string tarErrors) = GameProcess.RunProgram("tar", ["-xzf", Path.GetFullPath(archive), "-C", folder.Path], folder.Path, null);
        Assert.True(unpacked == 0, tarErrors);
        // The search goes through all subfolders, so the archive's top folder may have any name.
        // Single throws unless exactly one file is called Tidewing.
        string game = Directory.GetFiles(folder.Path, "Tidewing", SearchOption.AllDirectories).Single();
        string screenshot = Path.Combine(folder.Path, "shot.png");
        // An installed runtime could hide a package that lacks its own, so the usual ways to find
        // one lead nowhere.
        var noDotnet = new Dictionary<string, string?> { ["PATH"] = "/nonexistent", ["DOTNET_ROOT"] = "/nonexistent", ["DOTNET_HOST_PATH"] = null };

        (int exitCode, string output, string errors) = GameProcess.RunProgram(
            game, ["--frames", "240", "--screenshot", screenshot, "--data-dir", Path.Combine(folder.Path, "data")], folder.Path, noDotnet);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}\n{errors}");
        Assert.True(GameProcess.DistinctColours(screenshot) > 1, "the released game's screenshot is a single colour");
        // The log's first line must carry the same version as the assembly under test, so an
        // archive built from another version fails here.
        Assert.Contains("Tidewing " + Version + " starting", File.ReadLines(Path.Combine(folder.Path, "data", "tidewing.log")).First());
    }

    /// <summary>
    /// Sets the skip reason while the attribute is constructed. A missing archive is reported
    /// before a missing display, and with both present Skip stays null and the test runs.
    /// </summary>
    private sealed class ReleaseArchiveFactAttribute : FactAttribute
    {
        public static readonly string? Archive = System.Environment.GetEnvironmentVariable("TIDEWING_RELEASE_ARCHIVE");

        public ReleaseArchiveFactAttribute()
        {
            if (string.IsNullOrEmpty(Archive))
            {
                Skip = "No release archive to check: tools/package linux-x64 builds one, TIDEWING_RELEASE_ARCHIVE names it.";
            }
            else if (new DisplayFactAttribute().Skip is string noDisplay)
            {
                Skip = noDisplay;
            }
        }
    }

    /// <summary>
    /// Walks up from the test output folder to the first folder that holds Tidewing.slnx. The
    /// parent of a drive's root is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tidewing.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
