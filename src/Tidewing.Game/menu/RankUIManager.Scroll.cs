using System.Globalization;
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Routines;
using Tidewing.Game;
using VantelVariables;

namespace Tidewing.Menu;

/// <summary>The climb, the fall, the settle into the new slot and the rank gift that may follow.</summary>
public sealed partial class RankUIManager
{
    private const string GiftTag = "Gift";
    private const float RemoveBeyond = 250f;
    private const float SlowSpeed = 200f;
    private const float FastSpeed = 1700f;

    private float speed;
    private Vector3 destination;

    /// <summary>Shows the old rank a moment, stores the new one, then grows the ladder to scrolling size.</summary>
    private IEnumerable<Wait> BeginScroll(int target)
    {
        playerRankInfo?.ShowRank(playerRank);
        yield return Wait.ForSeconds(2f);
        speed = SlowSpeed;
        Settings.SetInt(SettingKeys.PlayerRank, target);
        yield return Wait.EndOfFrame;
        foreach (Wait wait in Grow())
        {
            yield return wait;
        }
    }

    /// <summary>Climb to the better rank <paramref name="target"/> (a change of 0 settles in place).</summary>
    public IEnumerable<Wait> ScrollUpAnimation(int target)
    {
        int from = playerRank;
        foreach (Wait wait in BeginScroll(target))
        {
            yield return wait;
        }
        while (true)
        {
            MoveAll(-speed * Time.FixedDeltaTime, upward: false);
            int nearest = NearestRank(UpperRectTransforms);
            if (UpperRectTransforms.Count == 0 || target - nearest == 1)
            {
                break;
            }
            speed += nearest - target < 10 ? (SlowSpeed - speed) * 0.085f : (FastSpeed - speed) * 0.07f;
            if (UpperRectTransforms[0].SceneObject.Tag == GiftTag && playerRankInfo?.GiftIcon is { } icon)
            {
                icon.SetActive(true);
                Log.Info("Get gift .........." + UpperRectTransforms[0].SceneObject.Name);
            }
            if (removedPanel != null)
            {
                DropRemovedPanel();
            }
            // A new row comes in at the top as soon as there is a slot's room for it, so no empty band opens there.
            int rank = upperLastAddedPanelScore - 1;
            if (rank >= 1 && upperLastPanelTransform != null && Height(upperLastPanelTransform) + Slot <= RemoveBeyond)
            {
                InstantiatePanel(rank, Height(upperLastPanelTransform) + Slot, true);
            }
            ShowPassing(Math.Clamp(nearest + 1, target, from));
            yield return Wait.EndOfFrame;
        }
        foreach (Wait wait in Arrive(target, fromAbove: false))
        {
            yield return wait;
        }
    }

    /// <summary>Fall to the worse rank <paramref name="target"/>.</summary>
    public IEnumerable<Wait> ScrollDownAnimation(int target)
    {
        int from = playerRank;
        foreach (Wait wait in BeginScroll(target))
        {
            yield return wait;
        }
        while (true)
        {
            MoveAll(speed * Time.FixedDeltaTime, upward: true);
            int nearest = NearestRank(LowerRectTransforms);
            if (nearest == target)
            {
                break;
            }
            speed += nearest - target <= 10 ? (FastSpeed - speed) * 0.07f : (SlowSpeed - speed) * 0.085f;
            if (removedPanel != null)
            {
                DropRemovedPanel();
            }
            if (lowerLastPanelTransform != null && Height(lowerLastPanelTransform) - Slot >= -RemoveBeyond)
            {
                InstantiatePanel(lowerLastAddedPanelScore + 1, Height(lowerLastPanelTransform) - Slot, true);
            }
            ShowPassing(Math.Clamp(nearest - 1, from, target));
            yield return Wait.EndOfFrame;
        }
        foreach (Wait wait in Arrive(target, fromAbove: true))
        {
            yield return wait;
        }
        Log.Info("Continue");
    }

    /// <summary>Hands out one gift when the climb passed an open marker: coins, a character, coins, then round again.</summary>
    public IEnumerable<Wait> CheckReward()
    {
        yield return Wait.ForSeconds(0f);
        if (playerRankInfo?.GiftIcon is { ActiveSelf: true })
        {
            int step = Settings.HasKey(SettingKeys.PlayerRankReward) ? Settings.GetInt(SettingKeys.PlayerRankReward) : 1;
            bool character = step == 2;
            // The gift is stored in the same save as the rank it rewards; what follows only shows it.
            Settings.SetInt(SettingKeys.LastRewardedRank, playerRank);
            lastRewardedRank = playerRank;
            Settings.SetInt(SettingKeys.PlayerRankReward, character ? 3 : step + 1 > 3 ? 1 : step + 1);
            if (!character)
            {
                Managers.Get<GameManager>().AddCoinShownLater(coinGift);
            }
            GiftPanel?.SetActive(true);
            GiftAnimationObject?.SetActive(true);
            yield return Wait.ForSeconds(2f);
            GiftAnimationObject?.SetActive(false);
            if (character)
            {
                RareCharacterRewardParent?.SetActive(true);
                Log.Info("Rank Reward : Character");
                yield return Wait.ForSeconds(2f);
            }
            else
            {
                if (coinRewardText != null)
                {
                    coinRewardText.Text = "+" + coinGift.ToString(CultureInfo.InvariantCulture);
                }
                CoinRewardParent?.SetActive(true);
                yield return Wait.ForSeconds(1f);
                AnimatedCoinParent?.SetActive(true);
                Log.Info("Rank Reward : Coin");
                yield return Wait.ForSeconds(2f);
            }
            GiftPanel?.SetActive(false);
            Managers.Get<GameManager>().ShowArrivedCoins(int.MaxValue);
        }
        SetAll(nextMatchButton, true);
    }

    /// <summary>The player's row swells before the rows start to move.</summary>
    private IEnumerable<Wait> Grow()
    {
        if (playerInfoPanel == null)
        {
            yield break;
        }
        var swollen = new Vector3(1.3f, 1.3f, 1f);
        while (1.3f - playerInfoPanel.LocalScale.X >= 0.1f)
        {
            playerInfoPanel.LocalScale += (swollen - playerInfoPanel.LocalScale) * 0.1f;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>The rows below make room, shift one rank down, and the player's row lands in the gap.</summary>
    private IEnumerable<Wait> Arrive(int target, bool fromAbove)
    {
        playerRank = target;
        targetPositions.Clear();
        for (int i = 0; i < LowerRectTransforms.Count; i++)
        {
            targetPositions.Add(LowerRectTransforms[i].SceneObject.LocalPosition - new Vector3(0f, Slot, 0f));
        }
        yield return Wait.ForSeconds(1f);
        yield return Wait.EndOfFrame;
        while (LowerRectTransforms.Count > 0 && targetPositions[0].Y - LowerRectTransforms[0].SceneObject.LocalPosition.Y <= -1f)
        {
            for (int i = 0; i < LowerRectTransforms.Count; i++)
            {
                LowerRectTransforms[i].SceneObject.LocalPosition -= new Vector3(0f, 100f * Time.DeltaTime, 0f);
            }
            yield return Wait.EndOfFrame;
        }
        for (int i = LowerRectTransforms.Count - 1; i >= 0; i--)
        {
            LowerRectTransforms[i].SceneObject.LocalPosition = targetPositions[i];
            // A rank keeps its pilot: the row taking the next rank down shows that rank's name.
            if (LowerRectTransforms[i].GetComponent<PlayerRankInfo>() is { } row)
            {
                row.SetPlayerRankAndName(row.Rank + 1, NameAt(row.Rank + 1), FlagAt(row.Rank + 1));
            }
        }
        playerRankInfo?.ShowRank(target);
        Vector3 reference = referenceRectTransform?.SceneObject.LocalPosition ?? Vector3.Zero;
        if (fromAbove)
        {
            destination = LowerRectTransforms.Count > 0 ? LowerRectTransforms[0].SceneObject.LocalPosition + new Vector3(0f, Slot, 0f) : reference;
        }
        else
        {
            destination = UpperRectTransforms.Count > 0 ? UpperRectTransforms[0].SceneObject.LocalPosition - new Vector3(0f, Slot, 0f) : reference;
        }
        if (playerInfoPanel != null)
        {
            while (playerInfoPanel.LocalScale.X - 1f >= 0.03f)
            {
                playerInfoPanel.LocalScale += (Vector3.One - playerInfoPanel.LocalScale) * 0.1f;
                playerInfoPanel.LocalPosition += (destination - playerInfoPanel.LocalPosition) * 0.5f;
                yield return Wait.EndOfFrame;
            }
        }
        Settle();
        foreach (Wait wait in CheckReward())
        {
            yield return wait;
        }
    }

    /// <summary>Moves every item by <paramref name="step"/>; items crossing the player's line change sides, items far out are marked for removal.</summary>
    private void MoveAll(float step, bool upward)
    {
        for (int i = 0; i < playerInfoPanels.Count; i++)
        {
            InterfaceRect item = playerInfoPanels[i];
            item.SceneObject.LocalPosition += new Vector3(0f, step, 0f);
            float height = Height(item);
            if (upward ? height > RemoveBeyond : height < -RemoveBeyond)
            {
                removedPanel = item;
            }
            List<InterfaceRect> from = upward ? LowerRectTransforms : UpperRectTransforms;
            List<InterfaceRect> to = upward ? UpperRectTransforms : LowerRectTransforms;
            if (upward ? height > 0f : height < 0f)
            {
                if (from.Remove(item) && !to.Contains(item))
                {
                    to.Add(item);
                }
            }
        }
    }

    /// <summary>The rank of the nearest row on the approaching side; a marker there keeps the last rank seen.</summary>
    private int NearestRank(List<InterfaceRect> side)
    {
        if (side.Count > 0 && side[0].GetComponent<PlayerRankInfo>() is { } row)
        {
            rankOfPanelNearToPlayer = row.Rank;
        }
        return rankOfPanelNearToPlayer;
    }

    /// <summary>The player's row counts the ranks it passes: the one next to the nearest row on the approaching side.</summary>
    private void ShowPassing(int rank)
    {
        playerRank = rank;
        playerRankInfo?.ShowRank(playerRank);
        removedPanel = null;
    }

    /// <summary>
    /// The landed ladder made again around the new rank, as a fresh showing makes it: five ranks above, five below,
    /// each at its slot with its own name, whatever rows the scroll passed, left behind or moved.
    /// </summary>
    private void Settle()
    {
        for (int i = 0; i < playerInfoPanels.Count; i++)
        {
            playerInfoPanels[i].SceneObject.SetActive(false);
            Destroy(playerInfoPanels[i].SceneObject);
        }
        BuildLadder();
        if (playerInfoPanel != null && referenceRectTransform != null)
        {
            playerInfoPanel.LocalPosition = referenceRectTransform.SceneObject.LocalPosition;
        }
    }

    private void DropRemovedPanel()
    {
        InterfaceRect gone = removedPanel!;
        playerInfoPanels.Remove(gone);
        UpperRectTransforms.Remove(gone);
        LowerRectTransforms.Remove(gone);
        Destroy(gone.SceneObject);
        removedPanel = null;
    }
}
