using System.Globalization;
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using VantelVariables;

namespace Tidewing.Menu;

/// <summary>
/// The player's place on the world ranking: the player's row between five generated rows above and below,
/// a scroll that animates the run's rank change, and rank gifts at every multiple of the gift interval.
/// A smaller rank number stands higher.
/// </summary>
public sealed partial class RankUIManager : Component
{
    /// <summary>Height of one row or marker slot.</summary>
    public const float Slot = 50f;

    /// <summary>Ranks below this number never carry a gift marker below the player.</summary>
    private const int LowestGiftRank = 20000;

    public static RankUIManager? instance;

    public int playerRank = 20000;

    /// <summary>Template of a generated row; copies go beside <see cref="referenceRectTransform"/>.</summary>
    public Template? fakeInfoPanelObject;

    public SceneObject? playerInfoPanel;
    public Template? giftPanelObject;
    public Template? giftTakenPanelObject;
    [FilledAtRunTime]
    public List<InterfaceRect> playerInfoPanels = [];
    [FilledAtRunTime]
    public InterfaceRect? removedPanel;

    /// <summary>The player's line: rows and markers are placed at its position raised by their height.</summary>
    public InterfaceRect? referenceRectTransform;

    public List<Picture> AllFlags = [];
    [Optional]
    public ImageElement? Flag;
    public string[] randomNames = [];
    [FilledAtRunTime]
    public InterfaceRect? upperLastPanelTransform;
    [FilledAtRunTime]
    public InterfaceRect? lowerLastPanelTransform;
    [FilledAtRunTime]
    public List<InterfaceRect> UpperRectTransforms = [];
    [FilledAtRunTime]
    public List<InterfaceRect> LowerRectTransforms = [];
    public List<Vector3> targetPositions = [];
    public PlayerRankInfo? playerRankInfo;
    public int rankOfPanelNearToPlayer = 50;
    public int upperLastAddedPanelScore;
    public int lowerLastAddedPanelScore;
    public int lastRewardedRank = 19700;
    public int updateRank;
    public List<SceneObject> nextMatchButton = [];
    [Optional]
    public List<SceneObject> characterListAtGift = [];
    [Optional]
    public List<SceneObject> RankRewardBtton = [];
    [Optional]
    public List<SceneObject> NoThanksRankReward = [];
    public TextElement? updateRankText;

    /// <summary>The change's colour: a climb, a fall.</summary>
    public Color climbColor = Color.White;

    public Color fallColor = Color.White;
    public bool giftedLeaderboard;
    public int GiftInterval = 200;
    public SceneObject? GiftPanel;
    public SceneObject? RareCharacterRewardParent;
    public SceneObject? CoinRewardParent;
    public SceneObject? GiftAnimationObject;
    public SceneObject? AnimatedCoinParent;
    public TextElement? coinRewardText;

    /// <summary>The coin counter on the ladder, where the gift's coins fly; it takes over from the run's while the ladder shows.</summary>
    public TextElement? coinCounter;

    /// <summary>The coins of a coin gift, which its flying coins add up to.</summary>
    public int coinGift = 200;

    /// <summary>
    /// Made when the ladder is first shown: the rows and the player's rank are in place before that frame is
    /// drawn, and the climb or fall starts with the next frame.
    /// </summary>
    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
        updateRank = Managers.Find<GameManager>()?.updatePlayerRank ?? 0;
        if (!Settings.HasKey(SettingKeys.PlayerRank))
        {
            Settings.SetInt(SettingKeys.PlayerRank, playerRank);
        }
        playerRank = Settings.GetInt(SettingKeys.PlayerRank);
        if (playerRank < 1)
        {
            Log.Error($"The stored rank {playerRank} is above the top of the ladder; it is rank 1.");
            playerRank = 1;
            Settings.SetInt(SettingKeys.PlayerRank, playerRank);
        }
        if (!Settings.HasKey(SettingKeys.LastRewardedRank))
        {
            Settings.SetInt(SettingKeys.LastRewardedRank, playerRank);
        }
        lastRewardedRank = Settings.GetInt(SettingKeys.LastRewardedRank);
        BuildLadder();
        ShowChange(updateRank);
    }

    protected override void WhenFirstRuns() => UpdatePlayerRank(updateRank);

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    /// <summary>Shows the change and starts the climb (a change of 0 or more) or the fall.</summary>
    public void UpdatePlayerRank(int var)
    {
        ShowChange(var);
        StopAllRoutines();
        StartRoutine(var < 0 ? ScrollDownAnimation(playerRank - var) : ScrollUpAnimation(ClimbTarget(var)));
    }

    public void UpdateRank()
    {
        SetAll(RankRewardBtton, false);
        SetAll(NoThanksRankReward, false);
        UpdatePlayerRank(updateRank);
    }

    public void ActiveNextMatchButton() => SetAll(nextMatchButton, true);

    /// <summary>
    /// The pilot at <paramref name="rank"/>: the same rank always shows the same name, and no name repeats within as
    /// many neighbouring ranks as there are different names (ranks step through the names by a stride that shares
    /// no factor with their count).
    /// </summary>
    public string NameAt(int rank)
    {
        List<string> names = DistinctNames();
        return names.Count == 0 ? "" : names[Spread(rank, names.Count)];
    }

    /// <summary>The flag of the pilot at <paramref name="rank"/>, as lasting as the name.</summary>
    public Picture? FlagAt(int rank) => AllFlags.Count == 0 ? null : AllFlags[Spread(rank * 7 + 3, AllFlags.Count)];

    /// <summary>NEXT MATCH: the scene loads afresh and goes straight to the opponent search, as PLAY does.</summary>
    public void StartNextMatch()
    {
        NextMatch.Ask(Runtime);
        GameManager.instance?.Restart();
    }

    private List<string>? distinctNames;

    private List<string> DistinctNames()
    {
        if (distinctNames == null)
        {
            distinctNames = [];
            var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (string name in randomNames)
            {
                if (!string.IsNullOrWhiteSpace(name) && seen.Add(name.Trim()))
                {
                    distinctNames.Add(name.Trim());
                }
            }
        }
        return distinctNames;
    }

    /// <summary>A position in 0..count-1 for <paramref name="value"/>, different for any count values in a row.</summary>
    private static int Spread(int value, int count)
    {
        int stride = Math.Max(1, (int)(count * 0.618f));
        while (Gcd(stride, count) != 1)
        {
            stride++;
        }
        long position = ((long)value % count + count) % count;
        return (int)(position * stride % count);
    }

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    /// <summary>Nobody climbs above rank 1.</summary>
    private int ClimbTarget(int change) => Math.Max(1, playerRank - change);

    private void BuildLadder()
    {
        playerInfoPanels.Clear();
        UpperRectTransforms.Clear();
        LowerRectTransforms.Clear();
        targetPositions.Clear();
        playerRankInfo ??= playerInfoPanel?.GetComponent<PlayerRankInfo>();

        int a = 0;
        for (int n = 1; n <= 5 && playerRank - n >= 1; n++)
        {
            int rank = playerRank - n;
            InstantiatePanel(rank, Slot * (a + 1), false);
            a += IsGiftRank(rank) ? 2 : 1;
        }
        upperLastPanelTransform = LastItem();

        int b = 0;
        if (giftedLeaderboard && playerRank < LowestGiftRank && playerRank % GiftInterval == 0)
        {
            InstantiateGiftPanel(playerRank, -Slot, false);
            b = 1;
        }
        for (int i = 1; i <= 5; i++)
        {
            int rank = playerRank + i;
            InstantiatePanel(rank, -Slot * (b + 1), false);
            b += IsGiftRank(rank) ? 2 : 1;
        }
        lowerLastPanelTransform = LastItem();

        playerRankInfo?.SetPlayerRankAndName(playerRank, "You", null);
    }

    private bool IsGiftRank(int rank) => giftedLeaderboard && GiftInterval > 0 && rank % GiftInterval == 0;

    /// <summary>Adds a generated row of <paramref name="rank"/> at <paramref name="pos"/> above the player's line (below when negative).</summary>
    public void InstantiatePanel(int rank, float pos, bool setUpperAndLowerRef)
    {
        if (fakeInfoPanelObject == null || referenceRectTransform == null)
        {
            return;
        }
        if (IsGiftRank(rank) && rank < LowestGiftRank && pos > 0f)
        {
            InstantiateGiftPanel(rank, pos, true);
            pos += Slot;
        }
        InterfaceRect row = Place(fakeInfoPanelObject, pos);
        row.GetComponent<PlayerRankInfo>()?.SetPlayerRankAndName(rank, NameAt(rank), FlagAt(rank));
        if (pos > 0f)
        {
            upperLastAddedPanelScore = rank;
        }
        else
        {
            lowerLastAddedPanelScore = rank;
        }
        if (setUpperAndLowerRef)
        {
            upperLastPanelTransform = row;
            lowerLastPanelTransform = row;
        }
        SortBySide(row);
        if (IsGiftRank(rank) && rank <= LowestGiftRank && pos < 0f)
        {
            InstantiateGiftPanel(rank, pos - Slot, true);
        }
    }

    /// <summary>Adds a gift marker: open above the player for ranks better than the last rewarded one, taken otherwise.</summary>
    public void InstantiateGiftPanel(int rank, float pos, bool setUpperAndLowerRef)
    {
        Template? template = pos > 0f && rank < lastRewardedRank ? giftPanelObject : giftTakenPanelObject;
        if (template == null || referenceRectTransform == null)
        {
            return;
        }
        InterfaceRect marker = Place(template, pos);
        if (setUpperAndLowerRef)
        {
            upperLastPanelTransform = marker;
            lowerLastPanelTransform = marker;
        }
        SortBySide(marker);
    }

    private InterfaceRect Place(Template template, float pos)
    {
        SceneObject parent = referenceRectTransform!.SceneObject.Parent ?? referenceRectTransform.SceneObject;
        SceneObject copy = Runtime.Instantiate(template, parent);
        Vector3 reference = referenceRectTransform.SceneObject.LocalPosition;
        copy.LocalPosition = new Vector3(reference.X, reference.Y + pos, reference.Z);
        InterfaceRect rect = copy.GetComponent<InterfaceRect>() ?? copy.AddComponent<InterfaceRect>();
        playerInfoPanels.Add(rect);
        copy.SetActive(true);
        KeepPlayerRowOnTop();
        return rect;
    }

    private void SortBySide(InterfaceRect item)
    {
        float height = Height(item);
        if (height > 0f)
        {
            UpperRectTransforms.Add(item);
        }
        else if (height < 0f)
        {
            LowerRectTransforms.Add(item);
        }
    }

    private void KeepPlayerRowOnTop()
    {
        if (playerInfoPanel?.Parent != null)
        {
            playerInfoPanel.SetAsLastSibling();
        }
    }

    private InterfaceRect? LastItem() => playerInfoPanels.Count > 0 ? playerInfoPanels[^1] : null;

    /// <summary>An item's height above the player's line.</summary>
    private float Height(InterfaceRect item) => item.SceneObject.LocalPosition.Y - (referenceRectTransform?.SceneObject.LocalPosition.Y ?? 0f);

    private void ShowChange(int change)
    {
        if (updateRankText != null)
        {
            updateRankText.Text = change >= 0 ? "+" + change.ToString(CultureInfo.InvariantCulture) : change.ToString(CultureInfo.InvariantCulture);
            updateRankText.Color = change >= 0 ? climbColor : fallColor;
        }
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            objects[i].SetActive(active);
        }
    }
}
