/*
 * Gives the settings entries shared constant names, so writers and readers meet at the same text;
 * changing a string leaves values saved under the old one unread.
 */
namespace Tidewing.Menu;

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
    /// <summary>
    /// SaveSystem.LoadMMData sets this to 1; its absence beforehand means the settings do not know
    /// the unlock file.
    /// </summary>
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
}
