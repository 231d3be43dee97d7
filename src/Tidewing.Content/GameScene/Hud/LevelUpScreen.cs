/*
 * Builds the level-up screen once and leaves it hidden. The backdrop, the header and the card
 * column are separate children of the screens object, and Build hands each to the UpgradeUIManager
 * together with the level label and the card references. UpgradeCardView makes the cards
 * themselves; this code only places them.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Upgrades;

namespace Tidewing.Content.GameScene.Hud;

/// <summary>The level-up screen: the backdrop, the header with the level being reached, and three upgrade cards.</summary>
public static class LevelUpScreen
{
    private const int CardSlots = 3;
    private static readonly Vector2 CardSize = new(960f, 300f);

    public static void Build(SceneObject screens, UpgradeUIManager levels)
    {
        ImageElement backdrop = HudStyle.Veil(screens, "LevelUpBackdrop", Color.FromRgb(0x0A1B38, 0.96f));
        ImageElement glow = InterfaceKit.Picture(backdrop.SceneObject, "Glow", IconPictures.Glow, new Vector2(0.5f, 0.8f), Vector2.Zero,
            new Vector2(1400f), Palette.Experience.WithAlpha(0.35f));
        // InterfaceKit.Picture turns PreserveAspect on; without it the glow fills its whole
        // square.
        glow.PreserveAspect = false;

        InterfaceRect header = InterfaceKit.Fill(screens, "LevelUpHeader");
        TextElement title = InterfaceKit.Label(header.SceneObject, "Title", "LEVEL UP!", new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(1000f, 150f),
            124f, Palette.Legendary);
        title.ShadowOffset = new Vector2(0f, -9f);
        InterfaceKit.Label(header.SceneObject, "Hint", "CHOOSE AN UPGRADE", new Vector2(0.5f, 0.842f), Vector2.Zero, new Vector2(900f, 60f),
            40f, Palette.TextMuted);
        ImageElement badge = InterfaceKit.Picture(header.SceneObject, "Badge", InterfacePictures.Star, new Vector2(0.5f, 0.765f), Vector2.Zero,
            new Vector2(190f), Palette.Legendary);
        // The inset leaves 110 of the badge's 190 units, and Caption lets a longer number shrink
        // from 64 down to 32.
        TextElement level = InterfaceKit.Caption(badge.SceneObject, "1", 64f, Palette.TextOnAction, inset: 40f);
        level.ShadowColor = Color.Clear;

        // Three cards of 300 and two gaps of 40 make the height of 980.
        InterfaceRect cards = InterfaceKit.Node(screens, "Cards", new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(CardSize.X, CardSize.Y * CardSlots + 80f));
        var slots = new List<UpgradeCardRefs>(CardSlots);
        for (int i = 0; i < CardSlots; i++)
        {
            // Gives 340, 0 and -340, so card 0 is on top. The 1 is the middle index of three slots
            // and must change with CardSlots.
            float y = (1 - i) * (CardSize.Y + 40f);
            slots.Add(UpgradeCardView.Build(cards.SceneObject, "Card" + i, new Vector2(0f, y), CardSize));
        }

        // The three parts are siblings, so each has to be switched off by itself.
        backdrop.SceneObject.SetActive(false);
        header.SceneObject.SetActive(false);
        cards.SceneObject.SetActive(false);
        levels.playerLevelUpPanel = backdrop.SceneObject;
        levels.levelUpTopPanel = header.SceneObject;
        levels.cardsPanel = cards.SceneObject;
        levels.playerLevelTextInLevelUpPanel = level;
        levels.upgradeCardsUI = slots;
    }
}
