using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.UI;
using Tidewing.Content.Upgrades;
using Tidewing.Engine;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.Player;
using Tidewing.Shop;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;
using GameState = Tidewing.Game.GameManager.GameState;
using Status = Tidewing.Upgrades.UpgradeUIManager.LevelUpgradeStatus;

namespace Tidewing.Game.Tests.upgrades;

/// <summary>
/// The level-up in a small scene: the game manager, the wave controller, the upgrade manager with a test deck, the
/// level-up manager wired to the real level-up screen, experience strip and statistics panel, a camera with its
/// manager, the shop's reroll button and a player plane that holds still (its own ticks are off; its health is real).
/// </summary>
internal sealed class LevelUpScene : IDisposable
{
    public const int WorldMask = 1;

    private LevelUpScene(int seed, Action<LevelUpScene>? setUp)
    {
        Fixture = new GameSceneFixture(seed: seed);

        var managers = new SceneObject("Managers");
        Game = managers.AddComponent<GameManager>();
        Game.currencyCounts = [0, 0];
        Waves = managers.AddComponent<WaveAndLevelController>();
        Waves.pointsByLevel = [5, 10];
        Upgrades = managers.AddComponent<UpgradeManager>();
        Upgrades.playerVariables = Variables();
        Upgrades.cardDataByLevelAssets = Deck();
        Upgrades.cardPriorities = [1, 1, 1, 1, 1, 1, 1, 1, 0, 1, 1, 1];
        Screen = managers.AddComponent<UpgradeUIManager>();
        Shop = managers.AddComponent<InventoryManager>();

        var cameraObject = new SceneObject("MainCamera") { Tag = RenderWorld.MainCameraTag };
        Camera = cameraObject.AddComponent<Camera>();
        Cameras = cameraObject.AddComponent<CameraManager>();
        Cameras.threeDCullingMaskm = WorldMask | InterfaceLayer.Mask;
        Cameras.uiCullingMask = InterfaceLayer.Mask;

        var planeObject = new SceneObject("Plane");
        Health = planeObject.AddComponent<HealthHandler>();
        Plane = planeObject.AddComponent<PlayerPlaneMovement>();
        Plane.Enabled = false;
        Plane.healthHandler = Health;
        Plane.upgradeManager = Upgrades;

        Hud = InterfaceKit.Canvas("Hud");
        Bar = ExperienceStrip.Build(Hud);
        Button reroll = InterfaceKit.Button(Hud, "Reroll", "Reroll", Vector2.Zero, Vector2.Zero, new Vector2(200f, 90f));
        Shop.rerollButton = reroll;
        Parts = LevelUpPanel.Build();
        SceneObject statsCanvas = InterfaceKit.Canvas("Stats", 5);
        Stats = StatisticsPanel.Build(statsCanvas, Upgrades.playerVariables);

        Parts.AssignTo(Screen);
        Bar.AssignTo(Screen);
        Stats.AssignTo(Screen);
        Screen.inGameScreenPanels = [Hud];

        setUp?.Invoke(this);
        foreach (SceneObject root in new[] { managers, cameraObject, planeObject, Hud, Parts.Root, statsCanvas })
        {
            Runtime.Spawn(root);
        }
        Fixture.AddMissingManagers();
        Fixture.Frames(1);
        // The plane's own first run is off; it gets the references it would take.
        Plane.gameManager = Game;
        Plane.waveAndLevelController = Waves;
    }

    public SceneFixture Fixture { get; }

    public GameRuntime Runtime => Fixture.Runtime;

    public GameManager Game { get; }

    public WaveAndLevelController Waves { get; }

    public UpgradeManager Upgrades { get; }

    public UpgradeUIManager Screen { get; }

    public InventoryManager Shop { get; }

    public Camera Camera { get; }

    public CameraManager Cameras { get; }

    public HealthHandler Health { get; }

    public PlayerPlaneMovement Plane { get; }

    public SceneObject Hud { get; }

    public ExperienceStripParts Bar { get; }

    public LevelUpPanelParts Parts { get; }

    public StatisticsPanelParts Stats { get; }

    public Status Status => Screen.levelUpgradeStatus;

    /// <summary>Builds the scene and runs its first frame; <paramref name="setUp"/> sets designer values before that frame.</summary>
    public static LevelUpScene Start(Action<LevelUpScene>? setUp = null, int seed = 1) => new(seed, setUp);

    /// <summary>A running wave, as the middle of a run looks.</summary>
    public LevelUpScene Running()
    {
        Game.gameState = GameState.Running;
        Waves.waveStat = WaveStat.WaveStarted;
        return this;
    }

    /// <summary>Fills the bar through the wave controller and runs the level-up until its cards are on screen.</summary>
    public void LevelUpToCards()
    {
        Waves.AddXPPoint(Waves.GetPointsNeeded(Waves.currentPlayerLevel));
        Fixture.Seconds(1.2f + 0.25f + 0.05f);
    }

    /// <summary>Presses and releases the pointer on the middle of <paramref name="target"/>, as a finger would.</summary>
    public void Tap(InterfaceRect target)
    {
        Vector2 at = target.CanvasCenter;
        Runtime.Input.SetPointer(at, true);
        Fixture.Frames(1);
        Runtime.Input.SetPointer(at, false);
        Fixture.Frames(1);
    }

    public CardDataByLevel Card(int position) => Upgrades.cardDataByLevel[position];

    public void SetCard(int position, Func<CardDataByLevel, CardDataByLevel> change) =>
        Upgrades.cardDataByLevel[position] = change(Upgrades.cardDataByLevel[position]);

    public void SetHealth(float current, float start = 100f)
    {
        Health.startHealth = start;
        Health.currentHealth = current;
    }

    public VariableData Variable(VariableTypes type) => Upgrades.playerVariables[VantelMethods.GetPlayerVariableIndex(type)];

    public void Dispose() => Fixture.Dispose();

    /// <summary>Eleven variables as a run begins with them: amounts already prepared, percentages at their base.</summary>
    public static List<VariableData> Variables()
    {
        var variables = new List<VariableData>();
        for (int slot = 0; slot < 11; slot++)
        {
            bool percent = slot is 1 or 3 or 5;
            float start = slot switch { 0 => 100f, 4 => 20f, 10 => 20f, _ => percent ? 1f : 0f };
            variables.Add(new VariableData
            {
                variableName = "Variable " + slot,
                startValue = start,
                currentValue = percent ? 0f : start,
                operatorType = percent ? Operators.Percent : Operators.Sum,
                icon = new Picture("Icon " + slot, 1, 1),
            });
        }
        return variables;
    }

    /// <summary>
    /// Twelve cards: positions 0–7 raise the variable types 0–7 by 10 at every level, 8 is the health card (heals of
    /// 10, 20, 30, 40 and 50 %), 9–11 raise MaxShield, ShieldRegen and Range.
    /// </summary>
    public static List<CardDataByLevelAsset> Deck()
    {
        VariableTypes[] raised =
        [
            VariableTypes.MaxHP, VariableTypes.AttackSpeed, VariableTypes.Speed, VariableTypes.PerXPGain, VariableTypes.PickUpRange,
            VariableTypes.Damage, VariableTypes.Armor, VariableTypes.HpRestore, VariableTypes.C_HealthRevive, VariableTypes.MaxShield,
            VariableTypes.ShieldRegen, VariableTypes.Range,
        ];
        var deck = new List<CardDataByLevelAsset>();
        for (int i = 0; i < raised.Length; i++)
        {
            bool health = raised[i] == VariableTypes.C_HealthRevive;
            var card = new CardDataByLevel
            {
                cardName = "Card " + i,
                cardIndex = i,
                cardFrequencyType = health ? CardFrequencyType.Custom : CardFrequencyType.Random,
                cardIcon = new Picture("Card Icon " + i, 1, 1),
            };
            for (int level = 0; level < 5; level++)
            {
                card.cardDatas.Add(Level(level, (raised[i], health ? 10f * (level + 1) : 10f)));
            }
            deck.Add(new CardDataByLevelAsset { cardDataByLevel = card });
        }
        return deck;
    }

    public static CardData Level(int level, params (VariableTypes Type, float Value)[] pairs)
    {
        var data = new CardData { level = (UpgradeLevel)level };
        foreach ((VariableTypes type, float value) in pairs)
        {
            data.variableDatas.Add(new UpgradeVariableData { variableType = type, value = value });
        }
        return data;
    }
}
