/*
 * Builds the level that the wave and enemy tests run in, and counts the copies made of its
 * templates. Start runs the constructor, then the test's setUp, then one frame, so setUp can reach
 * the finished objects before they first run. Tests then add enemies with SpawnEnemy, or let the
 * controller make them from EnemyTemplate, and both ways share BuildEnemy. Templates record each
 * copy in Copies through Note, and CopiesOf reads the result. Dispose ends the fixture, so a scene
 * belongs in a using declaration.
 */
using System.Numerics;
using Tidewing.Engine;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.waves;

/// <summary>
/// A small level: the game manager, the HUD, the wave controller, the spawner, the particle spawner and a player
/// plane that holds still (its steering is switched off; its body, health, model and trigger are real). Every
/// template counts the copies made of it, with the real time of each.
/// </summary>
internal sealed class LevelScene : IDisposable
{
    /// <summary>
    /// The spawner looks for level edges on this layer; a collider on another layer would not be in
    /// its mask.
    /// </summary>
    public const int EdgeLayer = 9;

    /// <summary>
    /// The order matters: settings are stored before any component exists, templates are made
    /// before the components that refer to them, and text objects come after the UI manager that
    /// owns their elements.
    /// </summary>
    private LevelScene(int seed, bool tutorial, IReadOnlyDictionary<string, int>? settings)
    {
        Fixture = new GameSceneFixture(seed: seed);
        if (!tutorial)
        {
            // A stored 0 keeps the tutorial away. With tutorial true the key is left unset, which
            // is how the tutorial comes to be active.
            Runtime.Settings.SetInt(SettingKeys.TutorialIntroduced, 0);
        }
        // These are written after the tutorial key, so a caller who passes that key too has the
        // last word.
        foreach ((string key, int value) in settings ?? new Dictionary<string, int>())
        {
            Runtime.Settings.SetInt(key, value);
        }
        XpPoint = Counted("XpPoint", static o => o.AddComponent<CollectibleCollection>());
        Gem = Counted("Gem", static o => o.AddComponent<CollectibleCollection>());
        EnemyNumber = Counted("EnemyNumber");
        DestroyEffect = Counted("DestroyEffect");
        PartsEffect = Counted("PartsEffect");
        RingEffect = Counted("RingEffect");
        Spark = Counted("Spark");

        PlayerObject = Fixture.Spawn("Player", o =>
        {
            PlayerBody = o.AddComponent<PhysicsBody>();
            PlayerBody.IsKinematic = true;
            PlayerBody.UseGravity = false;
            PlayerHealth = o.AddComponent<HealthHandler>();
            Player = o.AddComponent<PlayerPlaneMovement>();
            // With steering off, the player stays where a test puts it. The component's own first
            // run is skipped as well, so Start has to hand over its manager references.
            Player.Enabled = false;
            Player.rb = PlayerBody;
            Player.healthHandler = PlayerHealth;
            var model = new SceneObject("PlayerModel");
            model.SetParent(o);
            PlayerModel = model.AddComponent<FighterPlaneHandler>();
            PlayerModel.planeParentMovement = Player;
            // The trigger hangs below the model, which hangs below the player, so moving
            // PlayerBody takes it along. Its tag and its radius of 0.5 decide when a plane touches
            // the player.
            var trigger = new SceneObject("PlayerTrigger") { Tag = "PlayerPlaneTrigger" };
            trigger.SetParent(model);
            PlayerTrigger = trigger.AddComponent<SphereCollider>();
            PlayerTrigger.Radius = 0.5f;
            PlayerTrigger.IsTrigger = true;
        });
        Fixture.Spawn("Managers", o =>
        {
            Ui = o.AddComponent<UIManager>();
            Ui.timerText = new TextElement();
            Ui.waveNumberText = new TextElement();
            Ui.waveCompletedText = new TextElement();
            Particles = o.AddComponent<ParticleManager>();
            Particles.xpPointObj = XpPoint;
            Particles.gemObj = Gem;
            // The position in this list selects the kind of number. Hits on enemies use the middle
            // entry, so EnemyNumber has to stay there for its copies to be counted.
            Particles.damageTexts = [Counted("PlayerNumber"), EnemyNumber, Counted("HealNumber")];
            Waves = o.AddComponent<WaveAndLevelController>();
            Enemies = o.AddComponent<EnemyManager>();
            Enemies.edgeDetectionLayer = LayerMask.Of(EdgeLayer);
            Waves.enemyManager = Enemies;
            Game = o.AddComponent<GameManager>();
            Game.currencyCounts = [0, 0];
        });
        AddTextObjects();
        // This comes last, when the managers configured above are already in the scene.
        Fixture.AddMissingManagers();
    }

    public SceneFixture Fixture { get; }

    public GameRuntime Runtime => Fixture.Runtime;

    /// <summary>
    /// Properties with a private setter are filled inside the Spawn callbacks or a helper method,
    /// where C# does not allow a get-only property to be assigned. The null! only covers the time
    /// until the constructor ends.
    /// </summary>
    public GameManager Game { get; private set; } = null!;

    public UIManager Ui { get; private set; } = null!;

    public WaveAndLevelController Waves { get; private set; } = null!;

    public EnemyManager Enemies { get; private set; } = null!;

    public ParticleManager Particles { get; private set; } = null!;

    public SceneObject PlayerObject { get; }

    public SceneObject WaveNumberParent { get; private set; } = null!;

    public PhysicsBody PlayerBody { get; private set; } = null!;

    public HealthHandler PlayerHealth { get; private set; } = null!;

    public PlayerPlaneMovement Player { get; private set; } = null!;

    public FighterPlaneHandler PlayerModel { get; private set; } = null!;

    public SphereCollider PlayerTrigger { get; private set; } = null!;

    public Template XpPoint { get; }

    public Template Gem { get; }

    public Template EnemyNumber { get; }

    public Template DestroyEffect { get; }

    public Template PartsEffect { get; }

    public Template RingEffect { get; }

    public Template Spark { get; }

    /// <summary>Real times at which copies of each counted template were made, by template name.</summary>
    public Dictionary<string, List<float>> Copies { get; } = [];

    /// <summary>
    /// Builds the scene and runs its first frame; <paramref name="setUp"/> sets designer values before that frame,
    /// <paramref name="settings"/> are stored before anything is created.
    /// </summary>
    public static LevelScene Start(Action<LevelScene>? setUp = null, int seed = 1, bool tutorial = false, IReadOnlyDictionary<string, int>? settings = null)
    {
        // The seed defaults to a fixed number, so random choices in a test repeat from run to run.
        var scene = new LevelScene(seed, tutorial, settings);
        setUp?.Invoke(scene);
        scene.Fixture.Frames(1);
        // The plane's own first run is off; it gets the references it would take.
        scene.Player.gameManager = scene.Game;
        scene.Player.waveAndLevelController = scene.Waves;
        return scene;
    }

    /// <summary>
    /// A list first appears with the first copy, so a template that was never copied has no entry
    /// and counts as 0.
    /// </summary>
    public int CopiesOf(Template template) => Copies.TryGetValue(template.Name, out List<float>? times) ? times.Count : 0;

    /// <summary>
    /// Called without streams, this gives a wave that spawns nothing and just runs down its time,
    /// which suits tests of the countdown.
    /// </summary>
    public static WaveData Wave(float surviveTime, params EnemiesInWave[] streams) =>
        new() { name = "test", playerSurviveTime = surviveTime, enemiesInWaves = [.. streams] };

    /// <summary>
    /// The rate is in spawn attempts per second: 20 means one every 0.05 s. The maximum limits the
    /// planes alive at a time, not the total.
    /// </summary>
    public static EnemiesInWave Stream(int maxCount, float spawnRate, EnemyLevels level = EnemyLevels.Level_1) =>
        new() { enemyLevel = level, maxCountInWave = maxCount, spawnRate = spawnRate };

    /// <summary>
    /// The inner function runs once per copy, not when the template is created, so setting up the
    /// scene counts nothing. Names must be unique, since two templates with the same name would
    /// share one count.
    /// </summary>
    public Template Counted(string name, Action<SceneObject>? build = null) =>
        new(name, () =>
        {
            Note(name);
            var built = new SceneObject(name);
            build?.Invoke(built);
            return built;
        });

    /// <summary>An enemy plane template that chases the player plane; <paramref name="tweak"/> sets its designer values.</summary>
    public Template EnemyTemplate(EnemyLevels level = EnemyLevels.Level_1, Action<EnemyPlaneHandler>? tweak = null) =>
        new("Enemy" + level, () =>
        {
            // The name holds just the level, so two enemy templates of the same level add to the
            // same count.
            Note("Enemy" + level);
            return BuildEnemy(level, tweak);
        });

    /// <summary>A live enemy plane at <paramref name="position"/>, facing its target after the next frame.</summary>
    public EnemyPlaneHandler SpawnEnemy(Vector3 position, EnemyLevels level = EnemyLevels.Level_1, Action<EnemyPlaneHandler>? tweak = null)
    {
        SceneObject plane = BuildEnemy(level, tweak);
        // The position is set before the object enters the scene, so its first frame already sees
        // the right distance to the player.
        plane.Position = position;
        Runtime.Spawn(plane);
        EnemyPlaneHandler handler = plane.GetComponent<EnemyPlaneHandler>()!;
        // The 0 ties the plane to the first entry of enemiesCountByType, which its death lowers.
        // That entry is not raised here, so a test that checks it sets the count itself.
        handler.SetStartVariables(Enemies, 0);
        // The spawner normally keeps this list; a plane missing from it would not be known to the
        // manager.
        Enemies.enemyPlaneHandlers.Add(handler);
        return handler;
    }

    /// <summary>Marks a wave as running without its streams, as the middle of a wave looks to an enemy plane.</summary>
    public void RunWave()
    {
        Game.gameState = GameManager.GameState.Running;
        Waves.waveStat = WaveStat.WaveStarted;
        // Planes from SpawnEnemy need entry 0 to exist. An existing list is left alone, so a
        // second call neither adds an entry nor resets a count.
        if (Waves.enemiesCountByType.Count == 0)
        {
            Waves.enemiesCountByType.Add(0);
        }
    }

    public void Dispose() => Fixture.Dispose();

    private void Note(string name)
    {
        if (!Copies.TryGetValue(name, out List<float>? times))
        {
            Copies[name] = times = [];
        }
        // Unscaled time goes on during a pause, so copies made at time scale 0 still get distinct
        // times.
        times.Add(Runtime.Clock.UnscaledTime);
    }

    /// <summary>
    /// Builds the plane without putting it into the scene; SpawnEnemy or the template's user does
    /// that. Being the shared source of both, its values apply to hand-placed and streamed planes
    /// alike.
    /// </summary>
    private SceneObject BuildEnemy(EnemyLevels level, Action<EnemyPlaneHandler>? tweak)
    {
        var root = new SceneObject("Enemy " + level) { Tag = "EnemyObject" };
        PhysicsBody body = root.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        SphereCollider collider = root.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        HealthHandler health = root.AddComponent<HealthHandler>();
        health.startHealth = 10f;
        EnemyPlaneHandler plane = root.AddComponent<EnemyPlaneHandler>();
        plane.enemyLevels = level;
        plane.rb = body;
        plane.healthHandler = health;
        plane.target = PlayerObject;
        // Standing still is the default, so a distance chosen by a test does not change; a test
        // about movement sets its own speed.
        plane.speed = 0f;
        plane.collisionSparkExplosion = Spark;
        plane.explosionRingEffect = RingEffect;
        plane.explosionRadius = 4f;
        EnemyDamageReceiver receiver = root.AddComponent<EnemyDamageReceiver>();
        receiver.enemyPlaneHandler = plane;
        var model = new SceneObject("EnemyModel");
        model.SetParent(root);
        FighterPlaneHandler fighter = model.AddComponent<FighterPlaneHandler>();
        fighter.destroyParticle = DestroyEffect;
        fighter.partsExplode = PartsEffect;
        plane.currentFighterPlane = fighter;
        // The tweak runs last, so it overrides the defaults above and can already use linked parts
        // such as rb.
        tweak?.Invoke(plane);
        return root;
    }

    private void AddTextObjects()
    {
        // Text elements need objects of their own to be enabled and disabled like the HUD's.
        WaveNumberParent = Fixture.Spawn("WaveNumberParent", o =>
        {
            var text = new SceneObject("WaveNumber");
            text.SetParent(o);
            text.AddComponent(Ui.waveNumberText!);
        });
        Fixture.Spawn("Timer", o => o.AddComponent(Ui.timerText!));
        Fixture.Spawn("WaveCompleted", o => o.AddComponent(Ui.waveCompletedText!));
    }
}
