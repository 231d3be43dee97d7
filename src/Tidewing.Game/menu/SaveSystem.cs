using Tidewing.Engine.Services;

namespace Tidewing.Menu;

/// <summary>
/// The unlock file "mmD" in the data folder, written as JSON through the atomic writer. The previous good
/// copy is kept beside it as "mmD.previous" and read when the file itself is damaged; a file that is too
/// large, not JSON, or not the record is kept aside and the menu's lists are written in its place.
/// </summary>
public static class SaveSystem
{
    public const string FileName = "mmD";
    public const string PreviousCopyName = FileName + ".previous";

    /// <summary>A real unlock file is a few hundred bytes; anything near this size is not one.</summary>
    public const long MaxFileBytes = 64 * 1024;

    public static void SaveMMData(MainMenuUIManager mainMenuUIManager, DataFolder files, GameLog log)
    {
        try
        {
            if (files.Exists(FileName) && ReadHolder(files, FileName, keepAsideWhenDamaged: false) != null)
            {
                files.WriteAllText(PreviousCopyName, File.ReadAllText(files.PathOf(FileName)));
            }
            files.WriteJson(FileName, DataHolder.Of(mainMenuUIManager), DataHolderJsonContext.Default.DataHolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The unlock file could not be saved ({e.Message}); the unlocks stay in memory and are saved at the next change.");
        }
    }

    /// <summary>
    /// The stored record, after the first-run rule: a store without the "mmD" marker does not own the file
    /// present, which is moved aside (never deleted) and rebuilt from the menu's lists.
    /// </summary>
    public static DataHolder? LoadMMData(MainMenuUIManager mainMenuUIManager, SettingsStore settings, DataFolder files, GameLog log)
    {
        if (!settings.HasKey(SettingKeys.UnlockFileMarker))
        {
            if (files.Exists(FileName))
            {
                string? aside = files.MoveAside(FileName, "unclaimed");
                if (aside != null)
                {
                    log.Info($"The settings do not know the unlock file; it is kept as {aside} and the unlocks start afresh.");
                }
            }
            settings.SetInt(SettingKeys.UnlockFileMarker, 1);
        }
        if (!files.Exists(FileName))
        {
            SaveMMData(mainMenuUIManager, files, log);
        }
        DataHolder? holder = ReadHolder(files, FileName, keepAsideWhenDamaged: true);
        if (holder != null)
        {
            return holder;
        }
        holder = ReadHolder(files, PreviousCopyName, keepAsideWhenDamaged: true);
        if (holder != null)
        {
            log.Info("The unlock file was damaged; its previous copy is used.");
            files.WriteJson(FileName, holder, DataHolderJsonContext.Default.DataHolder);
            return holder;
        }
        SaveMMData(mainMenuUIManager, files, log);
        return null;
    }

    private static DataHolder? ReadHolder(DataFolder files, string name, bool keepAsideWhenDamaged)
    {
        string path = files.PathOf(name);
        if (!File.Exists(path))
        {
            return null;
        }
        if (new FileInfo(path).Length > MaxFileBytes)
        {
            if (keepAsideWhenDamaged)
            {
                files.KeepAsideDamaged(name, $"larger than {MaxFileBytes} bytes");
            }
            return null;
        }
        if (!keepAsideWhenDamaged)
        {
            return files.TryPeekJson(name, DataHolderJsonContext.Default.DataHolder, out DataHolder peeked) && IsComplete(peeked) ? peeked : null;
        }
        if (!files.TryReadJson(name, DataHolderJsonContext.Default.DataHolder, out DataHolder holder))
        {
            return null;
        }
        if (IsComplete(holder))
        {
            return holder;
        }
        files.KeepAsideDamaged(name, "a list is missing");
        return null;
    }

    private static bool IsComplete(DataHolder holder) =>
        holder.planeUnlockData != null && holder.weaponUnlockData != null && holder.newPlaneUnlockData != null && holder.newWeaponUnlockData != null;
}
