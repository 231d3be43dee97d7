using System.Globalization;
using System.Numerics;
using Tidewing.Content.data;
using Tidewing.Content.Interface;
using Tidewing.Content.Pictures;
using Tidewing.Content.UI;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;
using Tidewing.Game;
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
    private static readonly Vector2 Centre = new(0.5f);

    private static readonly Lazy<AnimationClip> GiftShake = new(() => new AnimationClip("GiftShake", 0.5f, loops: true)
        .Scale("Box", ClipKey.At(0f, Vector3.One), ClipKey.At(0.25f, new Vector3(1.12f), Ease.InOutSine), ClipKey.At(0.5f, Vector3.One, Ease.InOutSine)));

    /// <summary>Builds the ladder (hidden), with the coin counter the gift's coins fly to.</summary>
    public static RankUIManager Build(SceneObject screens, MetaFile meta, GameManager game)
    {
        InterfaceRect root = InterfaceKit.Fill(screens, "RankLadder");
        InterfaceKit.Veil(root.SceneObject, "Veil", Palette.Veil);
        RankUIManager ladder = root.SceneObject.AddComponent<RankUIManager>();
        ladder.playerRank = meta.startingRank;
        ladder.GiftInterval = meta.giftInterval;
        ladder.giftedLeaderboard = meta.giftedLeaderboard;
        ladder.coinGift = meta.coinGift;
        ladder.randomNames = [.. meta.randomNames];
        ladder.AllFlags = MenuPictures.Flags(meta.flagCount);

        InterfaceKit.Label(root.SceneObject, "Title", "WORLD RANKING", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1000f, 130f),
            Metrics.TitleSize, Palette.Text);
        ladder.updateRankText = InterfaceKit.Label(root.SceneObject, "Change", "+0", new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(600f, 90f),
            Metrics.HeadingSize, Palette.Legendary);
        TextElement coins = HudStyle.Counter(root.SceneObject, "Coins", IconPictures.Coin, Palette.Legendary, new Vector2(1f, 1f), new Vector2(-36f, -40f),
            new Vector2(260f, 80f), "0");
        ladder.coinCounter = coins;

        ImageElement board = InterfaceKit.Panel(root.SceneObject, "Board", Centre, new Vector2(0f, 60f), new Vector2(940f, 720f));
        InterfaceRect line = InterfaceKit.Node(board.SceneObject, "PlayerLine", Centre, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        ladder.referenceRectTransform = line;
        ladder.fakeInfoPanelObject = new Template("RankRow", () => Row("RankRow", Palette.PanelRaised, Palette.Text, out _));
        ladder.giftPanelObject = new Template("GiftOpen", () => GiftMarker("GiftOpen", open: true));
        ladder.giftTakenPanelObject = new Template("GiftTaken", () => GiftMarker("GiftTaken", open: false));

        SceneObject player = Row("You", Palette.Accent, Palette.TextOnAction, out PlayerRankInfo info);
        player.SetParent(board.SceneObject, keepWorldPosition: false);
        ImageElement giftIcon = InterfaceKit.Picture(player, "Gift", MenuPictures.Gift, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(40f),
            Palette.Legendary);
        giftIcon.SceneObject.SetActive(false);
        info.GiftIcon = giftIcon.SceneObject;
        info.flagImage!.Picture = MenuPictures.Flags(1)[0];
        ladder.playerInfoPanel = player;
        ladder.playerRankInfo = info;

        Button next = InterfaceKit.Button(root.SceneObject, "NextMatch", "NEXT MATCH", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(640f, 150f));
        next.Click.AddListener(game.Restart);
        next.SceneObject.SetActive(false);
        ladder.nextMatchButton = [next.SceneObject];
        InterfaceKit.FocusScreen(root.SceneObject, next);

        GiftScreen(root.SceneObject, ladder, meta, coins.SceneObject.Parent!);
        root.SceneObject.SetActive(false);
        return ladder;
    }

    /// <summary>A ladder row: the rank, a flag and a name on a rounded strip one slot high.</summary>
    private static SceneObject Row(string name, Color face, Color ink, out PlayerRankInfo info)
    {
        var row = new SceneObject(name);
        InterfaceRect rect = row.AddComponent<InterfaceRect>();
        rect.AnchorAt(new Vector2(0.5f));
        rect.Size = new Vector2(RowWidth, RowHeight);
        ImageElement strip = row.AddComponent<ImageElement>();
        strip.Color = face;
        strip.CornerRadius = 14f;
        strip.BlocksPointer = false;
        info = row.AddComponent<PlayerRankInfo>();
        info.playerRank = InterfaceKit.Label(row, "Rank", "#0", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(220f, RowHeight), 32f, ink,
            Alignment.MiddleLeft);
        info.flagImage = InterfaceKit.Picture(row, "Flag", MenuPictures.Flags(1)[0], new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(52f, 40f),
            Color.White);
        info.playerNameText = InterfaceKit.Label(row, "Name", "", new Vector2(0f, 0.5f), new Vector2(330f, 0f), new Vector2(420f, RowHeight), 32f, ink,
            Alignment.MiddleLeft);
        return row;
    }

    /// <summary>A marker one slot high: an open gift (tagged "Gift", which the climb looks for) or a taken one.</summary>
    private static SceneObject GiftMarker(string name, bool open)
    {
        var marker = new SceneObject(name);
        if (open)
        {
            marker.Tag = "Gift";
        }
        InterfaceRect rect = marker.AddComponent<InterfaceRect>();
        rect.AnchorAt(new Vector2(0.5f));
        rect.Size = new Vector2(RowWidth, RowHeight);
        ImageElement strip = marker.AddComponent<ImageElement>();
        strip.Color = open ? Palette.Legendary.WithAlpha(0.3f) : Palette.Track.WithAlpha(0.6f);
        strip.BorderColor = open ? Palette.Legendary : Palette.PanelEdge;
        strip.BorderWidth = 3f;
        strip.CornerRadius = 14f;
        strip.BlocksPointer = false;
        InterfaceKit.Picture(marker, "Icon", MenuPictures.Gift, new Vector2(0.5f), new Vector2(-120f, 0f), new Vector2(40f),
            open ? Palette.Legendary : Palette.TextMuted);
        InterfaceKit.Label(marker, "Caption", open ? "RANK GIFT" : "GIFT CLAIMED", new Vector2(0.5f), new Vector2(40f, 0f), new Vector2(300f, RowHeight),
            30f, open ? Palette.Legendary : Palette.TextMuted);
        return marker;
    }

    /// <summary>The gift screen: a shaking box, then either the coins (which fly to the counter) or the rare pilot.</summary>
    private static void GiftScreen(SceneObject root, RankUIManager ladder, MetaFile meta, SceneObject coinTarget)
    {
        InterfaceRect screen = InterfaceKit.Fill(root, "Gift");
        InterfaceKit.Veil(screen.SceneObject, "Veil", Palette.Veil);
        InterfaceKit.Label(screen.SceneObject, "Title", "RANK GIFT!", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(900f, 130f), Metrics.TitleSize,
            Palette.Legendary);

        ClipPlayer shake = HudStyle.ClipHolder(screen.SceneObject, "Opening", GiftShake.Value);
        shake.PlayOnActivate = true;
        ImageElement box = InterfaceKit.Picture(shake.SceneObject, "Box", MenuPictures.Gift, Centre, Vector2.Zero, new Vector2(320f), Palette.Legendary);
        box.SceneObject.Name = "Box";
        ladder.GiftAnimationObject = shake.SceneObject;

        ImageElement coinsPanel = InterfaceKit.Panel(screen.SceneObject, "Coins", Centre, Vector2.Zero, new Vector2(600f, 300f));
        InterfaceKit.Picture(coinsPanel.SceneObject, "Coin", IconPictures.Coin, new Vector2(0.5f), new Vector2(-150f, 0f), new Vector2(150f), Palette.Legendary);
        ladder.coinRewardText = InterfaceKit.Label(coinsPanel.SceneObject, "Amount", "+" + meta.coinGift.ToString(CultureInfo.InvariantCulture),
            new Vector2(0.5f), new Vector2(80f, 0f), new Vector2(300f, 150f), Metrics.TitleSize, Palette.Text);
        ladder.CoinRewardParent = coinsPanel.SceneObject;

        // The lint keeps the gift a whole number of flying coins, so the coins that arrive add up to the amount shown.
        int coinObjects = meta.coinGift / CoinMoveToTarget.CoinValue;
        InterfaceRect flying = InterfaceKit.Fill(screen.SceneObject, "FlyingCoins");
        for (int i = 0; i < coinObjects; i++)
        {
            float turn = i * MathF.Tau / coinObjects;
            ImageElement coin = InterfaceKit.Picture(flying.SceneObject, "Coin" + i, IconPictures.Coin, Centre,
                new Vector2(MathF.Cos(turn) * 160f, MathF.Sin(turn) * 110f - 40f), new Vector2(80f), Palette.Legendary);
            CoinMoveToTarget mover = coin.SceneObject.AddComponent<CoinMoveToTarget>();
            mover.targetTransform = coinTarget;
        }
        flying.SceneObject.SetActive(false);
        ladder.AnimatedCoinParent = flying.SceneObject;

        ImageElement pilot = InterfaceKit.Panel(screen.SceneObject, "RarePilot", Centre, Vector2.Zero, new Vector2(760f, 420f));
        pilot.BorderColor = Palette.Epic;
        InterfaceKit.Picture(pilot.SceneObject, "Face", MenuPictures.Faces[^1], new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(220f), Color.White);
        InterfaceKit.Label(pilot.SceneObject, "Caption", "RARE PILOT BADGE!", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(700f, 100f),
            Metrics.HeadingSize, Palette.Epic);
        ladder.RareCharacterRewardParent = pilot.SceneObject;

        coinsPanel.SceneObject.SetActive(false);
        pilot.SceneObject.SetActive(false);
        screen.SceneObject.SetActive(false);
        ladder.GiftPanel = screen.SceneObject;
    }
}
