using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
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
    /// <summary>
    /// An unborn strip under <paramref name="hudParent"/>, anchored at the parent's top centre and
    /// <paramref name="fromTop"/> below it (move its rectangle to place it elsewhere).
    /// </summary>
    public static ExperienceStripParts Build(SceneObject hudParent, float fromTop = 40f)
    {
        TextElement? level = null;
        Slider? bar = null;
        var counts = new List<TextElement>();
        Box counters = Pill("Currencies", Anchor.Right, 320, Palette.Panel, (Palette.PanelEdge, 3));
        SceneObject root = new Group("Experience Strip")
        {
            Place = (Anchor.Top, 0, -fromTop),
            Size = (1000, 90),
            Children =
            {
                Pill("Level", Anchor.Left, 170, Palette.PanelRaised, (Palette.Experience, 4),
                    pill => level = InterfaceKit.Caption(pill.SceneObject, "LVL 0", Metrics.SmallSize, Palette.Text, inset: 10)),
                new Piece("Experience", (parent, size) => bar = InterfaceKit.Bar(parent, "Experience", Piece.Middle, Vector2.Zero, size, Palette.Experience, 0))
                {
                    Place = (Anchor.Left, 186, 0), Size = (470, 40), Then = track => track.SceneObject.GetComponent<ImageElement>()!.BlocksPointer = false,
                },
                counters,
            },
        }.Build(hudParent);
        counts.Add(Counter(counters.Built!.SceneObject, "Shop Currency", LevelUpIcons.ForVariable(VariableTypes.PerXPGain), Color.White, 14));
        counts.Add(Counter(counters.Built!.SceneObject, "Gems", InterfacePictures.Gem, Palette.Gem, 166));
        return new ExperienceStripParts { Root = root, Bar = bar!, Level = level!, Counters = counters.Built!.SceneObject, CurrencyCounts = counts };
    }

    /// <summary>An icon and its count, <paramref name="left"/> from the pill's left edge.</summary>
    internal static TextElement Counter(SceneObject parent, string name, Picture icon, Color tint, float left)
    {
        var count = new Text(name, "0", TextStyle.Body.Left) { Place = (Anchor.Left, left + 60, 0), Size = (84, 60), OneLine = true };
        new Block[] { new Image(name + " Icon", icon, tint) { Place = (Anchor.Left, left, 0), Square = 52 }, count }.BuildInto(parent);
        return count.Built!;
    }

    private static Box Pill(string name, Anchor anchor, float width, Color fill, (Color Color, float Width) edge, Action<ImageElement>? then = null) =>
        new(name, fill) { Anchor = anchor, Size = (width, 76), Radius = 38, BlocksPointer = false, Edge = new(edge.Color, edge.Width), Shadow = Palette.ButtonShadow, Then = then };
}
