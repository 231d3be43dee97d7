using System.Numerics;
using Tidewing.Content.Interface;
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
        OnScreenMarker = InterfaceKit.Picture(Root, "BossTarget", Target.Value, Vector2.Zero, Vector2.Zero, new Vector2(120f), Palette.Danger)
            .GetComponent<InterfaceRect>()!;
        OnScreenMarker.SceneObject.SetActive(false);
        OffScreenMarker = InterfaceKit.Picture(Root, "BossArrow", InterfacePictures.Arrow, Vector2.Zero, Vector2.Zero, new Vector2(96f), Palette.Danger)
            .GetComponent<InterfaceRect>()!;
        OffScreenMarker.SceneObject.SetActive(false);
        EntryBanner = Banner(Root);
        HudStyle.PassPointerThrough(Root);
    }

    public SceneObject Root { get; }

    public InterfaceRect OnScreenMarker { get; }

    public InterfaceRect OffScreenMarker { get; }

    public ClipPlayer EntryBanner { get; }

    private static ClipPlayer Banner(SceneObject canvas)
    {
        ClipPlayer player = HudStyle.ClipHolder(canvas, "BossEntry", GameClips.WaveBanner);
        ImageElement panel = InterfaceKit.Panel(player.SceneObject, "Panel", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(860f, 250f));
        panel.BorderColor = Palette.Danger;
        panel.BorderWidth = 8f;
        HudStyle.Fading(panel.SceneObject);
        InterfaceKit.Label(panel.SceneObject, "Title", "WARNING", new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(800f, 120f), 104f, Palette.Danger);
        InterfaceKit.Label(panel.SceneObject, "Detail", "ENEMY SUBMARINE SURFACING", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(800f, 60f),
            44f, Color.FromRgb(0xFFE1E1));
        panel.SceneObject.SetActive(false);
        return player;
    }
}
