using System.Globalization;
using System.Numerics;
using Tidewing.Content.data;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Content.UI;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;
using Tidewing.Menu;
using Tidewing.Player;

namespace Tidewing.Content.Menu;

/// <summary>
/// The world ranking shown after a run: the ladder of rows around the player's, the change of this run, the
/// gift screen and the button to the next match. Its first showing starts the ladder's animation.
/// </summary>
public static class RankLadderScreen
{
    private const float RowWidth = 860f;
    private const float RowHeight = 46f;

    /// <summary>Five rows above the player's and five below, with the swollen player's row and a margin: no empty band.</summary>
    private const float BoardHeight = 11f * RankUIManager.Slot + 50f;

    private static readonly Lazy<AnimationClip> GiftShake = new(() => new AnimationClip("GiftShake", 0.5f, loops: true)
        .Scale("Box", ClipKey.At(0f, Vector3.One), ClipKey.At(0.25f, new Vector3(1.12f), Ease.InOutSine), ClipKey.At(0.5f, Vector3.One, Ease.InOutSine)));

    /// <summary>Builds the ladder (hidden), with the coin counter the gift's coins fly to.</summary>
    public static RankUIManager Build(SceneObject screens, MetaFile meta)
    {
        InterfaceRect root = InterfaceKit.Fill(screens, "RankLadder");
        InterfaceKit.Veil(root.SceneObject, "Veil", Palette.Veil);
        RankUIManager ladder = root.SceneObject.AddComponent<RankUIManager>();
        (ladder.playerRank, ladder.GiftInterval, ladder.giftedLeaderboard, ladder.coinGift) = (meta.startingRank, meta.giftInterval, meta.giftedLeaderboard, meta.coinGift);
        (ladder.randomNames, ladder.AllFlags) = ([.. meta.randomNames], MenuPictures.Flags(meta.flagCount));
        (ladder.climbColor, ladder.fallColor) = (Palette.Legendary, Palette.Danger);
        ladder.fakeInfoPanelObject = new Template("RankRow", () => Row("RankRow", Palette.PanelRaised, Palette.Text, out _));
        ladder.giftPanelObject = new Template("GiftOpen", () => GiftMarker("GiftOpen", open: true));
        ladder.giftTakenPanelObject = new Template("GiftTaken", () => GiftMarker("GiftTaken", open: false));

        Button? next = null;
        new Block[]
        {
            new Text("Title", "WORLD RANKING", TextStyle.Title) { Place = (Anchor.Top, 0, -150), Size = (1000, 130) },
            new Text("Change", "+0", TextStyle.Heading.In(Palette.Legendary)) { Place = (Anchor.Top, 0, -270), Size = (600, 90), Then = t => ladder.updateRankText = t },
            new Piece<TextElement>("Coins", MenuCounter.Of(IconPictures.Coin, Palette.Legendary, "0"))
            {
                Anchor = Anchor.TopRight, At = (-36, -40), Size = (260, 80), Then = coins => ladder.coinCounter = coins,
            },
            new Panel("Board")
            {
                At = (0, 60), Size = (940, BoardHeight), Then = board => PlayerRow(board.SceneObject, ladder),
                Children = { new Group("PlayerLine") { Size = (RowWidth, RowHeight), Then = line => ladder.referenceRectTransform = line } },
            },
            new ButtonNode("NextMatch", "NEXT MATCH", ladder.StartNextMatch) { Place = (Anchor.Bottom, 0, 170), Size = (Metrics.ButtonWidth, 150), Active = false, Then = b => next = b },
        }.BuildInto(root.SceneObject);
        ladder.nextMatchButton = [next!.SceneObject];
        InterfaceKit.FocusScreen(root.SceneObject, next);

        GiftScreen(root.SceneObject, ladder, meta, ladder.coinCounter!.SceneObject.Parent!);
        root.SceneObject.SetActive(false);
        return ladder;
    }

    /// <summary>The player's own row on the board, in the teal of the player, with the icon of a gift won.</summary>
    private static void PlayerRow(SceneObject board, RankUIManager ladder)
    {
        SceneObject player = Row("You", Palette.Accent, Palette.TextOnAction, out PlayerRankInfo info);
        player.SetParent(board, keepWorldPosition: false);
        new Image("Gift", MenuPictures.Gift, Palette.Legendary) { Place = (Anchor.Right, -20, 0), Size = (40, 40), Active = false, Then = gift => info.GiftIcon = gift.SceneObject }.Build(player);
        info.flagImage!.Picture = MenuPictures.Flags(1)[0];
        ladder.playerInfoPanel = player;
        ladder.playerRankInfo = info;
    }

    /// <summary>A ladder row: the rank, a flag and a name on a rounded strip one slot high.</summary>
    private static SceneObject Row(string name, Color face, Color ink, out PlayerRankInfo info)
    {
        SceneObject row = Strip(name, face);
        PlayerRankInfo rowInfo = info = row.AddComponent<PlayerRankInfo>();
        TextStyle style = new TextStyle(32f, ink).Left;
        new Block[]
        {
            new Text("Rank", "#0", style) { Place = (Anchor.Left, 20, 0), Size = (220, RowHeight), Then = t => rowInfo.playerRank = t },
            new Image("Flag", MenuPictures.Flags(1)[0]) { Place = (Anchor.Left, 250, 0), Size = (52, 40), Then = flag => rowInfo.flagImage = flag },
            new Text("Name", "", style) { Place = (Anchor.Left, 330, 0), Size = (420, RowHeight), Then = t => rowInfo.playerNameText = t },
        }.BuildInto(row);
        return row;
    }

    /// <summary>A marker one slot high: an open gift (tagged "Gift", which the climb looks for) or a taken one.</summary>
    private static SceneObject GiftMarker(string name, bool open)
    {
        SceneObject marker = Strip(name, open ? Palette.Legendary.WithAlpha(0.3f) : Palette.Track.WithAlpha(0.6f));
        if (open)
        {
            marker.Tag = "Gift";
        }
        ImageElement strip = marker.GetComponent<ImageElement>()!;
        strip.BorderColor = open ? Palette.Legendary : Palette.PanelEdge;
        strip.BorderWidth = Metrics.TrackEdge;
        Color ink = open ? Palette.Legendary : Palette.TextMuted;
        new Block[]
        {
            new Image("Icon", MenuPictures.Gift, ink) { At = (-120, 0), Size = (40, 40) },
            new Text("Caption", open ? "RANK GIFT" : "GIFT CLAIMED", TextStyle.Small.In(ink)) { At = (40, 0), Size = (300, RowHeight) },
        }.BuildInto(marker);
        return marker;
    }

    /// <summary>A rounded strip one slot high on no parent yet, which the pointer passes through.</summary>
    private static SceneObject Strip(string name, Color color)
    {
        var row = new SceneObject(name);
        InterfaceRect rect = row.AddComponent<InterfaceRect>();
        rect.AnchorAt(new Vector2(0.5f));
        rect.Size = new Vector2(RowWidth, RowHeight);
        ImageElement strip = row.AddComponent<ImageElement>();
        (strip.Color, strip.CornerRadius, strip.BlocksPointer) = (color, 14f, false);
        return row;
    }

    /// <summary>The gift screen: a shaking box, then either the coins (which fly to the counter) or the rare pilot.</summary>
    private static void GiftScreen(SceneObject root, RankUIManager ladder, MetaFile meta, SceneObject coinTarget)
    {
        InterfaceRect screen = InterfaceKit.Fill(root, "Gift");
        InterfaceKit.Veil(screen.SceneObject, "Veil", Palette.Veil);
        InterfaceKit.Label(screen.SceneObject, "Title", "RANK GIFT!", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(900f, 130f), Metrics.TitleSize,
            Palette.Legendary);
        // The lint keeps the gift a whole number of flying coins, so the coins that arrive add up to the amount shown.
        int coinObjects = meta.coinGift / CoinMoveToTarget.CoinValue;
        new Block[]
        {
            new Piece<ClipPlayer>("Opening", (parent, name, _) => HudStyle.ClipHolder(parent, name, GiftShake.Value))
            {
                Then = shake => (shake.PlayOnActivate, ladder.GiftAnimationObject) = (true, shake.SceneObject),
                Children = { new Image("Box", MenuPictures.Gift, Palette.Legendary) { Size = (320, 320) } },
            },
            new Panel("Coins")
            {
                Size = (600, 300), Active = false, Then = coins => ladder.CoinRewardParent = coins.SceneObject,
                Children =
                {
                    new Image("Coin", IconPictures.Coin, Palette.Legendary) { At = (-150, 0), Size = (150, 150) },
                    new Text("Amount", "+" + meta.coinGift.ToString(CultureInfo.InvariantCulture), TextStyle.Title) { At = (80, 0), Size = (300, 150), Then = t => ladder.coinRewardText = t },
                },
            },
            new Group("FlyingCoins")
            {
                Active = false, Then = flying => ladder.AnimatedCoinParent = flying.SceneObject,
                // The coins stand on an oval around the box and fly to the counter when shown.
                Children =
                [
                    .. Enumerable.Range(0, coinObjects).Select(i => (Index: i, Turn: i * MathF.Tau / coinObjects)).Select(coin => new Image("Coin" + coin.Index, IconPictures.Coin, Palette.Legendary)
                    {
                        At = (MathF.Cos(coin.Turn) * 160f, MathF.Sin(coin.Turn) * 110f - 40f), Size = (80, 80),
                        Then = image => image.SceneObject.AddComponent<CoinMoveToTarget>().targetTransform = coinTarget,
                    }),
                ],
            },
            new Panel("RarePilot")
            {
                Size = (760, 420), Active = false, Then = pilot => (pilot.BorderColor, ladder.RareCharacterRewardParent) = (Palette.Epic, pilot.SceneObject),
                Children =
                {
                    new Image("Face", MenuPictures.Faces[^1]) { Place = (Anchor.Top, 0, -40), Size = (220, 220) },
                    new Text("Caption", "RARE PILOT BADGE!", TextStyle.Heading.In(Palette.Epic)) { Place = (Anchor.Bottom, 0, 50), Size = (700, 100) },
                },
            },
        }.BuildInto(screen.SceneObject);
        screen.SceneObject.SetActive(false);
        ladder.GiftPanel = screen.SceneObject;
    }
}
