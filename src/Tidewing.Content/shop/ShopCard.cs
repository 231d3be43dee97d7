/*
 * Builds a shop card as a tree of interface blocks and collects references to the parts that
 * change, so that the card can be filled later without searching it. Build makes the coloured
 * edge, puts InventoryCardReferences and a Button on it, and then builds the blocks, whose Then
 * and Keep callbacks write their parts into one InventoryCardRef. That record is given to the
 * component at the end. Statistics rows are not built with the card: it holds a Template that
 * calls StatRow for them.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Shop;

namespace Tidewing.Content.Shop;

/// <summary>
/// A shop card: an edge in the rarity's colour, the card type and rarity at the top, the weapon or item on a
/// rarity tile with a merge badge, its name and text, the statistics rows (previous → current), the reason it
/// cannot be bought, and the buy button with the price. The same card shows a held weapon or item with a sell button.
/// </summary>
internal static class ShopCard
{
    /// <summary>
    /// ShopPanels.InfoPanel adds its own room to this size, so a change here also changes the info
    /// popup.
    /// </summary>
    public static readonly Vector2 Size = new(420f, 800f);

    /// <summary>
    /// Serves both as the inset of the face and as the amount taken off its corner radius, which
    /// keeps the rim 8 wide around the corners too.
    /// </summary>
    private const float Edge = 8f;
    private const float Tile = 170f;
    private const float RowHeight = 40f;
    /// <summary>
    /// Leaves 25 free at each side of the 420 wide card. StatRow writes the same 370 as a plain
    /// number, so change the two together.
    /// </summary>
    private const float WideText = 370f;

    private static readonly TextStyle Note = new(28f, Palette.TextMuted);
    private static readonly TextStyle PairNote = new(28f, Palette.Legendary);
    /// <summary>
    /// Measured from the right, the price takes 30 to 140 and the coin 150 to 204, leaving a gap of
    /// 10 between them. A wider price needs the coin's room raised by as much.
    /// </summary>
    private static readonly PriceTag BuyTag = new((36f, 140f, 42f), (150f, 54f), (30f, 110f, 44f));

    // The card body is a button only to open a weapon's details; it never dims or tints the card.
    private static readonly ButtonLooks Untinted = new(Color.White, Color.White, Color.White, Color.White, 0f);

    /// <summary>An unborn card under <paramref name="parent"/>; the buy button buys, or on an info card sells.</summary>
    public static InventoryCardReferences Build(SceneObject parent, string name, bool info)
    {
        // The edge is the root of the card, and its colour shows as a rim because the face inlaid
        // on it is smaller. It is kept as cardEdge, beside rarityColors, so that the rim can be
        // recoloured.
        ImageElement edge = InterfaceKit.Shape(parent, name, new Vector2(0.5f), Vector2.Zero, Size, Palette.Common, Metrics.Radius);
        edge.Shadow = Palette.PanelShadow;
        SceneObject card = edge.SceneObject;
        InterfaceKit.Inlay(card, "Face", Edge, Palette.PanelRaised, Metrics.Radius - Edge);
        InventoryCardReferences refs = card.AddComponent<InventoryCardReferences>();
        Button body = card.AddComponent<Button>();
        body.Looks = Untinted;
        body.Click.AddListener(refs.ClickOnMagnifying);

        // The callbacks below capture this one record and fill it while the blocks are being
        // built, so it has to exist before them.
        var r = new InventoryCardRef
        {
            enableBuyTextColor = Palette.TextOnAction,
            disableBuyTextColor = Palette.Danger,
            noticeTextColor = Palette.Action,
            cardButton = body,
            cardEdge = edge,
            rarityColors = [Palette.Common, Palette.Rare, Palette.Epic, Palette.Legendary],
        };
        // The two labels stand in the same corner, with ITEM listed before WEAPON. Code that picks
        // one by its index depends on that order.
        void TypeText(TextElement text) => r.cardTypeTexts.Add(text.SceneObject);
        // The pair lines also share one place, Luna listed before Sol, and both start inactive.
        void PairLine(TextElement line) => r.itemCustomTexts.Add(line.SceneObject);
        // Items and weapons share this layout, so some parts overlap. The Stats group spans 394 to
        // 604 from the top, where the effect (322 to 442), the carry limit (446 to 486) and the
        // pair lines (500 to 570) also lie; the parts that do not apply must be left empty or
        // hidden. The info flag changes just the handler and caption of the last button, which is
        // still stored as buyButton, buyText and priceText when it sells.
        new Block[]
        {
            new Text("ItemLabel", "ITEM", TextStyle.Muted.Left) { Place = (Anchor.TopLeft, 30f, -26f), Size = (180f, 44f), Then = TypeText },
            new Text("WeaponLabel", "WEAPON", TextStyle.Muted.Left) { Place = (Anchor.TopLeft, 30f, -26f), Size = (180f, 44f), Then = TypeText },
            new Text("Rarity", "Common", new TextStyle(34f, Palette.Common).Right)
            {
                Place = (Anchor.TopRight, -30f, -26f), Size = (200f, 44f), Then = text => r.rarityTypeText = text,
            },
            new RarityTile
            {
                Anchor = Anchor.Top, Margin = Pad.Top(80f), Square = Tile, PictureShare = 0.68f,
                Keep = (frame, picture) => (r.cardFrame, r.itemImage) = (frame, picture),
                Children =
                {
                    // The amber badge over the top right of the picture tile: buying this weapon merges it.
                    new Box("Merge", Palette.Action)
                    {
                        // Starts hidden, and lets the pointer through so that the badge does not
                        // take clicks from the card body beneath it.
                        Anchor = Anchor.TopRight, Offset = new(60f, 20f), Size = (150f, 58f), Radius = 29f, BlocksPointer = false, Active = false,
                        Then = badge =>
                        {
                            (badge.BorderColor, badge.BorderWidth, badge.Shadow) = (Palette.ActionEdge, 3f, Palette.ButtonShadow);
                            r.mergeWeaponButtonParent = badge.SceneObject;
                        },
                        Children =
                        {
                            new Image("Arrow", InterfacePictures.Arrow, Palette.TextOnAction) { Anchor = Anchor.Left, Margin = Pad.Left(14f), Square = 34f },
                            new Text("Text", "MERGE", new TextStyle(28f, Palette.TextOnAction).Right)
                            {
                                Anchor = Anchor.Right, Margin = Pad.Right(14f), Size = (100f, 50f), Then = text => text.ShadowColor = Color.Clear,
                            },
                        },
                    },
                },
            },
            new Text("Name", "", new(44f, Palette.Text)) { Anchor = Anchor.Top, Margin = Pad.Top(262f), Size = (380f, 56f), OneLine = true, Then = text => r.cardNameText = text },
            new Text("Description", "", new(26f, Palette.TextMuted))
            {
                Anchor = Anchor.Top, Margin = Pad.Top(318f), Size = (WideText, 70f), AutoShrink = true, MinFontSize = 20f, Then = text => r.discriptionText = text,
            },
            new Text("Effect", "", new(32f, Palette.Text))
            {
                Anchor = Anchor.Top, Margin = Pad.Top(322f), Size = (WideText, 120f), AutoShrink = true, MinFontSize = 22f, Then = text => r.itemVariableText = text,
            },
            new Text("CarryLimit", "", Note) { Anchor = Anchor.Top, Margin = Pad.Top(446f), Size = (WideText, 40f), Then = text => r.itemCarryLimitText = text },
            // The lines about a pair of items held together, shown only for them.
            new Text("PairLuna", "Held with Sol, both count twice", PairNote)
            {
                Anchor = Anchor.Top, Margin = Pad.Top(500f), Size = (WideText, 70f), AutoShrink = true, Active = false, Then = PairLine,
            },
            new Text("PairSol", "Held with Luna, both count twice", PairNote)
            {
                Anchor = Anchor.Top, Margin = Pad.Top(500f), Size = (WideText, 70f), AutoShrink = true, Active = false, Then = PairLine,
            },
            new Group("Stats")
            {
                Anchor = Anchor.Top, Margin = Pad.Top(394f), Size = (WideText, (RowHeight + 2f) * 5f),
                Then = stats =>
                {
                    // Five rows of 40 with four gaps of 2 need 208 of the group's 210; a sixth row
                    // would run past its end.
                    VerticalLayout layout = stats.SceneObject.AddComponent<VerticalLayout>();
                    (layout.Spacing, layout.ChildAlignment) = (2f, Alignment.UpperCenter);
                    // The Stats group is passed along as the place for the rows, so that the
                    // layout added above stacks them.
                    r.weaponStatsSetter = new Template("StatRow", () => StatRow(), stats.SceneObject) { ReusesCopies = true };
                },
            },
            new Text("Status", "", TextStyle.Small.In(Palette.Danger))
            {
                Anchor = Anchor.Bottom, Margin = Pad.Bottom(150f), Size = (380f, 44f), OneLine = true, Then = text => r.statusText = text,
            },
            new Box("Shine", Palette.Action.WithAlpha(0.28f))
            {
                Anchor = Anchor.Bottom, Margin = Pad.Bottom(22f), Size = (372f, 126f), Radius = 63f, BlocksPointer = false, Then = shine => r.maskShine = shine.SceneObject,
            },
            new ButtonNode("Buy", "", info ? refs.ClickOnSellButton : refs.ClickOnBuyButton)
            {
                Anchor = Anchor.Bottom, Margin = Pad.Bottom(30f), Size = (350f, 110f), Then = buy => r.buyButton = buy,
                Children = BuyTag.Blocks("BuyText", info ? "SELL" : "BUY", 80f, text => r.buyText = text, text => r.priceText = text),
            },
        }.BuildInto(card);
        // Handed over after BuildInto, when the callbacks have run and the references to the built
        // parts are in the record.
        refs.inventoryCardRef = r;
        return refs;
    }

    /// <summary>One statistics row: the name at the left; the value, or the previous value, an arrow and the new value at the right.</summary>
    private static SceneObject StatRow()
    {
        var row = new SceneObject("StatRow");
        InterfaceRect rect = row.AddComponent<InterfaceRect>();
        rect.Size = new Vector2(370f, RowHeight);
        ImageElement back = row.AddComponent<ImageElement>();
        back.Color = Palette.Track.WithAlpha(0.6f);
        back.CornerRadius = 14f;
        // The row lies over the card's body button, so its backing must not take the pointer, or a
        // click on a row would not open the weapon's details.
        back.BlocksPointer = false;
        Text name = new("Name", "", Note.Left) { Anchor = Anchor.Left, Margin = Pad.Left(16f), Size = (170f, RowHeight) };
        // From the right edge, Value2 takes 14 to 84, the arrow 96 to 124 and Value1 136 to 206.
        // The arrow and Value2 start inactive, so a row with a single value shows it in Value1's
        // place, not at the far right.
        Text first = new("Value1", "", TextStyle.Small.Right) { Anchor = Anchor.Right, Margin = Pad.Right(136f), Size = (70f, RowHeight) };
        Image arrow = new("Arrow", InterfacePictures.Arrow, Palette.Success) { Anchor = Anchor.Right, Margin = Pad.Right(96f), Square = 28f, Active = false };
        Text second = new("Value2", "", TextStyle.Small.In(Palette.Success).Right) { Anchor = Anchor.Right, Margin = Pad.Right(14f), Size = (70f, RowHeight), Active = false };
        new Block[] { name, first, arrow, second }.BuildInto(row);
        WeaponStatsSetter setter = row.AddComponent<WeaponStatsSetter>();
        // Built is read after BuildInto because the text components do not exist before it.
        setter.variableNameText = name.Built;
        setter.value1Text = first.Built;
        setter.Value2Text = second.Built;
        setter.arrow = arrow.Built!.SceneObject;
        // The merge badge shows this same picture unturned; here a quarter turn lays it along the
        // row, from the previous value to the new one.
        setter.arrow.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        return row;
    }
}
