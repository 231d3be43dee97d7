using System.Numerics;
using Tidewing.Audio;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Content.Upgrades;

/// <summary>
/// One card of the level-up screen: a frame in the colour of the card's level, the card's picture in a ring of
/// the same colour, its name, one "+amount" and one variable line per change, and at the bottom either five
/// level stars (the newest blinking) or, for the health card, its health bar before and after the heal.
/// </summary>
public static class LevelUpCard
{
    /// <summary>
    /// The amounts and their signs stand right-aligned in a column just wide enough for "+100 %", and the names follow
    /// a space's width after, so a line reads "+10 % Damage" as one phrase.
    /// </summary>
    private const float AmountWidth = 150f, AmountGap = 12f;

    public const int StarCount = 5;

    private const float Frame = 9f;
    private const float Margin = 34f;
    private const float LineSize = 44f;

    /// <summary>Frame colours by card level, L0 to L5.</summary>
    public static readonly IReadOnlyList<Color> ColorsByLevel = [Palette.Common, Palette.Success, Palette.Rare, Palette.Epic, Palette.Legendary, Palette.Danger];

    /// <summary>An unborn card under <paramref name="parent"/>; a tap on it applies the card it shows.</summary>
    public static UpgradeCardRefs Build(SceneObject parent, int slot, Vector2 size)
    {
        float well = MathF.Min(250, size.Y - Margin * 2);
        float textLeft = Margin * 2 + well;
        float textWidth = size.X - textLeft - Margin;
        float linesHeight = size.Y - (Margin + 78) - (Margin + 64) - 8;
        var activeStars = new List<SceneObject>(StarCount);
        var animators = new List<StateMachineAnimator>(StarCount);
        var stars = new Group("Stars")
        {
            Place = (Anchor.BottomLeft, textLeft, Margin - 4),
            Size = (textWidth, 68),
            Then = stars =>
            {
                HorizontalLayout row = stars.SceneObject.AddComponent<HorizontalLayout>();
                (row.Spacing, row.ChildAlignment) = (14, Alignment.MiddleLeft);
            },
            Children =
            [
                .. Enumerable.Range(0, StarCount).Select(i => new Image("Star Socket " + i, InterfacePictures.Star, Palette.Track)
                {
                    Square = 64, Children = { new Image("Star", InterfacePictures.Star, Palette.Action) { Square = 64, Then = star => animators.Add(Blinking(star, activeStars)) } },
                }),
            ],
        };
        var icon = new Image("Icon", LevelUpIcons.ForVariable(VariableTypes.Damage)) { Square = well * 0.66f };
        var ring = new Box("Icon Ring", ColorsByLevel[0])
        {
            Place = (Anchor.Left, Margin, 0),
            Square = well,
            Radius = well * 0.5f,
            BlocksPointer = false,
            Children = { Inlay("Icon Well", 10, Palette.Track, well * 0.5f), icon },
        };
        var name = new Text("Name", "", TextStyle.Heading.Left) { Place = (Anchor.TopLeft, textLeft, 6 - Margin), Size = (textWidth, 70), OneLine = true };
        Text amounts = Lines("Amounts", textLeft, AmountWidth, linesHeight, Palette.Success, Alignment.UpperRight);
        Text variables = Lines("Variables", textLeft + AmountWidth + AmountGap, textWidth - AmountWidth - AmountGap, linesHeight, Palette.Text, Alignment.UpperLeft);
        ImageElement? afterHeal = null, present = null;
        var preview = new Group("Health Preview")
        {
            Children =
            {
                new Image("Heart", LevelUpIcons.ForVariable(VariableTypes.MaxHP)) { Anchor = Anchor.Left, Square = 64 },
                new Box("Health Track", Palette.Track)
                {
                    Place = (Anchor.Left, 84, 0), Size = (textWidth - 84, 40), Radius = 20, BlocksPointer = false, Edge = new(Palette.PanelEdge, Metrics.TrackEdge),
                    Children = { Bar("After Heal", Palette.Success, bar => afterHeal = bar), Bar("Present", Palette.Health, bar => present = bar) },
                },
            },
        };
        var custom = new Group("Custom") { Place = (Anchor.BottomLeft, textLeft, Margin - 4), Size = (textWidth, 68), Active = false, Children = { preview } };
        ImageElement frame = new Box("Card " + slot, ColorsByLevel[0])
        {
            Size = (size.X, size.Y),
            Radius = Metrics.Radius,
            Then = frame => frame.Shadow = Palette.PanelShadow,
            Children = { Inlay("Face", Frame, Palette.PanelRaised, Metrics.Radius - Frame), ring, name, amounts, variables, stars, custom },
        }.BuildComponent(parent);
        SceneObject card = frame.SceneObject;

        UpgradeCardRefs refs = card.AddComponent<UpgradeCardRefs>();
        Button button = card.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        button.Click.AddListener(() => SoundManager.instance?.PlayCardSelectSound());
        button.Click.AddListener(refs.OnSelectCard);
        card.AddComponent<PopIn>().Delay = slot * 0.08f;
        refs.cardInfo = new CardInfo
        {
            cardNumber = slot,
            cardName = name.Built,
            cardImage = icon.Built,
            amountText = amounts.Built,
            variableText = variables.Built,
            activeStars = activeStars,
            starAnimators = animators,
            cardMainFrame = frame,
            cardImageBorder = ring.Built,
            cardColorsByLevel = [.. ColorsByLevel],
            starsParent = stars.Built!.SceneObject,
            customElementParent = custom.Built!.SceneObject,
            customElements = [preview.Built!.SceneObject],
            healthSliderImages = [afterHeal!, present!],
        };
        return refs;
    }

    private static StateMachineAnimator Blinking(ImageElement star, List<SceneObject> stars)
    {
        StateMachineAnimator animator = star.SceneObject.AddComponent<StateMachineAnimator>();
        (animator.UnscaledTime, animator.Controller) = (true, StarBlink.Controller);
        stars.Add(star.SceneObject);
        return animator;
    }

    /// <summary>A column of lines that keeps each line beside its partner in the other column.</summary>
    private static Text Lines(string name, float left, float width, float height, Color color, Alignment alignment) =>
        new(name, "", new TextStyle(LineSize, color, alignment)) { Place = (Anchor.TopLeft, left, -Margin - 78), Size = (width, height), Wrap = false, LineSpacing = 1.05f };

    /// <summary>A flat colour covering its parent inside <paramref name="inset"/>, which the pointer passes through.</summary>
    private static Box Inlay(string name, float inset, Color color, float radius) =>
        new(name, color) { Margin = InterfacePadding.All(inset), Radius = radius, BlocksPointer = false };

    /// <summary>One of the health bars, the present health in red over the health after the heal in green.</summary>
    private static Box Bar(string name, Color color, Action<ImageElement> keep) =>
        new(name, color) { Margin = InterfacePadding.All(6), Radius = 14, BlocksPointer = false, Then = bar => { bar.FillMethod = FillMethod.Horizontal; keep(bar); } };
}
