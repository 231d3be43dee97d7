using System.Globalization;
using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;
using Tidewing.Game;
using Tidewing.Pools;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.UI;

/// <summary>The heads-up display of a run, the tutorial, the pause menu and the screens that close a run.</summary>
public sealed partial class UIManager : Component
{
    private const string RewardsPanelName = "Rewards";

    public static UIManager? instance;

    public GameManager gameManager = null!;
    public TextElement? coinText;
    public ClipPlayer? TransitionAnim;
    [Optional]
    public List<SceneObject> soundButtons = [];
    [Optional]
    public List<SceneObject> vibrationButtons = [];
    public SceneObject? levelCompletePanel;
    [Optional]
    public SceneObject? LeaderBoardObj;
    public SceneObject? coinNGemsObj;
    public FloatingJoystick? floatingJoystick;

    /// <summary>Markers at the screen corners, projected onto the sea by the enemy spawner.</summary>
    public List<InterfaceRect> cornerImageRects = [];

    public bool tutorialActivated;
    public SceneObject? tutorialPanel;
    public SceneObject? countdownParent;
    public TextElement? countdownText;
    public ClipPlayer? countdownAnimation;
    public ClipPlayer? waveCompleteTextAni;
    public TextElement? waveNumberText;
    public TextElement? timerText;
    public TextElement? waveCompletedText;
    public InterfaceRect? levelUpTextParent;
    public ClipPlayer? leveUpAnimation;
    public ClipPlayer? surviveXSecAnim;
    public ClipPlayer? destroyBossTextAnimation;
    public TextElement? surviveWaveNumText;
    public TextElement? surviveTimeText;
    public SceneObject? miniMovementTutTransform;
    public ClipPlayer? damageRedScreenFlashAnim;
    public ImageElement? bossHealthSlider;
    public SceneObject? bossHealthSliderParent;
    public List<SceneObject> uiToDisableInBossLevel = [];
    public SceneObject? gameOverPanel;

    /// <summary>Sub-panels of the results screen: 0-3 in sequence (one named "Rewards"), 4 last.</summary>
    public SceneObject?[] gameOverActivationPanels = new SceneObject?[5];

    public float delayBetweenPanels = 0.2f;
    public float scaleDuration = 0.5f;
    public Vector3 targetScale = Vector3.One;
    public TextElement? playerLevelAtGamgeOver;
    public TextElement? waveNumberInGameOver;
    public TextElement? surviveTimeInGameOver;
    public TextElement? gameOverText;
    [Optional]
    public ScaleConstraint? variableScaleConstraint;
    public List<ImageElement> colorChangeImageInGOPanel = [];
    public List<Color> victoryColorsInGOPanel = [];
    public List<UnlockData> unlockDataSequence = [];

    /// <summary>Seconds of survival needed for each unlock, by the same index.</summary>
    public List<int> unlockMinuteTargets = [];

    public ImageElement? unlockSliderImage;
    public ImageElement? unlockItemImage;
    public ImageElement? questionMarkImage;
    public TextElement? fillAmountText;
    public TextElement? targetAmountText;
    public SceneObject? rewardUnlockedPanel;
    public ImageElement? rewardUnlockedImage;

    /// <summary>The name of the plane or weapon the reward unlocks, under its "UNLOCKED !".</summary>
    public TextElement? unlockedItemNameText;

    public SceneObject? rewardPanel;
    /// <summary>Panels whose entry tween plays again once the rewards are closed.</summary>
    [Optional]
    public List<Component> tweenAnimations = [];

    /// <summary>The coins owned, the rank change the run brings and the best run so far.</summary>
    public TextElement? coinsOwnedText;

    /// <summary>The coins row's label and value, hidden while there are no coins to speak of.</summary>
    public List<SceneObject> coinsRow = [];

    /// <summary>The results' tip and the tips it draws from (data/tips.json).</summary>
    public TextElement? tipText;

    public List<RunTip> runTips = [];

    public TextElement? rankChangeText;
    public TextElement? bestRunText;

    public bool itemUnlocked;
    public SceneObject? statsMenuPanel;
    public SceneObject? variableCharacterStatsPanel;
    public List<SceneObject> statsPanelButtons = [];
    public StateMachineAnimator? pauseMenuAnimator;

    /// <summary>The run's heads-up display (level, experience, wave, coins): see-through on the home screen, faded in when the first wave starts.</summary>
    public InterfaceGroup? inRunHud;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
        Settings.SetDefaultIfMissing(SettingKeys.UnlockIndex);
        Settings.SetDefaultIfMissing(SettingKeys.FillAmount);
        MendUnlockProgress();
        if (!Settings.HasKey(SettingKeys.TutorialIntroduced))
        {
            tutorialActivated = true;
            tutorialPanel?.SetActive(true);
        }
        SetSliderVariables();
        floatingJoystick?.SceneObject.SetActive(true);
        if (inRunHud != null)
        {
            inRunHud.Alpha = 0f;
            inRunHud.Interactable = false;
        }
    }

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
        UpdateWaveNumber(gameManager.waveAndLevelController?.currentEnemyWave ?? 0);
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    public void UpdateWaveNumber(int wave)
    {
        if (waveNumberText != null)
        {
            waveNumberText.Text = ShownNumbers.WaveLabel(wave);
        }
    }

    public void UpdateTimer(float timer)
    {
        string shown = NumberText(timer);
        if (timerText != null)
        {
            timerText.Text = shown;
        }
        if (timer > 0f && timer <= 3f)
        {
            if (countdownParent != null)
            {
                countdownParent.SetActive(true);
                countdownParent.TweenLocalScale(1f, 0.25f).SetEase(Ease.OutBack);
            }
            countdownAnimation?.Play("CoutdownText");
            if (countdownText != null)
            {
                countdownText.Text = shown;
            }
        }
        else if (timer == 0f)
        {
            countdownParent?.TweenLocalScale(0f, 0.25f);
            waveCompleteTextAni?.Play("WaveComplete");
        }
    }

    public void SetTextAtStartWave(int waveNumber, float timeToSurvive)
    {
        if (surviveWaveNumText != null)
        {
            surviveWaveNumText.Text = ShownNumbers.WaveLabel(waveNumber);
        }
        if (surviveTimeText != null)
        {
            surviveTimeText.Text = "SURVIVE " + NumberText(timeToSurvive) + " SECS";
        }
        if (WaveAndLevelController.IsBossWave(waveNumber))
        {
            for (int i = 0; i < uiToDisableInBossLevel.Count; i++)
            {
                uiToDisableInBossLevel[i].SetActive(false);
            }
            surviveXSecAnim?.SceneObject.SetActive(false);
            destroyBossTextAnimation?.SceneObject.SetActive(true);
        }
        surviveXSecAnim?.Play();
    }

    public void TurnOffMiniMovementTutorial()
    {
        if (inRunHud != null)
        {
            InterfaceGroup hud = inRunHud;
            hud.Interactable = true;
            Runtime.Tweens.Value(hud.Alpha, 1f, 0.35f, alpha => hud.Alpha = alpha).SetTarget(hud.SceneObject).SetUnscaled();
        }
        SceneObject? hint = miniMovementTutTransform;
        if (hint == null)
        {
            return;
        }
        hint.TweenLocalScale(0f, 0.25f).OnComplete(() => hint.SetActive(false));
    }

    /// <summary>
    /// The run's display (bars, timer, coins, pause button, boss bar) goes: the screens after a run are no part of
    /// it, and its top rows would show through beside their titles.
    /// </summary>
    public void HideRunDisplay()
    {
        if (inRunHud != null)
        {
            inRunHud.Alpha = 0f;
            inRunHud.Interactable = false;
        }
    }

    /// <summary>The run's display back after the results (a flight on after the submarine).</summary>
    public void ShowRunDisplay()
    {
        if (inRunHud != null)
        {
            inRunHud.Alpha = 1f;
            inRunHud.Interactable = true;
        }
    }

    public void DisableTutorial()
    {
        Settings.SetInt(SettingKeys.TutorialIntroduced, 0);
        tutorialActivated = false;
        tutorialPanel?.SetActive(false);
    }

    public void StartGameOverUIFlow()
    {
        SetGameOverVariables("");
        StartRoutine(ActivatePanelsWithDelay());
    }

    public void StartVictoryUIFlow()
    {
        SetGameOverVariables("Victory");
        StartRoutine(ActivatePanelsWithDelay());
    }

    public void SetGameOverVariables(string gameCompleteFrom)
    {
        WaveAndLevelController? waves = Managers.Find<WaveAndLevelController>();
        if (waves != null)
        {
            SetText(playerLevelAtGamgeOver, ShownNumbers.Number(ShownNumbers.Level(waves.currentPlayerLevel)));
            SetText(waveNumberInGameOver, ShownNumbers.Number(ShownNumbers.Wave(waves.currentEnemyWave)));
            SetText(surviveTimeInGameOver, VantelMethods.GetTimeTextFromFloat(waves.survivalTime));
            ShowWhatTheRunEarned(waves);
        }
        ShowTip(gameCompleteFrom == "Victory" ? RunEnd.Victory : gameManager?.playerPlaneMovement?.lastHit ?? RunEnd.Any);
        if (gameCompleteFrom != "Victory")
        {
            return;
        }
        for (int k = 0; k < colorChangeImageInGOPanel.Count && k < victoryColorsInGOPanel.Count; k++)
        {
            colorChangeImageInGOPanel[k].Color = victoryColorsInGOPanel[k];
        }
        if (gameOverText != null)
        {
            if (victoryColorsInGOPanel.Count > 3)
            {
                gameOverText.Color = victoryColorsInGOPanel[3];
            }
            gameOverText.Text = "VICTORY !";
        }
    }

    public void SetSliderVariables()
    {
        int i = Settings.GetInt(SettingKeys.UnlockIndex);
        if (i >= unlockDataSequence.Count)
        {
            rewardPanel?.SetActive(false);
            return;
        }
        rewardPanel?.SetActive(true);
        int fillAmount = Settings.GetInt(SettingKeys.FillAmount);
        int? target = unlockMinuteTargets.Count > 0 ? unlockMinuteTargets[Math.Clamp(i, 0, unlockMinuteTargets.Count - 1)] : null;
        // Seconds beyond the target (left over from a long run) wait for the next results; the track shows it full.
        int shown = target > 0 ? Math.Min(fillAmount, target.Value) : fillAmount;
        SetText(fillAmountText, shown.ToString(CultureInfo.InvariantCulture) + "s");
        UnlockData unlock = unlockDataSequence[Math.Max(i, 0)];
        Picture? picture = unlock.unlockItemSprite;
        SetText(unlockedItemNameText, (unlock.unlockItemName ?? "").ToUpperInvariant());
        if (rewardUnlockedImage != null)
        {
            rewardUnlockedImage.Picture = picture;
        }
        if (unlockItemImage != null)
        {
            unlockItemImage.Picture = picture;
        }
        if (target is not int seconds)
        {
            return;
        }
        SetText(targetAmountText, seconds.ToString(CultureInfo.InvariantCulture) + "s");
        if (seconds > 0 && unlockSliderImage != null)
        {
            unlockSliderImage.FillAmount = shown / (float)seconds;
        }
    }

    private void ActivatePanelWithDelay(SceneObject panel)
    {
        panel.LocalScale = Vector3.Zero;
        panel.SetActive(true);
        Managers.Find<SoundManager>()?.PlayUIOpenSound();
        panel.TweenLocalScale(targetScale, scaleDuration).SetEase(Ease.OutBack);
    }

    /// <summary>The shortest general decimal form: a whole number shows without a decimal point.</summary>
    /// <summary>The countdown shows whole seconds, whose texts are kept once made; other values are written out.</summary>
    private static string NumberText(float value) =>
        value >= 0f && value < int.MaxValue && value == MathF.Floor(value)
            ? FloatingNumberTexts.Number((int)value)
            : value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(TextElement? element, string text)
    {
        if (element != null)
        {
            element.Text = text;
        }
    }
}
