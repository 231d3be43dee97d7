using Tidewing.Engine.Services;
using Tidewing.Menu;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// A throwaway copy of the player's saves, for the options that open a screen or a run on the spot: the screen shows
/// the player's own progress, and whatever the visit and the play after it change is saved into the copy, which goes
/// when the window closes. Copying at one place keeps every save of the game out of reach, however many parts of the
/// game write to the store; the player's folder is only read, by the same rules as a save is read.
/// </summary>
internal static class SavesCopy
{
    private static readonly (string Name, long Limit)[] Saves =
    [
        (SettingsStore.FileName, DataFolder.MaxFileBytes),
        (SaveSystem.FileName, SaveSystem.MaxFileBytes),
        (SaveSystem.PreviousCopyName, SaveSystem.MaxFileBytes),
    ];

    /// <summary>The copy's folder, made under <paramref name="temporaryFolder"/>; a save that cannot be read is left out of it.</summary>
    public static string Make(string folder, string temporaryFolder)
    {
        string copy = FreshProfiles.NewPath(temporaryFolder);
        foreach ((string name, long limit) in Saves)
        {
            try
            {
                if (SaveFileReader.Read(Path.Combine(folder, name), limit).Bytes is { } bytes)
                {
                    Directory.CreateDirectory(copy);
                    File.WriteAllBytes(Path.Combine(copy, name), bytes);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Tidewing: {name} could not be copied for this launch ({e.Message}); it plays without it.");
            }
        }
        return copy;
    }
}
