using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/meta.json: first unlocks, the unlock track and the rank ladder.</summary>
public sealed class MetaFile
{
    /// <summary>Per plane index: 1 when a new player owns it.</summary>
    public List<int> planeUnlockData = [];

    /// <summary>Per weapon type value: 1 when a new player owns it.</summary>
    public List<int> weaponUnlockData = [];

    public List<UnlockData> unlockDataSequence = [];

    /// <summary>Seconds survived that each unlock needs, by the same index.</summary>
    public List<int> unlockMinuteTargets = [];

    public int startingRank = 20000;

    public int giftInterval = 200;

    public bool giftedLeaderboard = true;

    public int coinGift = 200;

    public int flagCount = 12;

    public List<string> randomNames = [];
}
