using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.UI;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;
using Tidewing.Menu;

namespace Tidewing.Content.Menu;

/// <summary>
/// The versus panel of the opponent search (its first showing starts the search) and the run's opponent badge.
/// </summary>
public static class OpponentSearchScreen
{
    public const string OutClipName = "VSPanelOut";

    private static readonly Vector2 Centre = new(0.5f);

    private static readonly Lazy<AnimationClip> OutClip = new(() => new AnimationClip(OutClipName, 0.45f)
        .Scale("Panel", ClipKey.At(0f, Vector3.One), ClipKey.At(0.45f, new Vector3(0.6f), Ease.InBack))
        .Alpha("", ClipKey.At(0f, 1f), ClipKey.At(0.45f, 0f, Ease.InQuad))
        .Active("", ClipKey.At(0f, true), ClipKey.At(0.45f, false)));

    /// <summary>The versus panel, hidden until the play button shows it.</summary>
    public static RandomOpponent Build(SceneObject screens, Picture playerFace)
    {
        InterfaceRect root = InterfaceKit.Fill(screens, "OpponentSearch");
        root.SceneObject.AddComponent<InterfaceGroup>();
        InterfaceKit.Veil(root.SceneObject, "Veil", Palette.Veil);
        ImageElement panel = InterfaceKit.Panel(root.SceneObject, "Panel", Centre, Vector2.Zero, new Vector2(960f, 900f));
        RandomOpponent search = root.SceneObject.AddComponent<RandomOpponent>();
        search.searchingText = InterfaceKit.Label(panel.SceneObject, "Searching", "SEARCHING FOR AN OPPONENT...", new Vector2(0.5f, 1f),
            new Vector2(0f, -60f), new Vector2(880f, 100f), Metrics.HeadingSize, Palette.Text);

        SceneObject player = Avatar(panel.SceneObject, "Player", new Vector2(-250f, 20f), Palette.Accent);
        search.playerFaces = [InterfaceKit.Picture(player, "Face", playerFace, Centre, Vector2.Zero, new Vector2(250f), Color.White).SceneObject];
        InterfaceKit.Label(panel.SceneObject, "PlayerName", "YOU", Centre, new Vector2(-250f, -190f), new Vector2(400f, 80f), Metrics.HeadingSize,
            Palette.Text);

        TextElement versus = InterfaceKit.Label(panel.SceneObject, "Versus", "VS", Centre, new Vector2(0f, 20f), new Vector2(200f, 160f), 120f,
            Palette.Legendary);
        versus.ShadowOffset = new Vector2(0f, -8f);

        SceneObject opponent = Avatar(panel.SceneObject, "Opponent", new Vector2(250f, 20f), Palette.Danger);
        List<Picture> faces = MenuPictures.Faces;
        search.AIfaces = new SceneObject[faces.Count];
        for (int i = 0; i < faces.Count; i++)
        {
            search.AIfaces[i] = InterfaceKit.Picture(opponent, "Face" + i, faces[i], Centre, Vector2.Zero, new Vector2(250f), Color.White).SceneObject;
            search.AIfaces[i].SetActive(false);
        }
        search.opponentNameText = InterfaceKit.Label(panel.SceneObject, "OpponentName", "", Centre, new Vector2(250f, -190f), new Vector2(400f, 80f),
            Metrics.HeadingSize, Palette.Text);
        InterfaceKit.Label(panel.SceneObject, "Hint", "The pilot who outlasts the other climbs the world ranking.", new Vector2(0.5f, 0f),
            new Vector2(0f, 60f), new Vector2(860f, 110f), Metrics.SmallSize, Palette.TextMuted);

        ClipPlayer clips = root.SceneObject.AddComponent<ClipPlayer>();
        clips.UnscaledTime = true;
        clips.AddClip(OutClip.Value);
        search.VSPanelAnimation = clips;
        root.SceneObject.SetActive(false);
        return search;
    }

    /// <summary>The badge of the opponent in the run's display, below the health bars (the pause button sits below the coins).</summary>
    public static SetOpponentInfo Badge(SceneObject hud)
    {
        InterfaceRect holder = InterfaceKit.Node(hud, "Opponent", new Vector2(0f, 1f), new Vector2(36f, -262f), new Vector2(300f, 80f));
        SetOpponentInfo badge = holder.SceneObject.AddComponent<SetOpponentInfo>();
        ImageElement pill = InterfaceKit.Inlay(holder.SceneObject, "Badge", 0f, Palette.Track.WithAlpha(0.78f), 40f);
        pill.BorderColor = Palette.Danger.WithAlpha(0.8f);
        pill.BorderWidth = 3f;
        List<Picture> faces = MenuPictures.Faces;
        badge.AiFacesInGame = new SceneObject[faces.Count];
        for (int i = 0; i < faces.Count; i++)
        {
            badge.AiFacesInGame[i] = InterfaceKit.Picture(pill.SceneObject, "Face" + i, faces[i], new Vector2(0f, 0.5f), new Vector2(-6f, 0f),
                new Vector2(90f), Color.White).SceneObject;
            badge.AiFacesInGame[i].SetActive(false);
        }
        badge.opponentNameTextInGame = InterfaceKit.OneLine(InterfaceKit.Label(pill.SceneObject, "Name", "", new Vector2(0f, 0.5f), new Vector2(100f, 0f),
            new Vector2(180f, 70f), 40f, Palette.Text, Alignment.MiddleLeft));
        badge.OpponentInfoPanelInGame = pill.SceneObject;
        pill.SceneObject.SetActive(false);
        // Built after the display let the pointer through, it must do the same: a press on it steers.
        HudStyle.PassPointerThrough(holder.SceneObject);
        return badge;
    }

    private static SceneObject Avatar(SceneObject panel, string name, Vector2 position, Color ring)
    {
        ImageElement disc = InterfaceKit.Shape(panel, name, Centre, position, new Vector2(300f), Palette.PanelRaised, 150f);
        disc.BorderColor = ring;
        disc.BorderWidth = 10f;
        disc.Shadow = Palette.PanelShadow;
        return disc.SceneObject;
    }
}
