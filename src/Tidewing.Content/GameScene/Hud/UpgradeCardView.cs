/*
 * Builds one upgrade card and returns the references through which it is filled later. The rim is
 * the card's root and carries the button and the UpgradeCardRefs; the body, tile, texts, stars and
 * health preview are its children. Positions are derived from the size passed in, with fixed
 * margins. Build ends by collecting the parts in a CardInfo and connecting the click to
 * OnSelectCard.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Upgrades;

namespace Tidewing.Content.GameScene.Hud;

/// <summary>
/// One card of the level-up screen: a rim in the level's colour, the icon on its tile, the name, the
/// changes it brings, the level stars (random cards) or the health preview (the health card).
/// </summary>
public static class UpgradeCardView
{
    /// <summary>
    /// Sets the width of the star row and the number of star objects. LevelColors has one entry
    /// more, because level 0 has a colour too.
    /// </summary>
    public const int Stars = 5;

    /// <summary>Rim colours by card level L0 to L5.</summary>
    public static readonly Color[] LevelColors =
        [Palette.Common, Palette.Success, Palette.Rare, Palette.Epic, Palette.Legendary, Palette.Danger];

    public static UpgradeCardRefs Build(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        ImageElement rim = InterfaceKit.Shape(parent, name, new Vector2(0.5f), position, size, Palette.Common, Palette.Radius + 6f);
        rim.Shadow = Palette.PanelShadow;
        // The button sits on the rim, so the whole card is the target; the body, tile and icon let
        // the pointer through to it.
        Button button = rim.SceneObject.AddComponent<Button>();
        button.Looks = Palette.Buttons;
        UpgradeCardRefs card = rim.SceneObject.AddComponent<UpgradeCardRefs>();

        // The inset of 8 leaves a strip of the rim visible around the body, and this strip shows
        // the level colour.
        ImageElement body = InterfaceKit.Fill(rim.SceneObject, "Body", 8f).SceneObject.AddComponent<ImageElement>();
        body.Color = Palette.PanelRaised;
        body.CornerRadius = Palette.Radius;
        body.BlocksPointer = false;

        // A card 300 high gets a tile of 230, with 35 free above and below.
        float tile = size.Y - 70f;
        ImageElement tileImage = InterfaceKit.Shape(rim.SceneObject, "Tile", new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(tile), Palette.Common, 30f);
        tileImage.BlocksPointer = false;
        ImageElement icon = InterfaceKit.Picture(tileImage.SceneObject, "Icon", IconPictures.Variable(0), new Vector2(0.5f), Vector2.Zero,
            new Vector2(tile * 0.62f), Palette.Text);

        // For a card of 960 by 300 the text starts at 300 (36 + 230 + 34) and is 624 wide.
        float textLeft = 36f + tile + 34f;
        float textWidth = size.X - textLeft - 36f;
        // The 250 taken off the width keeps the name clear of the stars or the health preview at
        // the upper right; longer names shrink, down to size 30.
        TextElement title = InterfaceKit.Label(rim.SceneObject, "Name", "", new Vector2(0f, 1f), new Vector2(textLeft, -30f),
            new Vector2(textWidth - 250f, 70f), 50f, Palette.Text, Alignment.MiddleLeft);
        title.AutoShrink = true;
        title.MinFontSize = 30f;
        TextElement amount = InterfaceKit.Label(rim.SceneObject, "Amount", "", new Vector2(0f, 0f), new Vector2(textLeft, 30f),
            new Vector2(170f, size.Y - 130f), 44f, Palette.Success, Alignment.MiddleLeft);
        // Starts where the 170 of the amount end and shares its height and bottom, so the two
        // texts stand side by side.
        TextElement variable = InterfaceKit.Label(rim.SceneObject, "Variable", "", new Vector2(0f, 0f), new Vector2(textLeft + 170f, 30f),
            new Vector2(textWidth - 170f, size.Y - 130f), 44f, Palette.TextMuted, Alignment.MiddleLeft);

        InterfaceRect starRow = InterfaceKit.Node(rim.SceneObject, "Stars", new Vector2(1f, 1f), new Vector2(-34f, -36f), new Vector2(Stars * 46f, 46f));
        var stars = new List<SceneObject>(Stars);
        for (int i = 0; i < Stars; i++)
        {
            // A step of 46 with stars 44 wide leaves a gap of 2.
            ImageElement star = InterfaceKit.Picture(starRow.SceneObject, "Star" + i, InterfacePictures.Star, new Vector2(0f, 0.5f),
                new Vector2(i * 46f, 0f), new Vector2(44f), Palette.Legendary);
            stars.Add(star.SceneObject);
        }

        // Occupies the same corner as the star row, so only one of them should be shown at a time;
        // this one starts hidden.
        InterfaceRect custom = InterfaceKit.Node(rim.SceneObject, "Custom", new Vector2(1f, 1f), new Vector2(-34f, -34f), new Vector2(250f, 50f));
        InterfaceRect preview = InterfaceKit.Node(custom.SceneObject, "HealthPreview", new Vector2(0.5f), Vector2.Zero, new Vector2(250f, 50f));
        ImageElement track = InterfaceKit.Shape(preview.SceneObject, "Track", new Vector2(0.5f), Vector2.Zero, new Vector2(250f, 34f), Palette.Track, 17f);
        track.BorderColor = Palette.PanelEdge;
        track.BorderWidth = 3f;
        ImageElement after = HealthFill(track.SceneObject, "AfterHeal", Palette.Success);
        ImageElement present = HealthFill(track.SceneObject, "Present", Palette.Health);
        custom.SceneObject.SetActive(false);

        // Lists are read by position: healthSliderImages holds the bar after healing first, then
        // the present one. The colours are copied, so a card that changes its list leaves
        // LevelColors alone.
        card.cardInfo = new CardInfo
        {
            cardName = title,
            cardImage = icon,
            amountText = amount,
            variableText = variable,
            activeStars = stars,
            cardMainFrame = rim,
            cardImageBorder = tileImage,
            cardColorsByLevel = [.. LevelColors],
            starsParent = starRow.SceneObject,
            customElementParent = custom.SceneObject,
            customElements = [preview.SceneObject],
            healthSliderImages = [after, present],
        };
        button.Click.AddListener(card.OnSelectCard);
        return card;
    }

    /// <summary>
    /// Both bars cover the same area, the track less 5 on each side. That leaves a height of 24, so
    /// the radius of 12 rounds the ends fully, and the horizontal fill shows a part of the bar
    /// without resizing it.
    /// </summary>
    private static ImageElement HealthFill(SceneObject track, string name, Color color)
    {
        ImageElement fill = InterfaceKit.Fill(track, name, 5f).SceneObject.AddComponent<ImageElement>();
        fill.Color = color;
        fill.CornerRadius = 12f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.BlocksPointer = false;
        return fill;
    }
}
