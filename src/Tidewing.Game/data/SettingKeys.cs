namespace VantelVariables;

/// <summary>Every key the game keeps in the settings store.</summary>
public static class SettingKeys
{
    public const string CoinCount = "coinCount";
    public const string Volume = "volume";
    public const string SceneNumber = "sceneNumber";
    public const string PlaneIndex = "planeIndex";
    public const string SelectedWeapon = "selectedWeapon";
    public const string Sound = "sound";
    public const string Music = "music";
    public const string Vibration = "vibration";
    public const string UnlockFileMarker = "mmD";
    public const string UnlockIndex = "unlockIndex";
    public const string FillAmount = "fillAmount";
    public const string TutorialIntroduced = "tutorialIntroduced";
    public const string PlayerRank = "PlayerRank";
    public const string LastRewardedRank = "lastRewardedRank";
    public const string PlayerRankReward = "PlayerRankReward";
    public const string OpponentRank = "OpponentRank";
    public const string AiFaceNumber = "AiFaceNumber";
    public const string AiName = "AiName";

    // The player's options: volumes in percent (0-100), switches 1 on and 0 off, the cap in frames a second (0 unlimited).
    public const string MasterVolume = "masterVolume";
    public const string MusicVolume = "musicVolume";
    public const string EffectsVolume = "effectsVolume";
    public const string ScreenShake = "screenShake";
    public const string HitFlash = "hitFlash";
    public const string DamageNumbers = "damageNumbers";
    public const string Fullscreen = "fullscreen";
    public const string ShowFrameRate = "showFrameRate";
    public const string PauseOnFocusLoss = "pauseOnFocusLoss";
    public const string FrameRateCap = "frameRateCap";
    public const string BestWave = "bestWave";
    public const string BestSurvivalSeconds = "bestSurvivalSeconds";
    public const string LastTip = "lastTip";

    // Storms: the one chosen for the next run, the highest unlocked, and the furthest endless wave at each.
    public const string Storm = "storm";
    public const string StormUnlocked = "stormUnlocked";
    public const string EndlessBest0 = "endlessBest0";
    public const string EndlessBest1 = "endlessBest1";
    public const string EndlessBest2 = "endlessBest2";
    public const string EndlessBest3 = "endlessBest3";
    public const string EndlessBest4 = "endlessBest4";
    public const string EndlessBest5 = "endlessBest5";
    public const string EndlessBest6 = "endlessBest6";
    public const string EndlessBest7 = "endlessBest7";
    public const string EndlessBest8 = "endlessBest8";

    /// <summary>The coins the workshop file's purchases have been paid with; the two are settled when the workshop loads.</summary>
    public const string WorkshopCharged = "workshopCharged";

    /// <summary>The endless-best key of each storm level, by level.</summary>
    public static readonly string[] EndlessBest =
        [EndlessBest0, EndlessBest1, EndlessBest2, EndlessBest3, EndlessBest4, EndlessBest5, EndlessBest6, EndlessBest7, EndlessBest8];
}
