using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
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

    /// <summary>Left of the health and shield bars, right of the heart.</summary>
    private const float BarsLeft = 72f;

    private static readonly (string Name, Anchor Corner)[] Corners =
    [
        ("CornerTopLeft", Anchor.TopLeft), ("CornerTopRight", Anchor.TopRight), ("CornerBottomRight", Anchor.BottomRight), ("CornerBottomLeft", Anchor.BottomLeft),
    ];

    public static SceneObject Build(UIManager ui, UpgradeUIManager levels, PlayerPlaneMovement plane, int coins, int startWave)
    {
        SceneObject canvas = InterfaceKit.Canvas("HUD", SortOrder);
        ui.floatingJoystick = InterfaceKit.Joystick(canvas, "Joystick");

        SceneObject top = new Group("TopBar").Build(canvas);
        ExperienceStrip.Build(top, fromTop: 24f).AssignTo(levels);
        HealthBars(top, plane);
        Block[] bar =
        [
            new Panel("Wave")
            {
                Anchor = Anchor.Top, Y = -Row, Size = (260, 72),
                Children = { new Caption("WAVE " + startWave) { Inset = 10f, Style = TextStyle.Body.Sized(42f), Then = t => ui.waveNumberText = t } },
            },
            new Text("Timer", "", new TextStyle(104f, Palette.Text) { ShadowDrop = 7f, Rim = new(Palette.TextRim, 4f) }) { Place = (Anchor.Top, 0, -Row - 78f), Size = (320, 120), Then = t => ui.timerText = t },
            new Counter("Coins", IconPictures.Coin, Palette.Legendary, coins.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                Place = (Anchor.TopRight, -Margin, -Row), Size = (220, 64), ThenCount = t => ui.coinText = t,
            },
            // A round button under the coins with the two bars of a pause sign; it opens the pause menu.
            new Box("Pause", Palette.Track.WithAlpha(0.78f))
            {
                Place = (Anchor.TopRight, -Margin, -Row - 84f), Size = (96, 96), Radius = 48f, Edge = new Outline(Palette.PanelEdge.WithAlpha(0.7f), 3f),
                Children = { PauseBar("Bar0", -13f), PauseBar("Bar1", 13f) },
                Then = face =>
                {
                    Button button = face.SceneObject.AddComponent<Button>();
                    button.Looks = Palette.Buttons;
                    button.Click.AddListener(() => ui.TogglePausePanelFromGame(true));
                },
            },
            new Group("BossHealth")
            {
                Anchor = Anchor.Top, Y = -Row - 200f, Size = (760, 70), Active = false, Then = h => ui.bossHealthSliderParent = h.SceneObject,
                Children =
                {
                    new Text("Name", "SUBMARINE", TextStyle.Muted) { Anchor = Anchor.Top, Size = (760, 34) },
                    new Bar(Palette.Danger) { Anchor = Anchor.Bottom, Size = (760, 32), Then = b => ui.bossHealthSlider = b.Fill },
                },
            },
        ];
        Array.ForEach(bar, block => block.Build(top));
        StormHudLine.Build(top, Row + 190f);
        ui.cornerImageRects = [.. Corners.Select(c => new Group(c.Name) { Anchor = c.Corner, Size = (8, 8) }.Build(canvas).GetComponent<InterfaceRect>()!)];
        EnemyArrows(canvas);
        WaveCaptions.Build(canvas, ui);
        HomeOverlay.Build(canvas, ui);
        new Animated("DamageFlash", GameClips.DamageFlash)
        {
            Then = p => ui.damageRedScreenFlashAnim = p,
            Children = { new Box("Vignette", Palette.Danger.WithAlpha(0f)) { Active = false, Then = v => v.Picture = IconPictures.Vignette } },
        }.Build(canvas);

        levels.inGameScreenPanels = [top];
        ui.inRunHud = top.AddComponent<InterfaceGroup>();
        ui.uiToDisableInBossLevel = [top.FindChild("Wave")!];
        HudStyle.PassPointerThrough(canvas);
        return canvas;
    }

    private static void HealthBars(SceneObject top, PlayerPlaneMovement plane)
    {
        var health = new Bar(Palette.Health, "HealthBar")
        {
            Place = (Anchor.TopLeft, BarsLeft, -10f),
            Size = (280, 44),
            Children = { new Box("Flash", Color.White.WithAlpha(0f)) { Margin = Pad.All(3f), Radius = 19f } },
        };
        var shield = new Bar(Palette.Accent, "ShieldBar") { Place = (Anchor.TopLeft, BarsLeft, -62f), Size = (230, 24), Value = 0f };
        var heart = new Image("Heart", LevelUpIcons.ForVariable(VariableTypes.MaxHP)) { Place = (Anchor.TopLeft, -6f, 4f), Size = (72, 72) };
        SceneObject block = new Group("Health") { Place = (Anchor.TopLeft, Margin, -Row), Size = (360, 110), Children = { heart, health, shield } }.Build(top);
        ClipPlayer flash = health.Built!.SceneObject.AddComponent<ClipPlayer>();
        flash.UnscaledTime = true;
        flash.AddClip(GameClips.HealthBarFlash);
        HealthHandler healthHandler = block.AddComponent<HealthHandler>();
        healthHandler.sliderImages = [health.Built.Fill!];
        HealthHandler shieldHandler = shield.Built!.SceneObject.AddComponent<HealthHandler>();
        (shieldHandler.startHealth, shieldHandler.sliderImages) = (0f, [shield.Built.Fill!]);
        (healthHandler.shieldHealthbar, plane.healthHandler, plane.healthBarFlashAnim) = (shieldHandler, healthHandler, flash);
    }

    private static Box PauseBar(string name, float x) => new(name, Palette.Text) { X = x, Size = (14, 42), Radius = 4f, BlocksPointer = false };

    /// <summary>Red arrows at the edge of the view below the top band, pointing at enemies out of sight.</summary>
    private static void EnemyArrows(SceneObject canvas)
    {
        SceneObject holder = new Group("EnemyArrows").Build(canvas);
        EnemyEdgeIndicators arrows = holder.AddComponent<EnemyEdgeIndicators>();
        arrows.topReserve = TopReserve;
        for (int i = 0; i < 6; i++)
        {
            var arrow = new Image("Arrow" + i, InterfacePictures.Arrow, Palette.Danger) { Anchor = Anchor.BottomLeft, Pivot = new(0.5f), Size = (64, 64), Active = false };
            arrows.markers.Add(arrow.Build(holder).GetComponent<InterfaceRect>()!);
        }
    }
}
