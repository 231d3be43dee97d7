using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Pictures;
using Tidewing.Content.Storms;
using Tidewing.Content.Upgrades;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.UI;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Content.UI;

/// <summary>
/// The heads-up display of a run: the steering stick under everything, the experience strip (level, bar,
/// shop currency and gems), the health and shield bars, the wave number and timer, the coins, the corner
/// markers the enemy spawner fits the view to, and the boss bar. The captions and the home overlay sit on top.
/// </summary>
public static class HudCanvas
{
    public const int SortOrder = 0;

    /// <summary>Canvas units at the top of the view that the bars, the wave and the timer cover.</summary>
    public const float TopReserve = 360f;

    private const float Margin = 36f;

    /// <summary>Top of the row under the experience strip.</summary>
    private const float Row = 138f;

    public static SceneObject Build(UIManager ui, UpgradeUIManager levels, PlayerPlaneMovement plane, int coins, int startWave)
    {
        SceneObject canvas = InterfaceKit.Canvas("HUD", SortOrder);
        ui.floatingJoystick = InterfaceKit.Joystick(canvas, "Joystick");

        InterfaceRect top = InterfaceKit.Fill(canvas, "TopBar");
        ExperienceStrip.Build(top.SceneObject, fromTop: 24f).AssignTo(levels);
        HealthBars(top.SceneObject, plane);
        WaveAndTimer(top.SceneObject, ui, startWave);
        ui.coinText = HudStyle.Counter(top.SceneObject, "Coins", IconPictures.Coin, Palette.Legendary, new Vector2(1f, 1f), new Vector2(-Margin, -Row),
            new Vector2(220f, 64f), coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PauseButton(top.SceneObject, ui);
        CornerMarkers(canvas, ui);
        EnemyArrows(canvas);
        BossBar(top.SceneObject, ui);

        WaveCaptions.Build(canvas, ui);
        HomeOverlay.Build(canvas, ui);
        DamageFlash(canvas, ui);

        levels.inGameScreenPanels = [top.SceneObject];
        ui.inRunHud = top.SceneObject.AddComponent<InterfaceGroup>();
        ui.uiToDisableInBossLevel = [top.SceneObject.FindChild("Wave")!];
        HudStyle.PassPointerThrough(canvas);
        return canvas;
    }

    private static void HealthBars(SceneObject top, PlayerPlaneMovement plane)
    {
        InterfaceRect block = InterfaceKit.Node(top, "Health", new Vector2(0f, 1f), new Vector2(Margin, -Row), new Vector2(360f, 110f));
        InterfaceKit.Picture(block.SceneObject, "Heart", LevelUpIcons.ForVariable(VariableTypes.MaxHP), new Vector2(0f, 1f), new Vector2(-6f, 4f),
            new Vector2(72f), Color.White);

        Slider health = InterfaceKit.Bar(block.SceneObject, "HealthBar", new Vector2(0f, 1f), new Vector2(72f, -10f), new Vector2(280f, 44f), Palette.Health, 1f);
        ImageElement flash = InterfaceKit.Fill(health.SceneObject, "Flash", 3f).SceneObject.AddComponent<ImageElement>();
        flash.Color = Color.White.WithAlpha(0f);
        flash.CornerRadius = 19f;
        ClipPlayer flashPlayer = health.SceneObject.AddComponent<ClipPlayer>();
        flashPlayer.UnscaledTime = true;
        flashPlayer.AddClip(GameClips.HealthBarFlash);

        HealthHandler healthHandler = block.SceneObject.AddComponent<HealthHandler>();
        healthHandler.sliderImages = [health.Fill!];

        Slider shield = InterfaceKit.Bar(block.SceneObject, "ShieldBar", new Vector2(0f, 1f), new Vector2(72f, -62f), new Vector2(230f, 24f), Palette.Accent, 0f);
        HealthHandler shieldHandler = shield.SceneObject.AddComponent<HealthHandler>();
        shieldHandler.startHealth = 0f;
        shieldHandler.sliderImages = [shield.Fill!];
        healthHandler.shieldHealthbar = shieldHandler;

        plane.healthHandler = healthHandler;
        plane.healthBarFlashAnim = flashPlayer;
    }

    private static void WaveAndTimer(SceneObject top, UIManager ui, int startWave)
    {
        ImageElement pill = InterfaceKit.Panel(top, "Wave", new Vector2(0.5f, 1f), new Vector2(0f, -Row), new Vector2(260f, 72f));
        pill.CornerRadius = 36f;
        ui.waveNumberText = InterfaceKit.Caption(pill.SceneObject, "WAVE " + startWave, 42f, Palette.Text, inset: 10f);
        TextElement timer = InterfaceKit.Label(top, "Timer", "", new Vector2(0.5f, 1f), new Vector2(0f, -Row - 78f), new Vector2(320f, 120f), 104f, Palette.Text);
        timer.ShadowOffset = new Vector2(0f, -7f);
        ui.timerText = timer;
        StormHudLine.Build(top, Row + 190f);
    }

    /// <summary>Markers at the four corners of the view (top-left, top-right, bottom-right, bottom-left), pivots on the corners.</summary>
    private static void CornerMarkers(SceneObject canvas, UIManager ui)
    {
        Vector2[] corners = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];
        string[] names = ["CornerTopLeft", "CornerTopRight", "CornerBottomRight", "CornerBottomLeft"];
        ui.cornerImageRects = [];
        for (int i = 0; i < corners.Length; i++)
        {
            ui.cornerImageRects.Add(InterfaceKit.Node(canvas, names[i], corners[i], Vector2.Zero, new Vector2(8f)));
        }
    }

    /// <summary>A round button under the coins with the two bars of a pause sign; it opens the pause menu.</summary>
    private static void PauseButton(SceneObject top, UIManager ui)
    {
        ImageElement face = InterfaceKit.Shape(top, "Pause", new Vector2(1f, 1f), new Vector2(-Margin, -Row - 84f), new Vector2(96f),
            Palette.Track.WithAlpha(0.78f), 48f);
        face.BorderColor = Palette.PanelEdge.WithAlpha(0.7f);
        face.BorderWidth = 3f;
        for (int i = 0; i < 2; i++)
        {
            ImageElement bar = InterfaceKit.Shape(face.SceneObject, "Bar" + i, new Vector2(0.5f), new Vector2(i == 0 ? -13f : 13f, 0f), new Vector2(14f, 42f),
                Palette.Text, 4f);
            bar.BlocksPointer = false;
        }
        Button button = face.SceneObject.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        button.Click.AddListener(() => ui.TogglePausePanelFromGame(true));
    }

    /// <summary>Red arrows at the edge of the view below the top band, pointing at enemies out of sight.</summary>
    private static void EnemyArrows(SceneObject canvas)
    {
        InterfaceRect holder = InterfaceKit.Fill(canvas, "EnemyArrows");
        EnemyEdgeIndicators arrows = holder.SceneObject.AddComponent<EnemyEdgeIndicators>();
        arrows.topReserve = TopReserve;
        for (int i = 0; i < 6; i++)
        {
            ImageElement arrow = InterfaceKit.Picture(holder.SceneObject, "Arrow" + i, InterfacePictures.Arrow, new Vector2(0f, 0f), Vector2.Zero,
                new Vector2(64f), Palette.Danger);
            arrow.Rect.Pivot = new Vector2(0.5f);
            arrow.SceneObject.SetActive(false);
            arrows.markers.Add(arrow.Rect);
        }
    }

    private static void BossBar(SceneObject top, UIManager ui)
    {
        InterfaceRect holder = InterfaceKit.Node(top, "BossHealth", new Vector2(0.5f, 1f), new Vector2(0f, -Row - 200f), new Vector2(760f, 70f));
        InterfaceKit.Label(holder.SceneObject, "Name", "SUBMARINE", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(760f, 34f), 30f, Palette.TextMuted);
        Slider bar = InterfaceKit.Bar(holder.SceneObject, "Bar", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(760f, 32f), Palette.Danger, 1f);
        ui.bossHealthSlider = bar.Fill;
        ui.bossHealthSliderParent = holder.SceneObject;
        holder.SceneObject.SetActive(false);
    }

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
