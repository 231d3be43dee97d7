using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Content.Upgrades;

/// <summary>The HUD parts that the level-up manager drives: the experience bar with the level, and the currency counters.</summary>
public sealed class ExperienceStripParts
{
    /// <summary>The strip holding both, under the HUD parent it was built in.</summary>
    public required SceneObject Root { get; init; }

    public required Slider Bar { get; init; }

    public required TextElement Level { get; init; }

    /// <summary>The counters' pill; becomes <c>coinNGemsObj</c>.</summary>
    public required SceneObject Counters { get; init; }

    /// <summary>Position 0 the shop currency, position 1 the gems.</summary>
    public required List<TextElement> CurrencyCounts { get; init; }

    public void AssignTo(UpgradeUIManager manager)
    {
        manager.playerLevelSlider = Bar;
        manager.playerLevelText = Level;
        manager.coinNGemsObj = Counters;
        manager.currencyCountText = [.. CurrencyCounts];
    }
}

/// <summary>
/// A HUD strip: the level in a pill ("LVL 0"), the experience bar beside it, and a pill with the shop
/// currency (an experience orb) and the gems.
/// </summary>
public static class ExperienceStrip
{
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>
    /// An unborn strip under <paramref name="hudParent"/>, anchored at the parent's top centre and
    /// <paramref name="fromTop"/> below it (move its rectangle to place it elsewhere).
    /// </summary>
    public static ExperienceStripParts Build(SceneObject hudParent, float fromTop = 40f)
    {
        InterfaceRect strip = InterfaceKit.Node(hudParent, "Experience Strip", new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), new Vector2(1000f, 90f));
        SceneObject root = strip.SceneObject;

        ImageElement levelPill = Pill(root, "Level", Left, 170f, Palette.PanelRaised, Palette.Experience, 4f);
        TextElement level = InterfaceKit.Caption(levelPill.SceneObject, "LVL 0", Metrics.SmallSize, Palette.Text, inset: 10f);

        Slider bar = InterfaceKit.Bar(root, "Experience", Left, new Vector2(186f, 0f), new Vector2(470f, 40f), Palette.Experience, 0f);
        bar.SceneObject.GetComponent<ImageElement>()!.BlocksPointer = false;

        ImageElement counters = Pill(root, "Currencies", Right, 320f, Palette.Panel, Palette.PanelEdge, 3f);
        TextElement shopCurrency = Counter(counters.SceneObject, "Shop Currency", LevelUpIcons.ForVariable(VariableTypes.PerXPGain), Color.White, 14f);
        TextElement gems = Counter(counters.SceneObject, "Gems", InterfacePictures.Gem, Palette.Gem, 166f);

        return new ExperienceStripParts
        {
            Root = root,
            Bar = bar,
            Level = level,
            Counters = counters.SceneObject,
            CurrencyCounts = [shopCurrency, gems],
        };
    }

    /// <summary>An icon and its count, <paramref name="left"/> from the pill's left edge.</summary>
    internal static TextElement Counter(SceneObject parent, string name, Picture icon, Color tint, float left)
    {
        InterfaceKit.Picture(parent, name + " Icon", icon, Left, new Vector2(left, 0f), new Vector2(52f), tint);
        return InterfaceKit.OneLine(InterfaceKit.Label(parent, name, "0", Left, new Vector2(left + 60f, 0f), new Vector2(84f, 60f),
            Metrics.BodySize, Palette.Text, Alignment.MiddleLeft));
    }

    private static ImageElement Pill(SceneObject root, string name, Vector2 anchor, float width, Color fill, Color edge, float edgeWidth)
    {
        ImageElement pill = InterfaceKit.Shape(root, name, anchor, Vector2.Zero, new Vector2(width, 76f), fill, 38f);
        pill.BorderColor = edge;
        pill.BorderWidth = edgeWidth;
        pill.Shadow = Palette.ButtonShadow;
        pill.BlocksPointer = false;
        return pill;
    }
}
