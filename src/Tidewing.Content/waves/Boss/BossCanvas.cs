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
/// The submarine's own interface over the heads-up display: the warning banner of its entry and the banner of
/// its second phase, the marker over it while it is in view and the arrow at the edge of the view pointing to it
/// while it is not.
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
        EntryBanner = Banner("BossEntry", "WARNING", "ENEMY SUBMARINE SURFACING");
        SecondPhaseBanner = Banner("BossSecondPhase", "HULL BREACHED", "IT FIGHTS ON · DODGE THE LASER");
        HudStyle.PassPointerThrough(Root);
    }

    public SceneObject Root { get; }

    public InterfaceRect OnScreenMarker { get; }

    public InterfaceRect OffScreenMarker { get; }

    public ClipPlayer EntryBanner { get; }

    /// <summary>The banner of the second phase, when the first phase's turrets are gone and the laser comes up.</summary>
    public ClipPlayer SecondPhaseBanner { get; }

    /// <summary>A red-edged banner that pops in, holds and fades: a title and a line under it.</summary>
    private ClipPlayer Banner(string name, string title, string detail) => new Animated(name, GameClips.WaveBanner)
    {
        Children =
        {
            new Panel("Panel")
            {
                AnchorPoint = new(0.5f, 0.62f), Size = (860, 250), Edge = new(Palette.Danger, 8f), Active = false, Then = p => HudStyle.Fading(p.SceneObject),
                Children =
                {
                    new Text(title) { Name = "Title", Anchor = Anchor.Top, Y = -22f, Size = (800, 120), Style = new TextStyle(104f, Palette.Danger), AutoShrink = true },
                    new Text(detail) { Name = "Detail", Anchor = Anchor.Bottom, Y = 34f, Size = (800, 60), Style = new TextStyle(44f, Color.FromRgb(0xFFE1E1)), AutoShrink = true },
                },
            },
        },
    }.Build(Root).GetComponent<ClipPlayer>()!;

    /// <summary>A hidden red picture at the view's lower-left corner, which the boss's code moves.</summary>
    private InterfaceRect Marker(string name, Picture picture, float size) =>
        new Image(name, picture, Palette.Danger) { Anchor = Anchor.BottomLeft, Size = (size, size), Active = false }.Build(Root).GetComponent<InterfaceRect>()!;
}
