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
}
