/*
 * Creates the scene's manager components and the objects that hold them, all within the
 * constructor, and afterwards only hands out references. The private Add method makes a named
 * child with one component on it, while the menu manager, weapon builder and sound manager sit
 * directly on top-level objects. GameSceneBuilder makes one instance and stores it in SceneParts,
 * from which wiring code fetches the managers to set their fields.
 */
using Tidewing.Audio;
using Tidewing.Content.Interface;
using Tidewing.Content.Menu;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Menu;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Shop;
using Tidewing.Storms;
using Tidewing.UI;
using Tidewing.Upgrades;
using Tidewing.Waves;
using Tidewing.Workshop;

namespace Tidewing.Content.Game;

/// <summary>
/// The scene-wide managers, each on an object of its own under "Managers" (the sound manager under
/// "Audio", the weapon builder on "Weapons", beside the weapons it builds, the main menu on its own canvas).
/// Made unwired; each subsystem's wiring fills their designer-set fields.
/// </summary>
public sealed class SceneManagers
{
    /// <summary>
    /// Appends four top-level objects to roots in this order: Managers, the MainMenu canvas,
    /// Weapons and Audio. The list must not be null.
    /// </summary>
    public SceneManagers(List<SceneObject> roots)
    {
        var managers = new SceneObject("Managers");
        roots.Add(managers);
        Game = Add<GameManager>(managers, "GameManager");
        Waves = Add<WaveAndLevelController>(managers, "WaveAndLevelController");
        Enemies = Add<EnemyManager>(managers, "EnemyManager");
        Weather = Add<WeatherManager>(managers, "WeatherManager");
        Particles = Add<ParticleManager>(managers, "ParticleManager");
        Upgrades = Add<UpgradeManager>(managers, "UpgradeManager");
        LevelUp = Add<UpgradeUIManager>(managers, "UpgradeUIManager");
        Inventory = Add<InventoryManager>(managers, "InventoryManager");
        WeaponSlots = Add<WeaponSlotHandler>(managers, "WeaponSlotHandler");
        ItemSlots = Add<ItemSlotHandler>(managers, "ItemSlotHandler");
        Interface = Add<UIManager>(managers, "UIManager");
        // MainMenuScreen.Build draws into the object that carries the menu manager, so the
        // component goes on the canvas itself and not on a child of Managers.
        SceneObject menuCanvas = InterfaceKit.Canvas("MainMenu", MainMenuScreen.SortOrder);
        roots.Add(menuCanvas);
        MainMenu = menuCanvas.AddComponent<MainMenuUIManager>();
        Options = Add<OptionsManager>(managers, "OptionsManager");
        Storms = Add<StormManager>(managers, "StormManager");
        Workshop = Add<WorkshopManager>(managers, "WorkshopManager");
        // Reads the Interface property, so it has to stay below the line that assigns it; the
        // pause input then shares the UIManager's object.
        Interface.SceneObject.AddComponent<PauseMenuInput>();
        Add<ButtonSound>(managers, "ButtonSound");

        WeaponsHome = new SceneObject("Weapons");
        roots.Add(WeaponsHome);
        WeaponBuilder = WeaponsHome.AddComponent<PlayerAutoShootWeaponHandler>();

        Audio = new SceneObject("Audio");
        roots.Add(Audio);
        Sound = Audio.AddComponent<SoundManager>();
        SoundPool = Add<SoundObjectPoolingManager>(Audio, "ShotSounds");
    }

    /// <summary>
    /// Like the properties below, set once in the constructor: the reference is fixed afterwards,
    /// though the manager's own fields stay open to wiring.
    /// </summary>
    public GameManager Game { get; }

    public WaveAndLevelController Waves { get; }

    public EnemyManager Enemies { get; }

    public WeatherManager Weather { get; }

    public ParticleManager Particles { get; }

    public UpgradeManager Upgrades { get; }

    public UpgradeUIManager LevelUp { get; }

    public InventoryManager Inventory { get; }

    public WeaponSlotHandler WeaponSlots { get; }

    public ItemSlotHandler ItemSlots { get; }

    public UIManager Interface { get; }

    public MainMenuUIManager MainMenu { get; }

    public OptionsManager Options { get; }

    public StormManager Storms { get; }

    public WorkshopManager Workshop { get; }

    /// <summary>Where the plane's weapon objects live; the weapon builder sits here too.</summary>
    public SceneObject WeaponsHome { get; }

    public PlayerAutoShootWeaponHandler WeaponBuilder { get; }

    public SceneObject Audio { get; }

    public SoundManager Sound { get; }

    public SoundObjectPoolingManager SoundPool { get; }

    private static T Add<T>(SceneObject parent, string name) where T : Component, new()
    {
        var holder = new SceneObject(name);
        // With keepWorldPosition false the holder's local placement counts from the parent,
        // instead of being recomputed to hold its place in the world.
        holder.SetParent(parent, keepWorldPosition: false);
        return holder.AddComponent<T>();
    }
}
