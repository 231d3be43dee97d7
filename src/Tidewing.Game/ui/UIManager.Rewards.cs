using System.Globalization;
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Menu;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.UI;

/// <summary>The results sequence and the unlock track that turns seconds survived into planes and weapons.</summary>
public sealed partial class UIManager
{
    private const float RewardShownSeconds = 1.2f;

    /// <summary>How far the best-run line moved up into the hidden coins row's place.</summary>
    private float coinsRowPitch;

    public void ClickOnCloseRewardButton()
    {
        questionMarkImage?.SceneObject.SetActive(false);
        unlockItemImage?.SceneObject.SetActive(true);
        if (gameOverActivationPanels.Length > 4 && gameOverActivationPanels[4] is { } last)
        {
            ActivatePanelWithDelay(last);
        }
    }

    public void EnableAllTweenAnimationsAfterRewards()
    {
        for (int i = 0; i < tweenAnimations.Count; i++)
        {
            tweenAnimations[i].Enabled = true;
        }
    }

    public void StartToFillSlider(int addedSecond)
    {
        if (Settings.GetInt(SettingKeys.UnlockIndex) >= unlockDataSequence.Count)
        {
            return;
        }
        StartRoutine(FillSlider(addedSecond));
    }

    /// <summary>
    /// Adds the run's seconds to the unlock track. Everything is stored (and an unlock granted) before the
    /// bar moves, so leaving the screen early loses nothing; the bar then fills over one second.
    /// </summary>
    public IEnumerable<Wait> FillSlider(int addedSecond)
    {
        int i = Settings.GetInt(SettingKeys.UnlockIndex);
        int target = UnlockTarget(i);
        int gathered = Settings.GetInt(SettingKeys.FillAmount);
        int end = gathered + Math.Max(0, addedSecond);
        // Seconds left over beyond this target from an earlier long run start the bar full; it never counts down.
        int start = Math.Min(gathered, target);
        itemUnlocked = false;
        if (end < target)
        {
            Settings.SetInt(SettingKeys.FillAmount, end);
        }
        else
        {
            itemUnlocked = true;
            Settings.SetInt(SettingKeys.FillAmount, end - target);
            Settings.SetInt(SettingKeys.UnlockIndex, i + 1);
            end = Math.Clamp(end, 0, target);
            GrantUnlock(unlockDataSequence[i]);
        }

        float timer = 0f;
        yield return Wait.NextFrame;
        while (true)
        {
            timer += Time.DeltaTime;
            int value = (int)(start + (end - start) * Math.Min(1f, Math.Max(0f, timer)));
            if (unlockSliderImage != null)
            {
                unlockSliderImage.FillAmount = value / (float)target;
            }
            SetText(fillAmountText, value.ToString(CultureInfo.InvariantCulture) + "s");
            if (timer >= 1f)
            {
                break;
            }
            yield return Wait.NextFrame;
        }

        if (itemUnlocked)
        {
            targetAmountText?.SceneObject.SetActive(false);
            SetText(fillAmountText, "UNLOCKED !");
            if (rewardUnlockedPanel != null)
            {
                ActivatePanelWithDelay(rewardUnlockedPanel);
            }
            // The reward holds the screen a moment, then the way on follows it as it follows the bar.
            yield return Wait.ForSeconds(RewardShownSeconds);
            ClickOnCloseRewardButton();
            yield break;
        }
        yield return Wait.ForSeconds(0.2f);
        if (gameOverActivationPanels.Length > 4 && gameOverActivationPanels[4] is { } last)
        {
            ActivatePanelWithDelay(last);
        }
    }

    /// <summary>
    /// The results screen: every sub-panel hidden, the screen shown and the run's display hidden, sub-panels 0
    /// to 3 popped in one after another (the unlock track skipped once every unlock is taken), then the unlock
    /// track fills and sub-panel 4 follows it.
    /// </summary>
    private IEnumerable<Wait> ActivatePanelsWithDelay()
    {
        int u = Settings.GetInt(SettingKeys.UnlockIndex);
        bool trackLeft = u < unlockDataSequence.Count;
        for (int i = 0; i < gameOverActivationPanels.Length; i++)
        {
            gameOverActivationPanels[i]?.SetActive(false);
        }
        gameOverPanel?.SetActive(true);
        HideRunDisplay();
        if (variableScaleConstraint != null)
        {
            variableScaleConstraint.Enabled = false;
        }
        for (int i = 0; i < 4 && i < gameOverActivationPanels.Length; i++)
        {
            SceneObject? panel = gameOverActivationPanels[i];
            if (panel == null || (panel.Name == RewardsPanelName && !trackLeft))
            {
                continue;
            }
            ActivatePanelWithDelay(panel);
            yield return Wait.ForSeconds(delayBetweenPanels);
        }
        WaveAndLevelController? waves = Managers.Find<WaveAndLevelController>();
        // After a flight on, the seconds the win's results counted are not counted again.
        StartToFillSlider((int)(waves?.survivalTime ?? 0f) - (Managers.Find<Storms.StormManager>()?.SecondsCounted ?? 0));
        if (trackLeft)
        {
            yield break;
        }
        yield return Wait.ForSeconds(0.2f);
        if (gameOverActivationPanels.Length > 4 && gameOverActivationPanels[4] is { } last)
        {
            ActivatePanelWithDelay(last);
        }
    }

    private void GrantUnlock(UnlockData unlock)
    {
        MainMenuUIManager? menu = Managers.Find<MainMenuUIManager>();
        if (menu == null)
        {
            Log.Error("No main menu to record the unlock in.");
            return;
        }
        if (unlock.unlockItemType == UnlockItemType.Weapon)
        {
            menu.OnUnlockWeapon(unlock.itemIndex);
        }
        else
        {
            menu.OnUnlockPlane(unlock.itemIndex);
        }
    }

    /// <summary>The seconds unlock <paramref name="index"/> needs; a target below 1 (which the content lint refuses) counts as 1.</summary>
    private int UnlockTarget(int index)
    {
        if (unlockMinuteTargets.Count == 0)
        {
            Log.Error("The unlock track has no targets; each unlock needs 1 s.");
            return 1;
        }
        int target = unlockMinuteTargets[Math.Clamp(index, 0, unlockMinuteTargets.Count - 1)];
        if (target >= 1)
        {
            return target;
        }
        Log.Error($"Unlock target {index} is {target} s; it counts as 1 s.");
        return 1;
    }

    /// <summary>
    /// The coins owned (a run earns none itself: they come from the ranking's gifts, after these results), the
    /// rank change, and the best wave and time, which a better run replaces in the store.
    /// </summary>
    private void ShowWhatTheRunEarned(WaveAndLevelController waves)
    {
        if (gameManager != null)
        {
            SetText(coinsOwnedText, gameManager.coinCount.ToString(CultureInfo.InvariantCulture));
            // A run earns no coins: they come only from the ranking's gifts, so a profile without any has no row to read.
            ShowCoinsRow(gameManager.coinCount > 0);
            int change = gameManager.updatePlayerRank;
            SetText(rankChangeText, (change >= 0 ? "+" : "") + change.ToString(CultureInfo.InvariantCulture));
        }
        int seconds = (int)waves.survivalTime;
        int bestWave = Math.Max(waves.currentEnemyWave, Settings.GetInt(SettingKeys.BestWave));
        int bestSeconds = Math.Max(seconds, Settings.GetInt(SettingKeys.BestSurvivalSeconds));
        bool record = waves.currentEnemyWave > Settings.GetInt(SettingKeys.BestWave) || seconds > Settings.GetInt(SettingKeys.BestSurvivalSeconds);
        Settings.SetInt(SettingKeys.BestWave, bestWave);
        Settings.SetInt(SettingKeys.BestSurvivalSeconds, bestSeconds);
        SetText(bestRunText, (record ? "NEW BEST! " : "BEST ") + "WAVE " + ShownNumbers.Number(ShownNumbers.Wave(bestWave)) + " · " +
            VantelMethods.GetTimeTextFromFloat(bestSeconds));
    }

    /// <summary>
    /// Shows or hides the coins row. The rows sit one pitch apart down the stats panel with the best-run line
    /// under the last; a hidden row's place is taken by the line, and the panel and its frame lose one pitch
    /// at the bottom, keeping their top where it is.
    /// </summary>
    private void ShowCoinsRow(bool shown)
    {
        if (coinsRow.Count == 0 || coinsRow[0].GetComponent<InterfaceRect>() is not { } row ||
            bestRunText?.SceneObject.GetComponent<InterfaceRect>() is not { } best ||
            row.SceneObject.Parent?.GetComponent<InterfaceRect>() is not { } panel ||
            panel.SceneObject.Parent?.GetComponent<InterfaceRect>() is not { } frame)
        {
            return;
        }
        if (shown == coinsRow[0].ActiveSelf)
        {
            return;
        }
        if (!shown)
        {
            coinsRowPitch = row.AnchoredPosition.Y - best.AnchoredPosition.Y;
        }
        foreach (SceneObject part in coinsRow)
        {
            part.SetActive(shown);
        }
        float pitch = shown ? -coinsRowPitch : coinsRowPitch;
        best.AnchoredPosition += new Vector2(0f, pitch);
        panel.Size -= new Vector2(0f, pitch);
        frame.Size -= new Vector2(0f, pitch);
        frame.AnchoredPosition += new Vector2(0f, pitch / 2f);
    }

    /// <summary>A tip about what ended the run, another than the one the last results showed.</summary>
    private void ShowTip(RunEnd end)
    {
        int last = Settings.GetInt(SettingKeys.LastTip, -1);
        int chosen = ResultsTip.Choose(runTips, end, last, Random);
        if (chosen < 0)
        {
            Log.Error("The results have no tips to show (data/tips.json is empty).");
            SetText(tipText, "");
            return;
        }
        Settings.SetInt(SettingKeys.LastTip, chosen);
        SetText(tipText, runTips[chosen].text);
    }

    /// <summary>A stored unlock position or gathered seconds below 0 (a damaged store) start again from 0.</summary>
    private void MendUnlockProgress()
    {
        foreach (string key in (ReadOnlySpan<string>)[SettingKeys.UnlockIndex, SettingKeys.FillAmount])
        {
            int value = Settings.GetInt(key);
            if (value < 0)
            {
                Log.Error($"The stored {key} {value} is below 0; it starts again from 0.");
                Settings.SetInt(key, 0);
            }
        }
    }
}
