/*
 * Runs the main menu's start-up, its settings switches and the hand-over to the opponent search,
 * and holds the lists that the unlock code works on. Creation registers the menu and loads the
 * unlock lists; the first run then finds the game manager, follows the options' changes and goes
 * on to the search if a next match was asked for. ActiveMainMenuAtStart does the registering and
 * loading itself, then applies the stored settings to vibration, sound and music. Switches are
 * flipped through the options manager, and their looks are redrawn from the stored settings.
 */
using Tidewing.Audio;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using Tidewing.Engine.Tweens;
using Tidewing.Game;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Menu;

/// <summary>The main menu: pages, plane and weapon choice, unlock lists, settings switches; serves the plane data to the run.</summary>
public sealed partial class MainMenuUIManager : Component
{
    public static MainMenuUIManager? instance;

    /// <summary>
    /// Null until WhenFirstRuns or ActiveMainMenuAtStart has run, so code reached from WhenCreated
    /// must not use it.
    /// </summary>
    public GameManager gameManager = null!;

    /// <summary>The opponent search PLAY opens.</summary>
    public RandomOpponent? opponentSearch;
    public List<InterfaceRect> mainMenuPanels = [];
    public Ease panelEase;
    public float panelAnimationDuration = 0.5f;
    public SceneObject? planeMeshParent;
    public bool isThisMainMenu;
    public int preNum;
    public List<SceneObject> planeModels = [];
    public List<SceneObject> lockedUI = [];
    public List<SceneObject> unlockedUI = [];
    public List<SceneObject> selectionFramesUI = [];
    public List<SceneObject> newUnlockedPlaneUI = [];
    /// <summary>
    /// Entry i belongs to planeDatas[i], 1 for unlocked and 0 for locked. LoadData fits the length:
    /// with five planes and three stored entries, entries 3 and 4 come from the designer's list, or
    /// are 0 where that list is shorter.
    /// </summary>
    public List<int> planeUnlockData = [];
    /// <summary>
    /// Runs parallel to planeUnlockData: an unlock sets the same index in both, and
    /// ResetNewUnlockIndex clears only the marks here.
    /// </summary>
    public List<int> newPlaneUnlockData = [];
    public List<PlaneData> planeDatas = [];
    public TextElement? planePoints;
    public TextElement? planeName;
    public TextElement? planeDescription;
    public TextElement? rarityType;
    public ImageElement? rarityLabel;
    public List<Picture> raritySprites = [];
    public List<Color> rarityColors = [];
    public SceneObject? weaponMeshParent;
    public List<SceneObject> weaponModels = [];
    public List<SceneObject> weaponLockedUI = [];
    public List<SceneObject> weaponUnlockedUI = [];
    public List<SceneObject> weaponSelectionFramesUI = [];
    public List<SceneObject> newUnlockedWeaponUI = [];
    public TextElement? weaponName;
    public TextElement? weaponDescription;
    public List<WeaponData> weaponDatas = [];
    public ImageElement? weaponImageInStats;
    public List<int> weaponUnlockData = [];
    public List<int> newWeaponUnlockData = [];
    public SceneObject? settingsPanel;

    /// <summary>Switched-on looks: 0 sound, 1 music, 2 vibration.</summary>
    public List<SceneObject> OnToggles = [];

    public StateMachineAnimator? settingPanelAnimator;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
        // Both selections need a stored value before LoadData, which reads them and moves a
        // missing or locked choice to the first unlocked entry.
        Settings.SetDefaultIfMissing(SettingKeys.PlaneIndex);
        Settings.SetDefaultIfMissing(SettingKeys.SelectedWeapon);
        LoadData();
    }

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
        if (Managers.Find<OptionsManager>() is { } options)
        {
            // A volume moved in the options panel may switch sound or music on: the switches here follow.
            options.OptionsChanged += UpdateSettingButton;
        }
        if (isThisMainMenu)
        {
            SetUIAtStart();
            // Take uses the request up, so it is asked only by a real main menu; elsewhere it
            // would be lost before the menu could act on it.
            if (NextMatch.Take(Runtime))
            {
                Play();
            }
        }
    }

    /// <summary>PLAY: the menu goes and the search for an opponent begins.</summary>
    public void Play()
    {
        // Hiding this object turns IsShown false, which is what lets MenuCover bring up the run's
        // display and put the plane models away.
        SceneObject.SetActive(false);
        opponentSearch?.SceneObject.SetActive(true);
    }

    protected override void WhenDestroyed()
    {
        if (OptionsManager.instance is { } options)
        {
            options.OptionsChanged -= UpdateSettingButton;
        }
        // Another menu may have taken the field since, and its reference must survive this one's
        // end.
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    public void ActiveMainMenuAtStart()
    {
        instance = this;
        Managers.Register(this);
        gameManager = Managers.Get<GameManager>();
        // Loading a second time is harmless to the designer's defaults: LoadData copies them only
        // on its first call, before stored lists replace them.
        LoadData();
        SceneObject.SetActive(isThisMainMenu);
        UpdateSettingAtStart();
        UpdateSettingButton();
    }

    /// <summary>Whether the menu covers the screen, so a tap belongs to it and not to the run.</summary>
    public bool IsShown => SceneObject.ActiveInHierarchy;

    public void UpdateSettingAtStart()
    {
        SettingDefaults.WriteMissingSwitches(Settings);
        Haptics.Of(Runtime).Enabled = Settings.GetInt(SettingKeys.Vibration) != 0;
        SoundManager? soundManager = SoundOut();
        // Vibration is already applied by now, so a scene without sound loses only the volumes and
        // the music.
        if (soundManager == null)
        {
            return;
        }
        soundManager.SetSoundVolume(Settings.GetInt(SettingKeys.Sound));
        soundManager.SetMusicVolume(Settings.GetInt(SettingKeys.Music));
        soundManager.PlayMainMenuMusic();
    }

    public void UpdateSettingButton()
    {
        ShowToggle(0, SettingKeys.Sound);
        ShowToggle(1, SettingKeys.Music);
        ShowToggle(2, SettingKeys.Vibration);
    }

    public void OpenSettingsMenu()
    {
        settingsPanel?.SetActive(true);
        settingPanelAnimator?.SetInteger("Anim", 0);
        SoundOut()?.PlayUIOpenSound();
    }

    public void CloseSettingPanel()
    {
        // Only the animator is told to close; the panel object stays active, and the next opening
        // sets the value back to 0.
        settingPanelAnimator?.SetInteger("Anim", 1);
        SoundOut()?.PlayUIOpenSound();
    }

    /// <summary>The SOUND switch, through the options, so the options panel shows it at once.</summary>
    public void ToggleSound() => ToggleThroughOptions(SettingKeys.Sound);

    public void ToggleMusic() => ToggleThroughOptions(SettingKeys.Music);

    private void ToggleThroughOptions(string key)
    {
        if (OptionsManager.instance is not { } options)
        {
            Log.Error($"No options to switch {key} in; it stays as it is.");
            return;
        }
        options.Toggle(key);
        // Redrawn here too, because the menu hears OptionsChanged only if the options were found
        // when it first ran.
        UpdateSettingButton();
    }

    public void ToggleVibration() => ToggleThroughOptions(SettingKeys.Vibration);

    private SoundManager? SoundOut() => Managers.Find<SoundManager>();

    private void ShowToggle(int index, string key)
    {
        // The list may be shorter than the three switches: with two entries, index 2 is skipped
        // and vibration simply has no look.
        if (index < OnToggles.Count)
        {
            OnToggles[index].SetActive(Settings.GetInt(key) == 1);
        }
    }
}
