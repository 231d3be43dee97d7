using Tidewing.Engine.Services;
using VantelVariables;

namespace Tidewing.Menu;

/// <summary>
/// The unlock file "mmD" in the data folder, written as JSON through the atomic writer. The previous good
/// copy is kept beside it as "mmD.previous" and read when the file itself is damaged or lost; a file that is too
/// large, not a regular file, not JSON, or not the record is kept aside and the menu's lists are written in its place.
/// </summary>
public static class SaveSystem
{
    public const string FileName = "mmD";
    public const string PreviousCopyName = FileName + ".previous";

    /// <summary>A real unlock file is a few hundred bytes; anything near this size is not one.</summary>
    public const long MaxFileBytes = 64 * 1024;

    public static void SaveMMData(MainMenuUIManager mainMenuUIManager, DataFolder files)
    {
        if (ReadHolder(files, FileName, keepAsideWhenDamaged: false) is DataHolder current)
        {
            files.WriteJson(PreviousCopyName, current, DataHolderJsonContext.Default.DataHolder);
        }
        files.WriteJson(FileName, DataHolder.Of(mainMenuUIManager), DataHolderJsonContext.Default.DataHolder);
    }

    /// <summary>
    /// The stored record, or null when there is none to read and the menu's lists were written instead. Settings
    /// that do not know the unlock file (lost, or begun afresh) leave a sound one in use, and learn of it.
    /// </summary>
    public static DataHolder? LoadMMData(MainMenuUIManager mainMenuUIManager, SettingsStore settings, DataFolder files, GameLog log)
    {
        bool known = settings.HasKey(SettingKeys.UnlockFileMarker);
        settings.SetInt(SettingKeys.UnlockFileMarker, 1);
        DataHolder? holder = ReadHolder(files, FileName, keepAsideWhenDamaged: true);
        if (holder == null && ReadHolder(files, PreviousCopyName, keepAsideWhenDamaged: true) is DataHolder previous)
        {
            log.Info("The unlock file was damaged or lost; its previous copy is used.");
            files.WriteJson(FileName, previous, DataHolderJsonContext.Default.DataHolder);
            holder = previous;
        }
        if (holder == null)
        {
            SaveMMData(mainMenuUIManager, files);
            return null;
        }
        if (!known)
        {
            log.Info("The settings did not know the unlock file (they were lost or begun afresh); its unlocks are kept.");
        }
        return holder;
    }

    private static DataHolder? ReadHolder(DataFolder files, string name, bool keepAsideWhenDamaged)
    {
        if (!keepAsideWhenDamaged)
        {
            return files.TryPeekJson(name, DataHolderJsonContext.Default.DataHolder, out DataHolder peeked, MaxFileBytes) && IsComplete(peeked) ? peeked : null;
        }
        if (!files.TryReadJson(name, DataHolderJsonContext.Default.DataHolder, out DataHolder holder, MaxFileBytes))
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
