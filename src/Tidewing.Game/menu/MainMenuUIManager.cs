using Tidewing.Audio;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using Tidewing.Engine.Tweens;
using Tidewing.Game;
using VantelVariables;

namespace Tidewing.Menu;

/// <summary>The main menu: pages, plane and weapon choice, unlock lists, settings switches; serves the plane data to the run.</summary>
public sealed partial class MainMenuUIManager : Component
{
    public static MainMenuUIManager? instance;

    public GameManager gameManager = null!;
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
    public List<int> planeUnlockData = [];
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
        Settings.SetDefaultIfMissing(SettingKeys.PlaneIndex);
        Settings.SetDefaultIfMissing(SettingKeys.SelectedWeapon);
        LoadData();
    }

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
        if (isThisMainMenu)
        {
            SetUIAtStart();
        }
    }

    protected override void WhenDestroyed()
    {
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
        settingPanelAnimator?.SetInteger("Anim", 1);
        SoundOut()?.PlayUIOpenSound();
    }

    public void ToggleSound()
    {
        int value = Negation(Settings.GetInt(SettingKeys.Sound));
        Settings.SetInt(SettingKeys.Sound, value);
        SoundOut()?.SetSoundVolume(value);
        UpdateSettingButton();
    }

    public void ToggleMusic()
    {
        int value = Negation(Settings.GetInt(SettingKeys.Music));
        Settings.SetInt(SettingKeys.Music, value);
        SoundOut()?.SetMusicVolume(value);
        UpdateSettingButton();
    }

    public void ToggleVibration()
    {
        int v = Settings.GetInt(SettingKeys.Vibration);
        Haptics.Of(Runtime).Enabled = v == 0;
        Settings.SetInt(SettingKeys.Vibration, Negation(v));
        UpdateSettingButton();
    }

    /// <summary>0 becomes 1, any other value 0.</summary>
    private static int Negation(int value) => value == 0 ? 1 : 0;

    private SoundManager? SoundOut() => Managers.Find<SoundManager>();

    private void ShowToggle(int index, string key)
    {
        if (index < OnToggles.Count)
        {
            OnToggles[index].SetActive(Settings.GetInt(key) == 1);
        }
    }
}
