/*
 * Paints the menu's icons, flags and faces from geometric shapes and keeps each result in a Lazy,
 * so a picture is painted on first use and the same object is handed out afterwards. Shapes sit in
 * a unit square with y pointing up, and a box is given by its centre and half its size. Icons are
 * one-colour masks that users tint; flags and faces are filled layer by layer in fixed colours,
 * where a later fill covers an earlier one. Flags hands out a new list on each call, while Faces
 * hands out the cached list itself, so a change to that list reaches every user.
 */
using System.Numerics;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Rendering;
using static Tidewing.Content.Pictures.PictureShapes;

namespace Tidewing.Content.Menu;

/// <summary>
/// The pictures of the menu screens, painted once in code: the padlock, the gear, the gift box, the flags of
/// the ladder's made-up nations and the opponents' faces.
/// </summary>
public static class MenuPictures
{
    /// <summary>
    /// Runs the loop that reads FaceColours, so it must not exceed the six entries there; a larger
    /// value throws when the faces are first used.
    /// </summary>
    public const int FaceCount = 6;

    // Three colours per flag; the pattern comes from the flag's number.
    private static readonly (uint A, uint B, uint C)[] FlagColours =
    [
        (0x1E5AA8, 0xF5F1E6, 0xD23B3B), (0x2E8B57, 0xF2C94C, 0x1B1B2F), (0xC0392B, 0xF5F1E6, 0x2C3E50), (0x6C3FB5, 0xF2C94C, 0xF5F1E6),
        (0x0F7C8C, 0xF5F1E6, 0xE67E22), (0xF2C94C, 0x1E5AA8, 0xC0392B), (0x27AE60, 0xF5F1E6, 0x2E86DE), (0x1B1B2F, 0xE74C3C, 0xF2C94C),
        (0xE67E22, 0x2E86DE, 0xF5F1E6), (0x8E44AD, 0x27AE60, 0xF5F1E6), (0xD23B3B, 0x1E5AA8, 0xF2C94C), (0x16A085, 0x1B1B2F, 0xF5F1E6),
    ];

    /// <summary>
    /// The order matters: the painting loop gives long hair to the entries from index 3 on.
    /// </summary>
    private static readonly (uint Skin, uint Hair, uint Shirt)[] FaceColours =
    [
        (0xF1C27D, 0x4A2C17, 0x2E86DE), (0x8D5524, 0x1B1B1B, 0xE67E22), (0xE0AC69, 0xB5651D, 0x27AE60),
        (0xFFDBAC, 0xD4A017, 0xC0392B), (0xC68642, 0x2B1B0E, 0x8E44AD), (0xF1C27D, 0x7B2D26, 0x16A085),
    ];

    /// <summary>
    /// Cutting the ring below 0.6 leaves the shackle's arch. Its legs stand at 0.5 ± 0.19, the
    /// ring's radius, and run down into the body, whose top edge is at 0.36 + 0.24 = 0.6, so no gap
    /// shows.
    /// </summary>
    private static readonly Lazy<Picture> LockIcon = new(() => PicturePainter.Mask("LockIcon", Union(
        Box(V(0.5f, 0.36f), V(0.3f, 0.24f), 0.06f), Cut(Ring(V(0.5f, 0.62f), 0.19f, 0.07f), Below(0.6f)), Segment(V(0.31f, 0.6f), V(0.31f, 0.45f), 0.07f),
        Segment(V(0.69f, 0.6f), V(0.69f, 0.45f), 0.07f))));

    /// <summary>
    /// The circle of radius 0.36 meets the star's inner radius and leaves only the tips as teeth.
    /// The hub is cut after the union, or the star would fill it again.
    /// </summary>
    private static readonly Lazy<Picture> GearIcon = new(() => PicturePainter.Mask("GearIcon",
        Cut(Union(Star(V(0.5f, 0.5f), 0.46f, 0.36f, 8), Circle(V(0.5f, 0.5f), 0.36f)), Circle(V(0.5f, 0.5f), 0.15f))));

    /// <summary>
    /// A mask has one colour, so the ribbon is a gap cut through box and lid. Each cutter is a
    /// little taller than its part (0.3 against 0.26, 0.1 against 0.08) so that no sliver stays at
    /// the edges.
    /// </summary>
    private static readonly Lazy<Picture> GiftIcon = new(() => PicturePainter.Mask("GiftIcon", Union(
        Cut(Box(V(0.5f, 0.36f), V(0.36f, 0.26f), 0.04f), Box(V(0.5f, 0.36f), V(0.05f, 0.3f))),
        Cut(Box(V(0.5f, 0.68f), V(0.42f, 0.08f), 0.03f), Box(V(0.5f, 0.68f), V(0.05f, 0.1f))),
        Ring(V(0.38f, 0.84f), 0.08f, 0.04f), Ring(V(0.62f, 0.84f), 0.08f, 0.04f))));

    /// <summary>
    /// The lower half of a circle makes the bowl, and the handles are centred on the ends of the
    /// rim at 0.5 ± 0.3.
    /// </summary>
    private static readonly Lazy<Picture> TrophyIcon = new(() => PicturePainter.Mask("TrophyIcon", Union(
        Intersect(Circle(V(0.5f, 0.62f), 0.3f), Below(0.62f)), Box(V(0.5f, 0.6f), V(0.3f, 0.04f)),
        Box(V(0.5f, 0.3f), V(0.05f, 0.12f)), Box(V(0.5f, 0.14f), V(0.22f, 0.05f), 0.02f), Ring(V(0.2f, 0.72f), 0.1f, 0.04f),
        Ring(V(0.8f, 0.72f), 0.1f, 0.04f))));

    /// <summary>
    /// The two lambdas are half-planes that remove everything left of x 0.6 and 0.62. Only the
    /// right-hand arcs of the rings remain, clear of the cone that ends at 0.56.
    /// </summary>
    private static readonly Lazy<Picture> SoundIcon = new(() => PicturePainter.Mask("SoundIcon", Union(
        Box(V(0.26f, 0.5f), V(0.1f, 0.12f)), Polygon(V(0.3f, 0.38f), V(0.56f, 0.16f), V(0.56f, 0.84f), V(0.3f, 0.62f)),
        Cut(Ring(V(0.56f, 0.5f), 0.2f, 0.05f), p => p.X - 0.6f), Cut(Ring(V(0.56f, 0.5f), 0.34f, 0.05f), p => p.X - 0.62f))));

    /// <summary>
    /// Each stem is 0.11 right of its note head's centre, inside the head's radius of 0.13, so the
    /// two join.
    /// </summary>
    private static readonly Lazy<Picture> MusicIcon = new(() => PicturePainter.Mask("MusicIcon", Union(
        Circle(V(0.3f, 0.26f), 0.13f), Circle(V(0.72f, 0.34f), 0.13f), Segment(V(0.41f, 0.27f), V(0.41f, 0.82f), 0.06f),
        Segment(V(0.83f, 0.35f), V(0.83f, 0.9f), 0.06f), Polygon(V(0.38f, 0.76f), V(0.86f, 0.86f), V(0.86f, 0.96f), V(0.38f, 0.86f)))));

    /// <summary>
    /// The screen hole sits 0.02 above the phone's centre, which leaves a frame of 0.12 at the
    /// bottom and 0.08 at the top.
    /// </summary>
    private static readonly Lazy<Picture> VibrationIcon = new(() => PicturePainter.Mask("VibrationIcon", Union(
        Cut(Box(V(0.5f, 0.5f), V(0.18f, 0.34f), 0.06f), Box(V(0.5f, 0.52f), V(0.12f, 0.24f))), Segment(V(0.2f, 0.3f), V(0.2f, 0.7f), 0.05f),
        Segment(V(0.8f, 0.3f), V(0.8f, 0.7f), 0.05f), Segment(V(0.08f, 0.38f), V(0.08f, 0.62f), 0.04f), Segment(V(0.92f, 0.38f), V(0.92f, 0.62f), 0.04f))));

    /// <summary>
    /// The first request paints all the flags, however few are asked for; Flags then copies out the
    /// front part of this list.
    /// </summary>
    private static readonly Lazy<List<Picture>> FlagPictures = new(() =>
    {
        var flags = new List<Picture>(FlagColours.Length);
        for (int i = 0; i < FlagColours.Length; i++)
        {
            flags.Add(Flag(i));
        }
        return flags;
    });

    private static readonly Lazy<List<Picture>> FacePictures = new(() =>
    {
        var faces = new List<Picture>(FaceCount);
        for (int i = 0; i < FaceCount; i++)
        {
            faces.Add(Face("Face" + i, FaceColours[i], longHair: i >= 3));
        }
        return faces;
    });

    /// <summary>
    /// Kept apart from FacePictures, so the player's face never turns up among the opponents'.
    /// </summary>
    private static readonly Lazy<Picture> PlayerFacePicture = new(() => Face("PlayerFace", (0xF1C27D, 0x2B1B0E, 0xF2A33A), longHair: false));

    public static Picture Lock => LockIcon.Value;

    /// <summary>The player's own face in the versus panel, in a flight jacket's amber.</summary>
    public static Picture PlayerFace => PlayerFacePicture.Value;

    public static Picture Gear => GearIcon.Value;

    public static Picture Gift => GiftIcon.Value;

    public static Picture Trophy => TrophyIcon.Value;

    public static Picture Sound => SoundIcon.Value;

    public static Picture Music => MusicIcon.Value;

    public static Picture Vibration => VibrationIcon.Value;

    /// <summary>The first <paramref name="count"/> flags (at most twelve).</summary>
    public static List<Picture> Flags(int count) => FlagPictures.Value.GetRange(0, Math.Clamp(count, 1, FlagColours.Length));

    /// <summary>The opponents' faces: 0-2 with short hair, 3-5 with long hair.</summary>
    public static List<Picture> Faces => FacePictures.Value;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The pattern is the index modulo 4 and the colours are the index's own row. Flag 6, for
    /// example, gets pattern 2, a wedge with a star, on the cloth colour 0x27AE60.
    /// </summary>
    private static Picture Flag(int index)
    {
        (uint a, uint b, uint c) = FlagColours[index];
        Color first = Color.FromRgb(a), second = Color.FromRgb(b), third = Color.FromRgb(c);
        // Spans 0.04 to 0.96 across and 0.18 to 0.82 up. The bands and the wedge are intersected
        // with it so that they stop at its rounded corners.
        Shape cloth = Box(V(0.5f, 0.5f), V(0.46f, 0.32f), 0.04f);
        var painter = new PicturePainter("Flag" + index, 64);
        painter.Fill(cloth, first);
        switch (index % 4)
        {
            // The wide band goes first: the third colour covers its middle 0.08 and leaves a
            // stripe of 0.06 on either side.
            case 0:
                painter.Fill(Intersect(cloth, Box(V(0.5f, 0.5f), V(0.5f, 0.1f))), second).Fill(Intersect(cloth, Box(V(0.5f, 0.5f), V(0.5f, 0.04f))), third);
                break;
            case 1:
                painter.Fill(Intersect(cloth, Box(V(0.5f, 0.5f), V(0.16f, 0.5f))), second).Fill(Circle(V(0.5f, 0.5f), 0.1f), third);
                break;
            case 2:
                painter.Fill(Intersect(cloth, Polygon(V(0.04f, 0.18f), V(0.5f, 0.5f), V(0.04f, 0.82f))), second)
                    .Fill(Star(V(0.18f, 0.5f), 0.1f, 0.045f, 5), third);
                break;
            // Remainder 3: the band fills the lower half, 0.18 to 0.5, and the star stands in the
            // upper one.
            default:
                painter.Fill(Intersect(cloth, Box(V(0.5f, 0.34f), V(0.5f, 0.16f))), second).Fill(Star(V(0.5f, 0.62f), 0.12f, 0.05f, 5), third);
                break;
        }
        return painter.Finish();
    }

    /// <summary>
    /// Paints from back to front, so moving a fill changes what hides what. Backdrop, shirt and
    /// long hair are all clipped to the same disc of radius 0.48, which keeps the portrait round.
    /// </summary>
    private static Picture Face(string name, (uint Skin, uint Hair, uint Shirt) colours, bool longHair)
    {
        (uint skin, uint hair, uint shirt) = colours;
        Color skinColour = Color.FromRgb(skin), hairColour = Color.FromRgb(hair);
        var painter = new PicturePainter(name);
        painter.Fill(Circle(V(0.5f, 0.5f), 0.48f), Color.FromRgb(0x1D3C66));
        painter.Fill(Intersect(Circle(V(0.5f, 0.5f), 0.48f), Circle(V(0.5f, -0.05f), 0.4f)), Color.FromRgb(shirt));
        if (longHair)
        {
            // Painted before the neck and face, so the long hair falls behind them and shows only
            // at the sides.
            painter.Fill(Intersect(Circle(V(0.5f, 0.5f), 0.48f), Box(V(0.5f, 0.5f), V(0.27f, 0.22f), 0.1f)), hairColour);
        }
        painter.Fill(Box(V(0.5f, 0.33f), V(0.07f, 0.08f)), Color.Lerp(skinColour, Color.Black, 0.1f));
        painter.Fill(Circle(V(0.5f, 0.56f), 0.2f), skinColour);
        // The box removes the hair circle from 0.36 to 0.64. The circle starts at 0.38, so only
        // the cap above 0.64 stays and the eyes at 0.56 are free.
        painter.Fill(Cut(Circle(V(0.5f, 0.6f), 0.22f), Box(V(0.5f, 0.5f), V(0.3f, 0.14f))), hairColour);
        painter.Fill(Circle(V(0.43f, 0.56f), 0.025f), Color.FromRgb(0x1B1B2F)).Fill(Circle(V(0.57f, 0.56f), 0.025f), Color.FromRgb(0x1B1B2F));
        // The part of the ring below 0.48 is a smiling mouth.
        painter.Fill(Intersect(Ring(V(0.5f, 0.5f), 0.07f, 0.02f), Below(0.48f)), Color.FromRgb(0x8B2E2E));
        return painter.Finish();
    }
}
