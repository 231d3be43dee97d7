/*
 * Checks what a new player owns, what is unlocked later and the rank and gift settings. Problems
 * first sends both ownership lists through Flags, then walks the unlock sequence and looks each
 * unlock up in the matching list, so that nothing already owned is unlocked again. The number of
 * planes comes from the planes data, the number of weapons from WeaponTypes, and the faults gather
 * in one LintReport.
 */
using Tidewing.Player;
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/meta.json (first unlocks, the unlock track, the rank ladder), one line per fault.</summary>
public static class MetaLint
{
    private const string File = "data/meta.json";

    public static IReadOnlyList<string> Problems(MetaFile file)
    {
        var report = new LintReport();
        int planeCount = DataAssets.Planes.Load().planeDatas.Count;
        int weaponCount = Enum.GetValues<WeaponTypes>().Length;
        Flags(report, file.planeUnlockData, planeCount, "plane");
        Flags(report, file.weaponUnlockData, weaponCount, "weapon");

        // Spare targets at the end are allowed; too few are a fault.
        report.Require(file.unlockMinuteTargets.Count >= file.unlockDataSequence.Count,
            $"{File} must hold one unlockMinuteTargets entry per unlock ({file.unlockDataSequence.Count}; holds {file.unlockMinuteTargets.Count})");
        for (int i = 0; i < file.unlockMinuteTargets.Count; i++)
        {
            report.Require(file.unlockMinuteTargets[i] >= 1, $"{File} unlockMinuteTargets[{i}] must be at least 1 (is {file.unlockMinuteTargets[i]})");
        }
        for (int i = 0; i < file.unlockDataSequence.Count; i++)
        {
            UnlockData unlock = file.unlockDataSequence[i];
            // Any type other than Weapon is treated as a plane, so a new unlock type needs its own
            // branch here.
            bool weapon = unlock.unlockItemType == UnlockItemType.Weapon;
            string kind = weapon ? "weapon" : "plane";
            List<int> owned = weapon ? file.weaponUnlockData : file.planeUnlockData;
            int count = weapon ? weaponCount : planeCount;
            bool exists = unlock.itemIndex >= 0 && unlock.itemIndex < count;
            report.Require(exists, $"{File} unlockDataSequence[{i}] names {kind} {unlock.itemIndex}, which does not exist");
            // The order of the tests guards the index. A missing item was reported on the line
            // before, and an ownership list that is too short was reported by Flags, so both pass
            // here instead of reading outside the list.
            report.Require(!exists || unlock.itemIndex >= owned.Count || owned[unlock.itemIndex] == 0,
                $"{File} unlockDataSequence[{i}] unlocks {kind} {unlock.itemIndex}, which a new player already owns");
        }

        report.Require(file.startingRank >= 1, $"{File} startingRank must be at least 1 (is {file.startingRank})");
        report.Require(file.giftInterval >= 1, $"{File} giftInterval must be at least 1 (is {file.giftInterval})");
        report.NotNegative(file.coinGift, $"{File} coinGift");
        // The remainder must be 0: if one coin were worth 5, a gift of 10 would pass and 12 would
        // leave 2 and fail. A gift of 0 passes.
        report.Require(file.coinGift % CoinMoveToTarget.CoinValue == 0,
            $"{File} coinGift must be a multiple of the {CoinMoveToTarget.CoinValue} coins one flying coin adds (is {file.coinGift})");
        report.Require(file.flagCount is >= 1 and <= 12, $"{File} flagCount must be 1 to 12 (is {file.flagCount})");
        report.Require(file.randomNames.Count > 0, $"{File} must hold at least one of randomNames");
        for (int i = 0; i < file.randomNames.Count; i++)
        {
            report.Named(file.randomNames[i], $"{File} randomNames[{i}]");
        }
        return report.Problems;
    }

    /// <summary>
    /// The kind is also the start of the field name in the messages, so "plane" yields
    /// planeUnlockData; it must match the data's spelling.
    /// </summary>
    private static void Flags(LintReport report, List<int> flags, int count, string kind)
    {
        report.Require(flags.Count == count, $"{File} must hold one {kind}UnlockData entry per {kind} ({count}; holds {flags.Count})");
        // An empty list fails here as well as on its length.
        report.Require(flags.Contains(1), $"{File} {kind}UnlockData must unlock at least one {kind}");
        for (int i = 0; i < flags.Count; i++)
        {
            report.Require(flags[i] is 0 or 1, $"{File} {kind}UnlockData[{i}] must be 0 or 1 (is {flags[i]})");
        }
    }
}
