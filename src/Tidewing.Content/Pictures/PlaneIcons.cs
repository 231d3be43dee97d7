using System.Numerics;
using Tidewing.Engine.Rendering;
using static Tidewing.Content.Pictures.PictureShapes;

namespace Tidewing.Content.Pictures;

/// <summary>
/// The white top-down silhouette of each selectable plane, nose up, traced from its model so the hangar tells
/// the planes apart at a glance: the propeller plane, the swept-wing jet, the broad twin-engine gunship and the
/// needle-nosed delta. A plane beyond these shows the common plane icon.
/// </summary>
public static class PlaneIcons
{
    private static readonly Lazy<Picture>[] Silhouettes =
    [
        new(() => PicturePainter.Mask("PlaneIcon SeaGull", PropellerPlaneShape())),
        new(() => PicturePainter.Mask("PlaneIcon StormPetrel", JetShape())),
        new(() => PicturePainter.Mask("PlaneIcon Albatross", GunshipShape())),
        new(() => PicturePainter.Mask("PlaneIcon Frigatebird", DeltaShape())),
    ];

    /// <summary>The silhouette of plane <paramref name="planeIndex"/>, or <see cref="IconPictures.Plane"/> for a plane without one.</summary>
    public static Picture For(int planeIndex) =>
        planeIndex >= 0 && planeIndex < Silhouettes.Length ? Silhouettes[planeIndex].Value : IconPictures.Plane;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// A plane's whole outline from its right side, nose to tail: the first and last corners lie on the centre
    /// line and the left side is the mirror of the corners between.
    /// </summary>
    private static Shape Outline(params Vector2[] right)
    {
        var corners = new Vector2[right.Length * 2 - 2];
        right.CopyTo(corners, 0);
        for (int i = right.Length - 2; i >= 1; i--)
        {
            corners[right.Length + (right.Length - 2 - i)] = V(1f - right[i].X, right[i].Y);
        }
        return Polygon(corners);
    }

    private static Shape PropellerPlaneShape() => Union(
        Outline(V(0.5f, 0.87f), V(0.545f, 0.85f), V(0.575f, 0.8f), V(0.585f, 0.66f), V(0.92f, 0.6f), V(0.92f, 0.47f), V(0.58f, 0.45f),
            V(0.54f, 0.28f), V(0.68f, 0.25f), V(0.68f, 0.17f), V(0.53f, 0.16f), V(0.5f, 0.14f)),
        Box(V(0.5f, 0.875f), V(0.2f, 0.022f), 0.02f));

    private static Shape JetShape() =>
        Outline(V(0.5f, 0.93f), V(0.528f, 0.82f), V(0.56f, 0.66f), V(0.572f, 0.58f), V(0.87f, 0.29f), V(0.87f, 0.205f), V(0.575f, 0.27f),
            V(0.572f, 0.22f), V(0.68f, 0.135f), V(0.68f, 0.085f), V(0.545f, 0.1f), V(0.54f, 0.075f), V(0.5f, 0.075f));

    private static Shape GunshipShape() => Union(
        Outline(V(0.5f, 0.82f), V(0.535f, 0.79f), V(0.57f, 0.71f), V(0.584f, 0.63f), V(0.94f, 0.575f), V(0.94f, 0.47f), V(0.584f, 0.44f),
            V(0.568f, 0.3f), V(0.68f, 0.26f), V(0.68f, 0.19f), V(0.53f, 0.19f), V(0.5f, 0.18f)),
        Box(V(0.7f, 0.56f), V(0.05f, 0.13f), 0.045f),
        Box(V(0.3f, 0.56f), V(0.05f, 0.13f), 0.045f));

    private static Shape DeltaShape() =>
        Outline(V(0.5f, 0.94f), V(0.514f, 0.86f), V(0.53f, 0.76f), V(0.535f, 0.715f), V(0.63f, 0.66f), V(0.63f, 0.63f), V(0.54f, 0.645f),
            V(0.55f, 0.55f), V(0.866f, 0.12f), V(0.866f, 0.06f), V(0.557f, 0.12f), V(0.535f, 0.1f), V(0.5f, 0.1f));
}
