using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Menu;
using Tidewing.Player;
using Tidewing.Shop;
using Tidewing.Storms;
using Tidewing.UI;
using Tidewing.Upgrades;
using Tidewing.Waves;

namespace Tidewing.Bot;

/// <summary>
/// Plays one run through the interface like a player, headless or in the window: closes the tutorial, taps the
/// menu's play button, waits out the opponent search, taps to start, steers (unless idle), picks the first
/// level-up card, shops between waves (unless told not to) and starts the next wave, resumes a pause that the window's
/// losing focus opened, and stops when the plane has died or, the submarine beaten, once it has pressed CONTINUE on the results.
/// </summary>
public sealed class BotRun
{
    /// <summary>Frames between two choices of the stick.</summary>
    internal const int DecisionFrames = 6;

    /// <summary>Frames the bot waits after tapping a screen before it taps again.</summary>
    internal const int MenuWaitFrames = 30;

    /// <summary>Frames (20 s at 120 a second) the bot waits for the results' CONTINUE after a victory before it calls the run over without it.</summary>
    internal const int ResultsWaitFrames = 2400;

    private readonly IBotControls game;
    private readonly bool idle;
    private readonly bool shops;
    private readonly BotWatch watch = new();
    private readonly bool endless;
    private int menuCooldown;
    private bool inShop;
    private int shopVisits;
    private int unspentShops;
    private bool couldAfford;
    private bool rowJudged;
    private int spentAtOpening;
    private bool continued;
    private int resultsFrames;

    private BotRun(IBotControls game, bool idle, bool shops, bool endless)
    {
        this.game = game;
        this.idle = idle;
        this.shops = shops;
        this.endless = endless;
    }

    /// <summary>A bot that plays through <paramref name="controls"/> one <see cref="Step"/> at a time; with <paramref name="endless"/> it flies on after a win.</summary>
    public static BotRun Over(IBotControls controls, bool idle = false, bool shops = true, bool endless = false) => new(controls, idle, shops, endless);

    /// <summary>
    /// How far the run has got: wave, level, time survived, what the plane holds and what the shops saw, with the
    /// host's <paramref name="seed"/> and the <paramref name="exceptions"/> it counted.
    /// </summary>
    public BotResult Result(int seed, int exceptions)
    {
        WaveAndLevelController? controller = WaveAndLevelController.instance;
        InventoryManager? shop = InventoryManager.instance;
        StormManager? storms = StormManager.instance;
        return new BotResult(
            seed,
            controller?.currentEnemyWave ?? 0,
            controller?.currentPlayerLevel ?? 0,
            controller?.survivalTime ?? 0f,
            exceptions,
            GameManager.instance?.gameState == GameManager.GameState.GameOver,
            storms is { flyingOn: true } ? BotResult.Won
                : BotResult.BossOutcome(GameManager.instance?.gameState ?? GameManager.GameState.HomeScreen, controller is { isThisBossLevel: true }))
        {
            Weapons = shop?.weaponSlotHandler?.weaponSlotReferences.Count ?? 0,
            Items = shop?.itemSlotHandler?.itemSlotReferences.Count ?? 0,
            Merges = shop?.weaponSlotHandler?.merges ?? 0,
            Spent = shop?.spentCurrency ?? 0,
            Shops = shopVisits,
            UnspentShops = unspentShops,
            BossSeconds = watch.BossSeconds,
            AliveLate = watch.AliveLate,
            Storm = storms?.chosenStorm ?? 0,
            CoinsEarned = storms?.earned.Total ?? 0,
            EndlessWave = storms is { flyingOn: true } ? controller?.currentEnemyWave ?? 0 : 0,
        };
    }

    /// <summary>One decision of play (a frame, or the few frames of a tap); true once the run is over.</summary>
    public bool Step(long frame)
    {
        GameManager? manager = GameManager.instance;
        if (manager == null)
        {
            game.Frames(1);
            return false;
        }
        watch.Sample(manager);
        if (manager.gameState == GameManager.GameState.LevelComplete && endless && StormManager.instance is { flyingOn: false })
        {
            // The victory runs on to the results; FLY ON there goes on to the waves after the submarine.
            game.Stick(0f, 0f);
            if (FlyOnButton() is { } flyOn && Tappable(flyOn, out Vector2 at))
            {
                game.Tap(at.X, at.Y);
            }
            else
            {
                game.Frames(1);
            }
            return false;
        }
        if (manager.gameState == GameManager.GameState.LevelComplete)
        {
            return PressContinueOnTheResults();
        }
        // In the window the bot flies on after the ladder's NEXT MATCH, and presses CONTINUE again after its next win.
        continued = false;
        resultsFrames = 0;
        if (manager.gameState == GameManager.GameState.GameOver)
        {
            game.Stick(0f, 0f);
            game.Seconds(1.5f);
            return true;
        }
        NoteShopVisits();
        if (menuCooldown > 0)
        {
            menuCooldown--;
        }
        else if (HandleScreens(manager))
        {
            menuCooldown = MenuWaitFrames;
            return false;
        }
        if (!idle && frame % DecisionFrames == 0 && PlayerPlaneMovement.instance is { } plane &&
            manager.gameState == GameManager.GameState.Running)
        {
            Vector2 stick = BotPilot.Steer(plane, EnemyManager.instance);
            game.Stick(stick.X, stick.Y);
        }
        game.Frames(1);
        return false;
    }

    /// <summary>
    /// The victory runs on to the results screen, where the bot presses CONTINUE on to the world ranking as a
    /// player does; the run is over once it has (or once it has waited <see cref="ResultsWaitFrames"/> for it).
    /// </summary>
    private bool PressContinueOnTheResults()
    {
        game.Stick(0f, 0f);
        if (continued)
        {
            game.Frames(1);
            return true;
        }
        if (UIManager.instance is { } ui && MainMenuButtons.Continue(ui) is { } next && Tappable(next, out Vector2 at))
        {
            game.Tap(at.X, at.Y);
            continued = true;
            game.Seconds(1f);
            return true;
        }
        game.Frames(1);
        return ++resultsFrames > ResultsWaitFrames;
    }

    /// <summary>Taps whatever screen is waiting for the player; true when it tapped.</summary>
    private bool HandleScreens(GameManager manager)
    {
        if (!TryFindAnswer(manager, shops, out Vector2 at))
        {
            return false;
        }
        game.Tap(at.X, at.Y);
        return true;
    }

    /// <summary>Counts the shops, and those left without spending although the row held something affordable.</summary>
    private void NoteShopVisits()
    {
        InventoryManager? shop = InventoryManager.instance;
        bool open = shop is { inventoryShop.ActiveInHierarchy: true };
        if (open && !inShop)
        {
            shopVisits++;
            rowJudged = false;
            couldAfford = false;
            spentAtOpening = shop!.spentCurrency;
        }
        if (open && !rowJudged && shop!.IsRowDealt)
        {
            couldAfford = BotShopper.AnythingAffordable(shop!);
            rowJudged = true;
        }
        if (!open && inShop && couldAfford && shop != null && shop.spentCurrency == spentAtOpening)
        {
            unspentShops++;
        }
        inShop = open;
    }

    /// <summary>
    /// Where a player taps to answer the screen waiting for them (the tutorial, the home screen, the first level-up
    /// card, the between-waves screen's start button); false when no screen waits.
    /// </summary>
    public static bool TryFindAnswer(GameManager manager, out Vector2 at) => TryFindAnswer(manager, false, out at);

    /// <summary>As <see cref="TryFindAnswer(GameManager, out Vector2)"/>; with <paramref name="shops"/> the bot buys in the shop before it starts the wave.</summary>
    public static bool TryFindAnswer(GameManager manager, bool shops, out Vector2 at)
    {
        at = default;
        if (UIManager.instance is { tutorialActivated: true, tutorialPanel: { } tutorial })
        {
            return ButtonIn(tutorial, out at);
        }
        if (UIManager.instance is { IsPausedForFocusLoss: true } paused)
        {
            // The bot plays whether or not its window is in front; a pause the watcher asked for is theirs to end.
            return paused.statsPanelButtons.Count > UIManager.PauseTab &&
                paused.statsPanelButtons[UIManager.PauseTab].FindChild("Resume")?.GetComponent<Button>() is { } resume && Tappable(resume, out at);
        }
        if (manager.gameState == GameManager.GameState.HomeScreen)
        {
            if (MainMenuUIManager.instance is { IsShown: true } menu)
            {
                return MainMenuButtons.Play(menu) is { } play && Tappable(play, out at);
            }
            if (manager.IsHomeScreenBusy())
            {
                return false;
            }
            at = new Vector2(540f, 700f);
            return true;
        }
        if (manager.gameState == GameManager.GameState.Running && WaveAndLevelController.instance is { gameStarted: false })
        {
            at = new Vector2(540f, 700f);
            return true;
        }
        if (UpgradeUIManager.instance is { levelUpgradeStatus: UpgradeUIManager.LevelUpgradeStatus.LevelingUp } upgrades)
        {
            for (int i = 0; i < upgrades.upgradeCardsUI.Count; i++)
            {
                UpgradeCardRefs card = upgrades.upgradeCardsUI[i];
                if (card.SceneObject.ActiveInHierarchy && ButtonIn(card.SceneObject, out at))
                {
                    return true;
                }
            }
            return false;
        }
        if (InventoryManager.instance is { inventoryShop: { ActiveInHierarchy: true } } shop)
        {
            if (shops)
            {
                return BotShopper.TryFindTap(shop, out at);
            }
            Button? start = shop.waveTextOnStartWaveButton?.SceneObject.GetComponentInParent<Button>();
            return start != null ? Tappable(start, out at) : ButtonIn(shop.inventoryShop!, out at);
        }
        return false;
    }

    private static Button? FlyOnButton()
    {
        if (UIManager.instance?.gameOverPanel is not { ActiveInHierarchy: true } results)
        {
            return null;
        }
        foreach (Button button in results.GetComponentsInChildren<Button>())
        {
            if (button.SceneObject.Name == "FlyOn")
            {
                return button;
            }
        }
        return null;
    }

    private static bool ButtonIn(SceneObject panel, out Vector2 at)
    {
        at = default;
        Button? button = panel.GetComponentInChildren<Button>();
        return button != null && Tappable(button, out at);
    }

    private static bool Tappable(Button button, out Vector2 at)
    {
        at = default;
        if (!button.Interactable || !button.IsActiveAndEnabled || button.GetComponent<InterfaceRect>() is not { } rect)
        {
            return false;
        }
        at = rect.CanvasCenter;
        return true;
    }
}
