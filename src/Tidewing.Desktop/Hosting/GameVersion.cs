using System.Reflection;

namespace Tidewing.Desktop.Hosting;

/// <summary>The game's version, as the build stamped it (one number, kept in Directory.Build.props).</summary>
public static class GameVersion
{
    public static readonly string Number =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>"Tidewing 0.9.0": the window title and the first words of the log.</summary>
    public static readonly string Title = "Tidewing " + Number;
}
