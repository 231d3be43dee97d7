/*
 * Builds the in-run display in code and gives its live parts to the objects that drive them: the
 * UI manager, the upgrade manager and the player's plane. Build creates the canvas and a TopBar
 * node, and the helpers add bars, counters and texts beneath that node. Corner markers, captions,
 * the home overlay and the damage flash hang from the canvas itself, outside TopBar. Creation
 * order matters, because later elements lie over earlier ones and the lookups by name need their
 * targets to exist.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.UI;
using Tidewing.Upgrades;

namespace Tidewing.Content.GameScene.Hud;

/// <summary>
/// The heads-up display of a run: the steering stick under everything, the experience bar and level, the
/// health and shield bars, the wave number and timer, the coin, chip and gem counters, the corner markers
/// the enemy spawner fits the view to, and the boss bar. The captions and the home overlay sit on top.
/// </summary>
public static class HudCanvas
{
    public const int SortOrder = 0;

    /// <summary>
    /// Distance kept from the left and right edges of the view.
    /// </summary>
    private const float Margin = 36f;

    public static SceneObject Build(UIManager ui, UpgradeUIManager levels, PlayerPlaneMovement plane, int coins, int startWave)
    {
        SceneObject canvas = InterfaceKit.Canvas("HUD", SortOrder);
        // Created first so that the rest of the display lies over the stick.
        ui.floatingJoystick = InterfaceKit.Joystick(canvas, "Joystick");

        InterfaceRect top = InterfaceKit.Fill(canvas, "TopBar");
        ExperienceBar(top.SceneObject, levels);
        HealthBars(top.SceneObject, plane);
        WaveAndTimer(top.SceneObject, ui, startWave);
        Counters(top.SceneObject, ui, levels, coins);
        CornerMarkers(canvas, ui);
        BossBar(top.SceneObject, ui);

        WaveCaptions.Build(canvas, ui);
        HomeOverlay.Build(canvas, ui);
        DamageFlash(canvas, ui);

        // Handing over the TopBar node covers the bars, counters and timer in one entry, while the
        // stick, corner markers and overlays stay outside it.
        levels.inGameScreenPanels = [top.SceneObject];
        // Finds the pill by the name WaveAndTimer gave it, so it must run after that call and the
        // two names must match. The timer is a sibling of the pill and is not part of this entry.
        ui.uiToDisableInBossLevel = [top.SceneObject.FindChild("Wave")!];
        HudStyle.PassPointerThrough(canvas);
        return canvas;
    }

    /// <summary>
    /// The width leaves room for the level badge: 1080 - 72 - 104 = 904. On a 1080 wide canvas the
    /// bar runs from 140 to 1044 and the badge from 30 to 142, so the badge, added later, covers
    /// the bar's left end without a gap.
    /// </summary>
    private static void ExperienceBar(SceneObject top, UpgradeUIManager levels)
    {
        Slider bar = InterfaceKit.Bar(top, "ExperienceBar", new Vector2(1f, 1f), new Vector2(-Margin, -34f), new Vector2(1080f - Margin * 2f - 104f, 30f),
            Palette.Experience, 0f);
        levels.playerLevelSlider = bar;
        ImageElement badge = InterfaceKit.Shape(top, "LevelBadge", new Vector2(0f, 1f), new Vector2(Margin - 6f, -14f), new Vector2(112f, 70f),
            Palette.Experience, 35f);
        badge.BorderColor = Color.White.WithAlpha(0.85f);
        badge.BorderWidth = 4f;
        badge.Shadow = Palette.ButtonShadow;
        levels.playerLevelText = InterfaceKit.Caption(badge.SceneObject, "LVL 0", 30f, Palette.Text, inset: 8f);
    }

    /// <summary>
    /// Gives the plane one health handler that also holds the shield's handler, so both bars are
    /// reached through plane.healthHandler.
    /// </summary>
    private static void HealthBars(SceneObject top, PlayerPlaneMovement plane)
    {
        InterfaceRect block = InterfaceKit.Node(top, "Health", new Vector2(0f, 1f), new Vector2(Margin, -108f), new Vector2(480f, 110f));
        InterfaceKit.Picture(block.SceneObject, "Heart", IconPictures.Variable(0), new Vector2(0f, 1f), new Vector2(-4f, 6f), new Vector2(72f), Palette.Health);

        Slider health = InterfaceKit.Bar(block.SceneObject, "HealthBar", new Vector2(0f, 1f), new Vector2(74f, -8f), new Vector2(400f, 44f), Palette.Health, 1f);
        // A white sheet over the bar, invisible at alpha 0 until the flash clip plays. Inset by 3
        // on each side, it is 44 - 6 = 38 high, and half of that gives the corner radius of 19.
        ImageElement flash = InterfaceKit.Fill(health.SceneObject, "Flash", 3f).SceneObject.AddComponent<ImageElement>();
        flash.Color = Color.White.WithAlpha(0f);
        flash.CornerRadius = 19f;
        ClipPlayer flashPlayer = health.SceneObject.AddComponent<ClipPlayer>();
        // Lets the flash keep its pace when game time is slowed or stopped.
        flashPlayer.UnscaledTime = true;
        flashPlayer.AddClip(GameClips.HealthBarFlash);

        HealthHandler healthHandler = block.SceneObject.AddComponent<HealthHandler>();
        healthHandler.sliderImages = [health.Fill!];

        Slider shield = InterfaceKit.Bar(block.SceneObject, "ShieldBar", new Vector2(0f, 1f), new Vector2(74f, -62f), new Vector2(330f, 24f), Palette.Accent, 0f);
        HealthHandler shieldHandler = shield.SceneObject.AddComponent<HealthHandler>();
        // The shield starts empty, matching its bar's fill of 0, whereas the health bar starts
        // full.
        shieldHandler.startHealth = 0f;
        shieldHandler.sliderImages = [shield.Fill!];
        healthHandler.shieldHealthbar = shieldHandler;

        plane.healthHandler = healthHandler;
        plane.healthBarFlashAnim = flashPlayer;
    }

    /// <summary>
    /// The start wave is only the first text shown; the UI manager keeps both texts to update them.
    /// The pill's corner radius of 36 is half its height of 72, which makes its ends fully round.
    /// </summary>
    private static void WaveAndTimer(SceneObject top, UIManager ui, int startWave)
    {
        ImageElement pill = InterfaceKit.Panel(top, "Wave", new Vector2(0.5f, 1f), new Vector2(0f, -106f), new Vector2(280f, 72f));
        pill.CornerRadius = 36f;
        ui.waveNumberText = InterfaceKit.Caption(pill.SceneObject, "WAVE " + startWave, 42f, Palette.Text, inset: 10f);
        TextElement timer = InterfaceKit.Label(top, "Timer", "", new Vector2(0.5f, 1f), new Vector2(0f, -178f), new Vector2(320f, 120f), 104f, Palette.Text);
        timer.ShadowOffset = new Vector2(0f, -7f);
        ui.timerText = timer;
    }

    /// <summary>
    /// The coin count is passed in and written with the invariant culture, so the text does not
    /// depend on the system's language; chips and gems start at 0.
    /// </summary>
    private static void Counters(SceneObject top, UIManager ui, UpgradeUIManager levels, int coins)
    {
        var size = new Vector2(220f, 62f);
        ui.coinText = HudStyle.Counter(top, "Coins", IconPictures.Coin, Palette.Legendary, new Vector2(1f, 1f), new Vector2(-Margin, -108f), size,
            coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        TextElement chips = HudStyle.Counter(top, "Chips", IconPictures.Chip, Palette.Experience, new Vector2(1f, 1f), new Vector2(-Margin, -184f),
            new Vector2(200f, 54f), "0");
        TextElement gems = HudStyle.Counter(top, "Gems", InterfacePictures.Gem, Palette.Gem, new Vector2(1f, 1f), new Vector2(-Margin, -252f),
            new Vector2(200f, 54f), "0");
        // Position is the key here: chips at index 0, gems at index 1. Swapping them would show
        // each amount beside the other's icon.
        levels.currencyCountText = [chips, gems];
        // Two fields share a name but hold different counters: the UI manager gets Coins, the
        // upgrade manager gets Gems. The lookups rely on the names given above.
        ui.coinNGemsObj = top.FindChild("Coins");
        levels.coinNGemsObj = top.FindChild("Gems");
    }

    /// <summary>Markers at the four corners of the view (top-left, top-right, bottom-right, bottom-left), pivots on the corners.</summary>
    private static void CornerMarkers(SceneObject canvas, UIManager ui)
    {
        // Runs in step with the names below, clockwise from the top left. Each corner serves as
        // the anchor with no offset, so the markers stay on the corners at whatever size the
        // canvas has.
        Vector2[] corners = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];
        string[] names = ["CornerTopLeft", "CornerTopRight", "CornerBottomRight", "CornerBottomLeft"];
        ui.cornerImageRects = [];
        for (int i = 0; i < corners.Length; i++)
        {
            ui.cornerImageRects.Add(InterfaceKit.Node(canvas, names[i], corners[i], Vector2.Zero, new Vector2(8f)));
        }
    }

    /// <summary>
    /// The UI manager gets the bar's fill image rather than the slider, plus the holder, so that
    /// name and bar can be shown together. The holder starts switched off.
    /// </summary>
    private static void BossBar(SceneObject top, UIManager ui)
    {
        InterfaceRect holder = InterfaceKit.Node(top, "BossHealth", new Vector2(0.5f, 1f), new Vector2(0f, -320f), new Vector2(760f, 70f));
        InterfaceKit.Label(holder.SceneObject, "Name", "SUBMARINE", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(760f, 34f), 30f, Palette.TextMuted);
        Slider bar = InterfaceKit.Bar(holder.SceneObject, "Bar", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(760f, 32f), Palette.Danger, 1f);
        ui.bossHealthSlider = bar.Fill;
        ui.bossHealthSliderParent = holder.SceneObject;
        holder.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The clip player sits on the parent and the vignette is its child. The vignette starts both
    /// transparent and inactive, so showing it takes switching it on as well as raising its alpha.
    /// </summary>
    private static void DamageFlash(SceneObject canvas, UIManager ui)
    {
        ClipPlayer player = HudStyle.ClipHolder(canvas, "DamageFlash", GameClips.DamageFlash);
        ImageElement vignette = InterfaceKit.Fill(player.SceneObject, "Vignette").SceneObject.AddComponent<ImageElement>();
        vignette.Picture = IconPictures.Vignette;
        vignette.Color = Palette.Danger.WithAlpha(0f);
        vignette.SceneObject.SetActive(false);
        ui.damageRedScreenFlashAnim = player;
    }
}
