using System.Numerics;
using Tidewing.Audio;
using Tidewing.Content.Interface;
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
    public const int StarCount = 5;

    private const float Frame = 9f;
    private const float Margin = 34f;
    private const float LineSize = 44f;

    /// <summary>Frame colours by card level, L0 to L5.</summary>
    public static readonly IReadOnlyList<Color> ColorsByLevel =
    [
        Palette.Common,
        Palette.Success,
        Palette.Rare,
        Palette.Epic,
        Palette.Legendary,
        Palette.Danger,
    ];

    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;

    /// <summary>An unborn card under <paramref name="parent"/>; a tap on it applies the card it shows.</summary>
    public static UpgradeCardRefs Build(SceneObject parent, int slot, Vector2 size)
    {
        ImageElement frame = InterfaceKit.Shape(parent, "Card " + slot, Center, Vector2.Zero, size, ColorsByLevel[0], Metrics.Radius);
        frame.Shadow = Palette.PanelShadow;
        SceneObject card = frame.SceneObject;
        InterfaceKit.Inlay(card, "Face", Frame, Palette.PanelRaised, Metrics.Radius - Frame);

        UpgradeCardRefs refs = card.AddComponent<UpgradeCardRefs>();
        Button button = card.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        button.Click.AddListener(PlayCardSelect);
        button.Click.AddListener(refs.OnSelectCard);
        card.AddComponent<PopIn>().Delay = 0.08f + slot * 0.1f;

        float well = MathF.Min(250f, size.Y - Margin * 2f);
        ImageElement border = InterfaceKit.Shape(card, "Icon Ring", new Vector2(0f, 0.5f), new Vector2(Margin, 0f), new Vector2(well), ColorsByLevel[0], well * 0.5f);
        border.BlocksPointer = false;
        InterfaceKit.Inlay(border.SceneObject, "Icon Well", 10f, Palette.Track, well * 0.5f);
        ImageElement icon = InterfaceKit.Picture(border.SceneObject, "Icon", LevelUpIcons.ForVariable(VariableTypes.Damage), Center, Vector2.Zero,
            new Vector2(well * 0.66f), Color.White);

        float textLeft = Margin * 2f + well;
        float textWidth = size.X - textLeft - Margin;
        TextElement name = InterfaceKit.OneLine(InterfaceKit.Label(card, "Name", "", TopLeft, new Vector2(textLeft, -Margin + 6f), new Vector2(textWidth, 70f),
            Metrics.HeadingSize, Palette.Text, Alignment.MiddleLeft));
        float linesHeight = size.Y - (Margin + 78f) - (Margin + 64f) - 8f;
        TextElement amounts = Lines(card, "Amounts", textLeft, 150f, linesHeight, Palette.Success);
        TextElement variables = Lines(card, "Variables", textLeft + 150f, textWidth - 150f, linesHeight, Palette.Text);

        InterfaceRect stars = InterfaceKit.Node(card, "Stars", BottomLeft, new Vector2(textLeft, Margin - 4f), new Vector2(textWidth, 68f));
        HorizontalLayout row = stars.SceneObject.AddComponent<HorizontalLayout>();
        row.Spacing = 14f;
        row.ChildAlignment = Alignment.MiddleLeft;
        var activeStars = new List<SceneObject>(StarCount);
        var animators = new List<StateMachineAnimator>(StarCount);
        for (int i = 0; i < StarCount; i++)
        {
            ImageElement socket = InterfaceKit.Picture(stars.SceneObject, "Star Socket " + i, InterfacePictures.Star, Center, Vector2.Zero, new Vector2(64f), Palette.Track);
            ImageElement star = InterfaceKit.Picture(socket.SceneObject, "Star", InterfacePictures.Star, Center, Vector2.Zero, new Vector2(64f), Palette.Action);
            StateMachineAnimator animator = star.SceneObject.AddComponent<StateMachineAnimator>();
            animator.UnscaledTime = true;
            animator.Controller = StarBlink.Controller;
            activeStars.Add(star.SceneObject);
            animators.Add(animator);
        }

        InterfaceRect custom = InterfaceKit.Node(card, "Custom", BottomLeft, new Vector2(textLeft, Margin - 4f), new Vector2(textWidth, 68f));
        custom.SceneObject.SetActive(false);
        SceneObject preview = HealthPreview(custom.SceneObject, textWidth, out ImageElement afterHeal, out ImageElement present);

        refs.cardInfo = new CardInfo
        {
            cardNumber = slot,
            cardName = name,
            cardImage = icon,
            amountText = amounts,
            variableText = variables,
            activeStars = activeStars,
            starAnimators = animators,
            cardMainFrame = frame,
            cardImageBorder = border,
            cardColorsByLevel = [.. ColorsByLevel],
            starsParent = stars.SceneObject,
            customElementParent = custom.SceneObject,
            customElements = [preview],
            healthSliderImages = [afterHeal, present],
        };
        return refs;
    }

    /// <summary>A column of lines that keeps each line beside its partner in the other column.</summary>
    private static TextElement Lines(SceneObject card, string name, float left, float width, float height, Color color)
    {
        TextElement lines = InterfaceKit.Label(card, name, "", TopLeft, new Vector2(left, -Margin - 78f), new Vector2(width, height),
            LineSize, color, Alignment.UpperLeft);
        lines.Wrap = false;
        lines.LineSpacing = 1.05f;
        return lines;
    }

    /// <summary>The heart and a bar: the present health in red over the health after the heal in green.</summary>
    private static SceneObject HealthPreview(SceneObject parent, float width, out ImageElement afterHeal, out ImageElement present)
    {
        InterfaceRect preview = InterfaceKit.Fill(parent, "Health Preview");
        InterfaceKit.Picture(preview.SceneObject, "Heart", LevelUpIcons.ForVariable(VariableTypes.MaxHP), new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(64f), Color.White);
        ImageElement track = InterfaceKit.Track(preview.SceneObject, "Health Track", new Vector2(0f, 0.5f), new Vector2(84f, 0f),
            new Vector2(width - 84f, 40f), 20f);
        track.BlocksPointer = false;
        afterHeal = Bar(track.SceneObject, "After Heal", Palette.Success);
        present = Bar(track.SceneObject, "Present", Palette.Health);
        return preview.SceneObject;
    }

    private static ImageElement Bar(SceneObject track, string name, Color color)
    {
        ImageElement bar = InterfaceKit.Inlay(track, name, 6f, color, 14f);
        bar.FillMethod = FillMethod.Horizontal;
        return bar;
    }

    private static void PlayCardSelect() => SoundManager.instance?.PlayCardSelectSound();
}
