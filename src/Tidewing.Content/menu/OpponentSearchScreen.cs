/*
 * Builds the two places where the run's opponent appears: the versus panel and the small badge in
 * the run's display. Each method attaches a component, lays out its blocks and lets Then callbacks
 * store the created elements in that component, which is returned for others to drive. Both hold
 * one hidden picture per entry of MenuPictures.Faces in the same order, so one index means the
 * same face in both. Nothing is chosen or animated here.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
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
    /// <summary>
    /// The out clip is registered under this name, so code that plays it by name should use the
    /// constant.
    /// </summary>
    public const string OutClipName = "VSPanelOut";

    /// <summary>
    /// Avatars are 300 wide, so centres at ±250 leave exactly 200 between them, the width of the
    /// "VS" text, and 80 to each edge of the 960 panel.
    /// </summary>
    private const float AvatarX = 250f;
    private const float FaceSize = 250f;

    /// <summary>
    /// Shrinks, fades and then switches off over the same 0.45 seconds. The active key must not
    /// come before the end of the fade, or the panel would vanish halfway.
    /// </summary>
    private static readonly Lazy<AnimationClip> OutClip = new(() => new AnimationClip(OutClipName, 0.45f)
        .Scale("Panel", ClipKey.At(0f, Vector3.One), ClipKey.At(0.45f, new Vector3(0.6f), Ease.InBack))
        .Alpha("", ClipKey.At(0f, 1f), ClipKey.At(0.45f, 0f, Ease.InQuad))
        .Active("", ClipKey.At(0f, true), ClipKey.At(0.45f, false)));

    /// <summary>The versus panel, hidden until the play button shows it.</summary>
    public static RandomOpponent Build(SceneObject screens, Picture playerFace)
    {
        InterfaceRect root = InterfaceKit.Fill(screens, "OpponentSearch");
        // Gives the whole screen a single alpha, so it can fade as one.
        root.SceneObject.AddComponent<InterfaceGroup>();
        RandomOpponent search = root.SceneObject.AddComponent<RandomOpponent>();
        List<Picture> faces = MenuPictures.Faces;
        // Must exist before the blocks are built, because each face's Then callback writes into
        // its own slot. The faces lie on top of each other and start inactive, so one at a time
        // should be switched on.
        search.AIfaces = new SceneObject[faces.Count];
        new Block[]
        {
            new Veil("Veil", Palette.Veil),
            new Panel("Panel")
            {
                Size = (960, 900),
                Children =
                {
                    new Text("Searching", "SEARCHING FOR AN OPPONENT...", TextStyle.Heading) { Place = (Anchor.Top, 0, -60), Size = (880, 100), Then = t => search.searchingText = t },
                    Avatar("Player", -AvatarX, Palette.Accent, new Image("Face", playerFace) { Size = (FaceSize, FaceSize), Then = face => search.playerFaces = [face.SceneObject] }),
                    new Text("PlayerName", "YOU", TextStyle.Heading) { At = (-AvatarX, -190), Size = (400, 80) },
                    new Text("Versus", "VS", new TextStyle(120f, Palette.Legendary)) { At = (0, 20), Size = (200, 160), Then = t => t.ShadowOffset = new Vector2(0f, -8f) },
                    Avatar("Opponent", AvatarX, Palette.Danger,
                        [.. faces.Select((face, i) => new Image("Face" + i, face) { Size = (FaceSize, FaceSize), Active = false, Then = f => search.AIfaces[i] = f.SceneObject })]),
                    new Text("OpponentName", "", TextStyle.Heading) { At = (AvatarX, -190), Size = (400, 80), Then = t => search.opponentNameText = t },
                    new Text("Hint", "The pilot who outlasts the other climbs the world ranking.", TextStyle.Muted) { Place = (Anchor.Bottom, 0, 60), Size = (860, 110) },
                },
            },
        }.BuildInto(root.SceneObject);

        ClipPlayer clips = root.SceneObject.AddComponent<ClipPlayer>();
        // Lets the clip run at normal speed even when the game's time is slowed or stopped.
        clips.UnscaledTime = true;
        clips.AddClip(OutClip.Value);
        search.VSPanelAnimation = clips;
        // Hidden only after everything is wired, since showing it for the first time starts the
        // search.
        root.SceneObject.SetActive(false);
        return search;
    }

    /// <summary>The badge of the opponent in the run's display, below the health bars (the pause button sits below the coins).</summary>
    public static SetOpponentInfo Badge(SceneObject hud)
    {
        // Anchored to the top left corner of the display, 36 in from the side and 262 down.
        InterfaceRect holder = InterfaceKit.Node(hud, "Opponent", new Vector2(0f, 1f), new Vector2(36f, -262f), new Vector2(300f, 80f));
        SetOpponentInfo badge = holder.SceneObject.AddComponent<SetOpponentInfo>();
        List<Picture> faces = MenuPictures.Faces;
        // Sized ahead of the blocks for the same reason as AIfaces in Build.
        badge.AiFacesInGame = new SceneObject[faces.Count];
        new Block[]
        {
            new Face("Badge", Palette.Track.WithAlpha(0.78f))
            {
                // Only the pill starts inactive. The holder with the SetOpponentInfo component
                // stays active and keeps a reference to the pill for showing it later.
                Radius = 40, Edge = Palette.Danger.WithAlpha(0.8f), EdgeWidth = 3, Shadow = SoftShadow.None, BlocksPointer = false, Active = false,
                Then = pill => badge.OpponentInfoPanelInGame = pill.SceneObject,
                Children =
                [
                    .. faces.Select((face, i) => new Image("Face" + i, face) { Place = (Anchor.Left, -6, 0), Size = (90, 90), Active = false, Then = f => badge.AiFacesInGame[i] = f.SceneObject }),
                    new Text("Name", "", new TextStyle(40f, Palette.Text).Left) { Place = (Anchor.Left, 100, 0), Size = (180, 70), OneLine = true, Then = t => badge.opponentNameTextInGame = t },
                ],
            },
        }.BuildInto(holder.SceneObject);
        // Built after the display let the pointer through, it must do the same: a press on it steers.
        HudStyle.PassPointerThrough(holder.SceneObject);
        return badge;
    }

    /// <summary>
    /// A radius of half the size makes the square a disc. It takes one face or several, which share
    /// the centre; the callers' 250 wide pictures fit inside the ring.
    /// </summary>
    private static Face Avatar(string name, float x, Color ring, params Block[] faces) =>
        new(name, Palette.PanelRaised) { At = (x, 20), Size = (300, 300), Radius = 150, Edge = ring, EdgeWidth = 10, Shadow = Palette.PanelShadow, Children = [.. faces] };
}
