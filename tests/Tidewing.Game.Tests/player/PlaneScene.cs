/*
 * Gives tests of the player plane a complete scene to steer and inspect. The constructor creates
 * and wires all objects outside the running scene, lets the setUp callback change them, and only
 * then spawns the roots. A test next calls Boot, may choose a game state with InState, and drives
 * the plane through Stick and SetVariable. Results are read from the exposed components, from the
 * log through Count, from floating numbers through Texts, and from Built, whose counts are kept by
 * the factories that CountedTemplate returns. Disposing the scene disposes the fixture underneath
 * it.
 */
using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.Menu;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;
using GameState = Tidewing.Game.GameManager.GameState;

namespace Tidewing.Game.Tests.player;

/// <summary>
/// The player plane with the managers it talks to: game manager, wave controller, upgrade manager and screen,
/// particle and sound managers, the health and shield bars, and a camera in its rig. Built before the first frame;
/// <see cref="Boot"/> runs that frame.
/// </summary>
internal sealed class PlaneScene : IDisposable
{
    /// <summary>
    /// One fixed seed makes random choices repeat from run to run.
    /// </summary>
    public const int Seed = 3;

    /// <summary>
    /// Copies made so far, by template name; two templates given the same name would share one
    /// count.
    /// </summary>
    private readonly Dictionary<string, int> builds = [];

    public PlaneScene(Action<PlaneScene>? setUp = null, int? savedPlane = null)
    {
        Game = new GameSceneFixture(seed: Seed);
        if (savedPlane is int saved)
        {
            // Stored before anything is spawned, so code that reads the saved plane at start-up
            // already finds it. Null leaves the setting unwritten, which differs from saving index
            // 0.
            Game.Runtime.Settings.SetInt(SettingKeys.PlaneIndex, saved);
        }

        var managers = new SceneObject("Managers");
        Manager = managers.AddComponent<GameManager>();
        Manager.currencyCounts = [0, 0];
        Waves = managers.AddComponent<WaveAndLevelController>();
        Upgrades = managers.AddComponent<UpgradeManager>();
        Upgrades.playerVariables = Variables();
        LevelUpScreen = managers.AddComponent<UpgradeUIManager>();
        Particles = managers.AddComponent<ParticleManager>();
        // Three differently named templates, so a test can tell from the name which of them a
        // floating number was made from.
        Particles.damageTexts = [CountedTemplate("Text0", withText: true), CountedTemplate("Text1", withText: true), CountedTemplate("Text2", withText: true)];
        // The menu shows or hides its own object at start, so it lives apart from the other managers.
        var menu = new SceneObject("Menu");
        Menu = menu.AddComponent<MainMenuUIManager>();
        // The position in this list is the plane's index, shared with planeUnlockData and
        // playerPlaneList: index 2 is Heavy here and HeavyModel there. Keep the three lists
        // equally long and in the same order. Each plane strengthens different variables, so a
        // test can see whose bonuses were applied.
        Menu.planeDatas =
        [
            PlaneRecord("Prop", (VariableTypes.Speed, 5f)),
            PlaneRecord("Jet", (VariableTypes.Armor, 3f)),
            PlaneRecord("Heavy", (VariableTypes.MaxHP, 20f), (VariableTypes.C_HealthRevive, 1f)),
        ];
        Menu.planeUnlockData = [1, 1, 1];
        Manager.mainMenuUIManager = Menu;
        Sounds = managers.AddComponent<SoundManager>();
        Sounds.sound = managers.AddComponent<AudioSource>();
        // The 480 samples are all zero, so the clip is silent but still gives the sound manager
        // something to play.
        Sounds.seaWaterSplashSounds = [new AudioClip("splash", new float[480])];

        var health = new SceneObject("HealthBar");
        Health = health.AddComponent<HealthHandler>();
        var fill = new SceneObject("Fill");
        fill.SetParent(health, false);
        Health.sliderImages = [fill.AddComponent<ImageElement>()];
        var shield = new SceneObject("ShieldBar");
        // As a child of the health bar the shield enters the scene together with it and needs no
        // entry in the spawn loop below.
        shield.SetParent(health, false);
        Shield = shield.AddComponent<HealthHandler>();
        Shield.startHealth = 5f;
        Health.shieldHealthbar = Shield;

        var rig = new SceneObject("CameraRig");
        var cameraObject = new SceneObject("MainCamera") { Tag = RenderWorld.MainCameraTag };
        cameraObject.SetParent(rig, false);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 95f;
        Shaker = cameraObject.AddComponent<CameraShake>();
        Rig = rig;

        var planeRoot = new SceneObject("Plane") { LocalPosition = new Vector3(0f, 20f, 0f) };
        Body = planeRoot.AddComponent<PhysicsBody>();
        // Kinematic and free of gravity, the body stays at height 20 until code moves it, so a
        // change of position comes from the plane's logic and not from falling.
        Body.IsKinematic = true;
        Body.UseGravity = false;
        Animator = planeRoot.AddComponent<StateMachineAnimator>();
        // The parameters are declared so that the plane's values have somewhere to go. With one
        // state and no transitions, writing them cannot switch the animation, and a test can read
        // them back.
        var steering = new AnimatorController().AddFloat("x").AddFloat("y").AddInteger("AnimNumber");
        steering.AddState("Fly", null);
        Animator.Controller = steering;
        Movement = planeRoot.AddComponent<PlayerPlaneMovement>();
        Model = BuildModel("Model");
        Model.SceneObject.SetParent(planeRoot, false);
        var pivot = new SceneObject("DirectionParent");
        pivot.SetParent(planeRoot, false);
        var pointer = new SceneObject("DirectionChild");
        pointer.SetParent(pivot, false);

        Movement.rb = Body;
        Movement.fighterPlaneHandlers = Model;
        Movement.healthHandler = Health;
        Movement.upgradeManager = Upgrades;
        Movement.cameraOffset = new Vector3(0f, 1f, -15f);
        Movement.directionParent = pivot;
        Movement.directionChild = pointer;
        Movement.waterSplashParticle = CountedTemplate("Splash");
        Movement.cloudCollisionParticle = CountedTemplate("CloudPuff");
        // Entry 0 is a bare counted object without a plane handler, so Built("UnusedPlane0") tells
        // whether it was ever made; the other two build full models just like the starting one.
        Movement.playerPlaneList =
        [
            CountedTemplate("UnusedPlane0"),
            new Template("JetModel", () => BuildModel("JetModel").SceneObject),
            new Template("HeavyModel", () => BuildModel("HeavyModel").SceneObject),
        ];

        var joystickObject = new SceneObject("Joystick");
        Joystick = joystickObject.AddComponent<FloatingJoystick>();

        // Runs when all the properties are set but nothing is spawned, so the callback may swap
        // references or values before any start-up code sees them. A new root object made there is
        // not in the list below and has to be spawned by the callback itself.
        setUp?.Invoke(this);
        // Only roots are listed, since children such as the camera, the shield bar and the plane
        // model come along with their parents. A root added to this constructor must be added here
        // too, or it never enters the scene.
        foreach (SceneObject root in new[] { managers, menu, health, rig, planeRoot, joystickObject })
        {
            Game.Runtime.Spawn(root);
        }
        // Comes after the loop, so that the managers built above are already present when the gaps
        // are filled.
        Game.AddMissingManagers();
    }

    public SceneFixture Game { get; }

    public GameManager Manager { get; }

    public WaveAndLevelController Waves { get; }

    public UpgradeManager Upgrades { get; }

    public UpgradeUIManager LevelUpScreen { get; }

    public ParticleManager Particles { get; }

    public MainMenuUIManager Menu { get; }

    public SoundManager Sounds { get; }

    public HealthHandler Health { get; }

    public HealthHandler Shield { get; }

    public SceneObject Rig { get; }

    public Camera Camera { get; }

    public CameraShake Shaker { get; }

    public PhysicsBody Body { get; }

    public StateMachineAnimator Animator { get; }

    /// <summary>The player plane component.</summary>
    public PlayerPlaneMovement Movement { get; }

    /// <summary>The plane model the scene starts with.</summary>
    public FighterPlaneHandler Model { get; }

    public FloatingJoystick Joystick { get; }

    public IReadOnlyList<string> Log => Game.Log;

    /// <summary>Runs the first frame and hands the plane the test's joystick.</summary>
    public PlaneScene Boot()
    {
        Game.Frames(1);
        // Assigned after the first frame, so this joystick stands whatever start-up may have put
        // in the field.
        Movement.floatingJoystick = Joystick;
        return this;
    }

    /// <summary>A running wave (or another state), with the level-up screen idle.</summary>
    public PlaneScene InState(GameState state, WaveStat wave = WaveStat.WaveStarted)
    {
        // Both states are written straight into the fields, so no wave has to be played to reach
        // them. Returning the scene allows chains such as Boot().InState(...).
        Manager.gameState = state;
        Waves.waveStat = wave;
        return this;
    }

    public void Stick(float h, float v) => Game.Runtime.Input.SetStick(new Vector2(h, v));

    /// <summary>How many copies of the counted template <paramref name="name"/> were made.</summary>
    public int Built(string name) => builds.GetValueOrDefault(name);

    /// <summary>The texts of the live floating numbers made from template <paramref name="name"/>.</summary>
    public List<string> Texts(string name)
    {
        var texts = new List<string>();
        foreach (SceneObject o in Game.Runtime.Objects)
        {
            // The name must match exactly and destroyed objects are skipped, but text on a
            // switched-off child still counts, so a hidden number is listed too.
            if (o.Name == name && !o.IsDestroyed && o.GetComponentInChildren<TextElement>(includeInactive: true) is { } text)
            {
                texts.Add(text.Text);
            }
        }
        return texts;
    }

    public void SetVariable(VariableTypes type, float currentValue)
    {
        int slot = VantelMethods.GetPlayerVariableIndex(type);
        // The entry is copied out, changed and stored back, so the new value reaches the list even
        // if VariableData is a struct. The start value stays as it was.
        VariableData data = Upgrades.playerVariables[slot];
        data.currentValue = currentValue;
        Upgrades.playerVariables[slot] = data;
    }

    public int Count(string line)
    {
        int count = 0;
        foreach (string logged in Log)
        {
            // A case-sensitive substring match that counts log entries, not occurrences: an entry
            // holding the text twice adds 1, and a short text also matches inside longer words.
            if (logged.Contains(line, StringComparison.Ordinal))
            {
                count++;
            }
        }
        return count;
    }

    public void Dispose() => Game.Dispose();

    public Template CountedTemplate(string name, bool withText = false) => new(name, () =>
    {
        // This runs when a copy is made, not when the template is declared. A missing name reads
        // as 0, so the first copy stores 1.
        builds[name] = builds.GetValueOrDefault(name) + 1;
        var built = new SceneObject(name);
        if (withText)
        {
            built.AddComponent<TextElement>();
        }
        return built;
    });

    private static FighterPlaneHandler BuildModel(string name)
    {
        var model = new SceneObject(name) { Tag = "PlayerPlaneTrigger" };
        var trigger = model.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        var clips = model.AddComponent<ClipPlayer>();
        // Registered under the handler's own constant, so the handler's flip finds a clip, one
        // second long.
        clips.AddClip(new AnimationClip(FighterPlaneHandler.FlipClipName, 1f));
        FighterPlaneHandler handler = model.AddComponent<FighterPlaneHandler>();
        var fan = new SceneObject("Fan");
        fan.SetParent(model, false);
        handler.fanTransform = fan;
        handler.planeType = PlaneTypes.FanAircraft;
        return handler;
    }

    /// <summary>
    /// Each pair becomes one entry in the order given, so Heavy carries two strengths and Prop one.
    /// </summary>
    private static PlaneData PlaneRecord(string name, params (VariableTypes Type, float Value)[] strengths)
    {
        var plane = new PlaneData { planeName = name };
        foreach ((VariableTypes type, float value) in strengths)
        {
            plane.fPStrengnthVariables.Add(new FPStrengnthVariable { variableType = type, value = value });
        }
        return plane;
    }

    /// <summary>The eleven variable slots: maximum health 100, speed 10, percent slots with base 1, the rest 0.</summary>
    private static List<VariableData> Variables()
    {
        var list = new List<VariableData>();
        // The position in the list is the slot number that SetVariable looks up, so entries must
        // be added in slot order without gaps. Slot 2, for example, starts at 10 as a sum, slot 3
        // at 1 as a percentage and slot 4 at 0 as a sum.
        for (int slot = 0; slot <= 10; slot++)
        {
            bool percent = slot is 1 or 3 or 5;
            float start = slot switch
            {
                0 => 100f,
                2 => 10f,
                _ => percent ? 1f : 0f,
            };
            list.Add(new VariableData { variableName = "v" + slot, startValue = start, operatorType = percent ? Operators.Percent : Operators.Sum });
        }
        return list;
    }
}
