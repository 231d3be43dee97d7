using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using VantelVariables;

namespace Tidewing.Content.Shop;

/// <summary>
/// The inside of an amber button that buys or sells: the caption at the left, and at the right the shop
/// currency's coin and the price. Each part is given its room from its side, its width (or the coin's side) and its type size.
/// </summary>
internal readonly record struct PriceTag((float Room, float Width, float Size) Caption, (float Room, float Side) Coin, (float Room, float Width, float Size) Price)
{
    public List<Block> Blocks(string name, string caption, float height, Action<TextElement>? keepCaption, Action<TextElement> keepPrice) =>
    [
        new Text(name, caption, new TextStyle(Caption.Size, Palette.TextOnAction).Left)
        {
            Anchor = Anchor.Left, Margin = Pad.Left(Caption.Room), Size = (Caption.Width, height),
            Then = text => { text.ShadowColor = Color.Clear; keepCaption?.Invoke(text); },
        },
        new Image("Coin", LevelUpIcons.ForVariable(VariableTypes.PerXPGain)) { Anchor = Anchor.Right, Margin = Pad.Right(Coin.Room), Square = Coin.Side },
        new Text("Price", "0", new TextStyle(Price.Size, Color.White).Right)
        {
            Anchor = Anchor.Right, Margin = Pad.Right(Price.Room), Size = (Price.Width, height), Then = keepPrice,
        },
    ];
}
