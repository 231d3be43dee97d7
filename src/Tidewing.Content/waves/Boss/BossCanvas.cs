using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Content.UI;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using static Tidewing.Content.Pictures.PictureShapes;

namespace Tidewing.Content.Waves.Boss;

/// <summary>
/// The submarine's own interface over the heads-up display: the warning banner of its entry, the marker
/// over it while it is in view and the arrow at the edge of the view pointing to it while it is not.
/// </summary>
public sealed class BossCanvas
{
    public const int SortOrder = 1;

    private static readonly Lazy<Picture> Target = new(() => PicturePainter.Mask("BossTarget",
        Union(Ring(new Vector2(0.5f), 0.4f, 0.06f), Box(new Vector2(0.5f, 0.08f), new Vector2(0.04f, 0.08f)),
            Box(new Vector2(0.5f, 0.92f), new Vector2(0.04f, 0.08f)), Box(new Vector2(0.08f, 0.5f), new Vector2(0.08f, 0.04f)),
            Box(new Vector2(0.92f, 0.5f), new Vector2(0.08f, 0.04f)))));

    public BossCanvas()
    {
        Root = InterfaceKit.Canvas("BossInterface", SortOrder);
        OnScreenMarker = Marker("BossTarget", Target.Value, 120f);
        OffScreenMarker = Marker("BossArrow", InterfacePictures.Arrow, 96f);
        EntryBanner = new Animated("BossEntry", GameClips.WaveBanner)
        {
            Children =
            {
                new Panel("Panel")
                {
                    AnchorPoint = new(0.5f, 0.62f), Size = (860, 250), Edge = new(Palette.Danger, 8f), Active = false, Then = p => HudStyle.Fading(p.SceneObject),
                    Children =
                    {
                        new Text("Title", "WARNING", new TextStyle(104f, Palette.Danger)) { Place = (Anchor.Top, 0, -22f), Size = (800, 120) },
                        new Text("Detail", "ENEMY SUBMARINE SURFACING", new TextStyle(44f, Color.FromRgb(0xFFE1E1))) { Place = (Anchor.Bottom, 0, 34f), Size = (800, 60) },
                    },
                },
            },
        }.Build(Root).GetComponent<ClipPlayer>()!;
        HudStyle.PassPointerThrough(Root);
    }

    public SceneObject Root { get; }

    public InterfaceRect OnScreenMarker { get; }

    public InterfaceRect OffScreenMarker { get; }

    public ClipPlayer EntryBanner { get; }

    /// <summary>A hidden red picture at the view's lower-left corner, which the boss's code moves.</summary>
    private InterfaceRect Marker(string name, Picture picture, float size) =>
        new Image(name, picture, Palette.Danger) { Anchor = Anchor.BottomLeft, Size = (size, size), Active = false }.Build(Root).GetComponent<InterfaceRect>()!;
}
