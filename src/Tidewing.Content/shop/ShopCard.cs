using System.Numerics;
using Tidewing.Content.Interface;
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
    public static readonly Vector2 Size = new(420f, 800f);

    private const float Edge = 8f;
    private const float Tile = 170f;
    private const float RowHeight = 40f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Center = new(0.5f);

    // The card body is a button only to open a weapon's details; it never dims or tints the card.
    private static readonly ButtonLooks Untinted = new(Color.White, Color.White, Color.White, Color.White, 0f);

    /// <summary>An unborn card under <paramref name="parent"/>; the buy button buys, or on an info card sells.</summary>
    public static InventoryCardReferences Build(SceneObject parent, string name, bool info)
    {
        ImageElement edge = InterfaceKit.Shape(parent, name, Center, Vector2.Zero, Size, Palette.Common, Metrics.Radius);
        edge.Shadow = Palette.PanelShadow;
        SceneObject card = edge.SceneObject;
        InterfaceKit.Inlay(card, "Face", Edge, Palette.PanelRaised, Metrics.Radius - Edge);
        InventoryCardReferences refs = card.AddComponent<InventoryCardReferences>();
        Button body = card.AddComponent<Button>();
        body.Looks = Untinted;
        body.Click.AddListener(refs.ClickOnMagnifying);

        TextElement itemLabel = InterfaceKit.Label(card, "ItemLabel", "ITEM", TopLeft, new Vector2(30f, -26f), new Vector2(180f, 44f), 30f, Palette.TextMuted,
            Alignment.MiddleLeft);
        TextElement weaponLabel = InterfaceKit.Label(card, "WeaponLabel", "WEAPON", TopLeft, new Vector2(30f, -26f), new Vector2(180f, 44f), 30f,
            Palette.TextMuted, Alignment.MiddleLeft);
        TextElement rarity = InterfaceKit.Label(card, "Rarity", "Common", TopRight, new Vector2(-30f, -26f), new Vector2(200f, 44f), 34f, Palette.Common,
            Alignment.MiddleRight);

        ImageElement frame = InterfaceKit.Picture(card, "Frame", RarityFrames.ByRarity[0], Top, new Vector2(0f, -80f), new Vector2(Tile), Color.White);
        frame.PreserveAspect = false;
        ImageElement picture = InterfaceKit.Picture(frame.SceneObject, "Picture", IconPictures.Gun, Center, Vector2.Zero, new Vector2(Tile * 0.68f), Color.White);
        SceneObject merge = MergeBadge(frame.SceneObject);

        TextElement title = InterfaceKit.OneLine(InterfaceKit.Label(card, "Name", "", Top, new Vector2(0f, -262f), new Vector2(380f, 56f), 44f, Palette.Text));
        TextElement description = InterfaceKit.Label(card, "Description", "", Top, new Vector2(0f, -318f), new Vector2(370f, 70f), 26f, Palette.TextMuted);
        description.AutoShrink = true;
        description.MinFontSize = 20f;
        TextElement effect = InterfaceKit.Label(card, "Effect", "", Top, new Vector2(0f, -322f), new Vector2(370f, 120f), 32f, Palette.Text);
        effect.AutoShrink = true;
        effect.MinFontSize = 22f;
        TextElement carry = InterfaceKit.Label(card, "CarryLimit", "", Top, new Vector2(0f, -446f), new Vector2(370f, 40f), 28f, Palette.TextMuted);
        var custom = new List<SceneObject>
        {
            CustomLine(card, "PairLuna", "Held with Sol, both count twice"),
            CustomLine(card, "PairSol", "Held with Luna, both count twice"),
        };

        InterfaceRect stats = InterfaceKit.Node(card, "Stats", Top, new Vector2(0f, -394f), new Vector2(370f, (RowHeight + 2f) * 5f));
        VerticalLayout layout = stats.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = 2f;
        layout.ChildAlignment = Alignment.UpperCenter;
        var row = new Template("StatRow", () => StatRow(), stats.SceneObject) { ReusesCopies = true };

        TextElement status = InterfaceKit.OneLine(InterfaceKit.Label(card, "Status", "", Bottom, new Vector2(0f, 150f), new Vector2(380f, 44f), 30f,
            Palette.Danger));
        ImageElement shine = InterfaceKit.Shape(card, "Shine", Bottom, new Vector2(0f, 22f), new Vector2(372f, 126f), Palette.Action.WithAlpha(0.28f), 63f);
        shine.BlocksPointer = false;
        Button buy = InterfaceKit.Button(card, "Buy", "", Bottom, new Vector2(0f, 30f), new Vector2(350f, 110f));
        buy.Click.AddListener(info ? refs.ClickOnSellButton : refs.ClickOnBuyButton);
        TextElement buyText = InterfaceKit.Label(buy.SceneObject, "BuyText", info ? "SELL" : "BUY", new Vector2(0f, 0.5f), new Vector2(36f, 0f),
            new Vector2(140f, 80f), 42f, Palette.TextOnAction, Alignment.MiddleLeft);
        buyText.ShadowColor = Color.Clear;
        InterfaceKit.Picture(buy.SceneObject, "Coin", Pictures.LevelUpIcons.ForVariable(VantelVariables.VariableTypes.PerXPGain), new Vector2(1f, 0.5f),
            new Vector2(-150f, 0f), new Vector2(54f), Color.White);
        TextElement price = InterfaceKit.Label(buy.SceneObject, "Price", "0", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(110f, 80f), 44f,
            Color.White, Alignment.MiddleRight);
        price.ShadowColor = Palette.TextShadow;

        refs.inventoryCardRef = new InventoryCardRef
        {
            cardNameText = title,
            discriptionText = description,
            priceText = price,
            itemVariableText = effect,
            buyButton = buy,
            maskShine = shine.SceneObject,
            itemImage = picture,
            rarityTypeText = rarity,
            mergeWeaponButtonParent = merge,
            cardFrame = frame,
            weaponStatsSetter = row,
            buyText = buyText,
            itemCarryLimitText = carry,
            enableBuyTextColor = Palette.TextOnAction,
            disableBuyTextColor = Palette.Danger,
            noticeTextColor = Palette.Action,
            itemCustomTexts = custom,
            cardTypeTexts = [itemLabel.SceneObject, weaponLabel.SceneObject],
            cardButton = body,
            statusText = status,
            cardEdge = edge,
            rarityColors = [Palette.Common, Palette.Rare, Palette.Epic, Palette.Legendary],
        };
        return refs;
    }

    /// <summary>The amber "MERGE" badge over the top right of the picture tile: buying this weapon merges it.</summary>
    private static SceneObject MergeBadge(SceneObject frame)
    {
        ImageElement badge = InterfaceKit.Shape(frame, "Merge", TopRight, new Vector2(60f, 20f), new Vector2(150f, 58f), Palette.Action, 29f);
        badge.BorderColor = Palette.ActionEdge;
        badge.BorderWidth = 3f;
        badge.Shadow = Palette.ButtonShadow;
        badge.BlocksPointer = false;
        InterfaceKit.Picture(badge.SceneObject, "Arrow", InterfacePictures.Arrow, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(34f),
            Palette.TextOnAction);
        TextElement text = InterfaceKit.Label(badge.SceneObject, "Text", "MERGE", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(100f, 50f),
            28f, Palette.TextOnAction, Alignment.MiddleRight);
        text.ShadowColor = Color.Clear;
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static SceneObject CustomLine(SceneObject card, string name, string text)
    {
        TextElement line = InterfaceKit.Label(card, name, text, Top, new Vector2(0f, -500f), new Vector2(370f, 70f), 28f, Palette.Legendary);
        line.AutoShrink = true;
        line.SceneObject.SetActive(false);
        return line.SceneObject;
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
        back.BlocksPointer = false;
        TextElement name = InterfaceKit.Label(row, "Name", "", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(170f, RowHeight), 28f,
            Palette.TextMuted, Alignment.MiddleLeft);
        TextElement first = InterfaceKit.Label(row, "Value1", "", new Vector2(1f, 0.5f), new Vector2(-136f, 0f), new Vector2(70f, RowHeight), 30f,
            Palette.Text, Alignment.MiddleRight);
        ImageElement arrow = InterfaceKit.Picture(row, "Arrow", InterfacePictures.Arrow, new Vector2(1f, 0.5f), new Vector2(-96f, 0f), new Vector2(28f),
            Palette.Success);
        arrow.SceneObject.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        TextElement second = InterfaceKit.Label(row, "Value2", "", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(70f, RowHeight), 30f,
            Palette.Success, Alignment.MiddleRight);
        arrow.SceneObject.SetActive(false);
        second.SceneObject.SetActive(false);
        WeaponStatsSetter setter = row.AddComponent<WeaponStatsSetter>();
        setter.variableNameText = name;
        setter.value1Text = first;
        setter.Value2Text = second;
        setter.arrow = arrow.SceneObject;
        return row;
    }
}
