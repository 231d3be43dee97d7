using Tidewing.Engine.Services;
using VantelVariables;

namespace Tidewing.Workshop;

/// <summary>
/// The workshop file "workshop.json", written whole through the atomic writer. A purchase first takes the coins in the
/// settings store (with the coins charged so far, in one save), then writes the file; whichever write a kill
/// interrupts, the next load settles the difference between the file's spending and the coins charged, so a purchase
/// is either kept and paid for or undone and refunded. A damaged file is kept aside and its coins come back.
/// </summary>
public static class WorkshopStore
{
    public const string FileName = "workshop.json";

    /// <summary>A real workshop file is a few hundred bytes.</summary>
    public const long MaxFileBytes = 16 * 1024;

    /// <summary>The stored ranks, one per entry of <paramref name="mostRanks"/> and capped by it; the coins settled. <paramref name="costOfRanks"/> prices the first ranks of an upgrade.</summary>
    public static List<int> Load(DataFolder files, SettingsStore settings, GameLog log, IReadOnlyList<int> mostRanks, Func<int, int, int> costOfRanks)
    {
        var ranks = new List<int>(mostRanks.Count);
        for (int i = 0; i < mostRanks.Count; i++)
        {
            ranks.Add(0);
        }
        int spent = 0;
        if (files.TryReadJson(FileName, WorkshopRecordJsonContext.Default.WorkshopRecord, out WorkshopRecord record, MaxFileBytes))
        {
            for (int i = 0; i < ranks.Count && i < record.ranks.Count; i++)
            {
                int rank = Math.Clamp(record.ranks[i], 0, mostRanks[i]);
                if (rank != record.ranks[i])
                {
                    log.Error($"The workshop file's rank {record.ranks[i]} for upgrade {i} is out of range; it is rank {rank}.");
                }
                ranks[i] = rank;
                spent += costOfRanks(i, rank);
            }
            if (spent != record.spent)
            {
                log.Error($"The workshop file says {record.spent} coins were spent but its ranks cost {spent}; the ranks count.");
            }
        }
        Settle(settings, log, spent);
        return ranks;
    }

    /// <summary>Stores <paramref name="ranks"/> after the coins for them were taken (or given back) in the settings store.</summary>
    public static void Save(DataFolder files, List<int> ranks, int spent) =>
        files.WriteJson(FileName, new WorkshopRecord { ranks = ranks, spent = spent }, WorkshopRecordJsonContext.Default.WorkshopRecord);

    /// <summary>Takes or gives back the coins by which <paramref name="spent"/> differs from what the settings store has charged.</summary>
    public static void Settle(SettingsStore settings, GameLog log, int spent)
    {
        settings.SetDefaultIfMissing(SettingKeys.WorkshopCharged);
        settings.SetDefaultIfMissing(SettingKeys.CoinCount);
        int charged = settings.GetInt(SettingKeys.WorkshopCharged);
        if (charged == spent)
        {
            return;
        }
        long coins = settings.GetInt(SettingKeys.CoinCount) + (long)charged - spent;
        log.Info($"The workshop's upgrades cost {spent} coins and {charged} were charged; the coins are settled.");
        settings.SetInt(SettingKeys.CoinCount, settings.ClampToRange(SettingKeys.CoinCount, coins));
        settings.SetInt(SettingKeys.WorkshopCharged, spent);
    }
}
