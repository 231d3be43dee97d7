/*
 * Checks the planes' icons as raw pixels: each has a solid middle, an empty frame and clear
 * corners, and differs enough in outline from the others. Alpha reads a pixel's opacity and
 * Disagreement compares two icons with it. A plane index beyond the data must give the shared
 * icon.
 */
using Tidewing.Content.Game;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Rendering;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

public sealed class PlaneIconsTests
{
    private const int Opaque = 128;

    [Fact]
    public void Each_plane_shows_a_silhouette_of_its_own_whole_within_its_picture()
    {
        List<PlaneData> planes = GameDataSet.Load().Planes;
        // The shared icon goes last, so the slice below leaves it out of the shape checks while
        // the pairwise comparison still includes it.
        Picture[] icons = [.. planes.Select(plane => plane.planeIcon!), IconPictures.Plane];

        foreach (Picture icon in icons[..planes.Count])
        {
            Assert.True(Alpha(icon, icon.Width / 2, icon.Height / 2) > Opaque, icon.Name + " has no body in its middle");
            for (int i = 0; i < icon.Width; i++)
            {
                // A clear frame: nothing is cut off by the picture's edge, and the corners stay empty.
                Assert.All(new[] { (i, 0), (i, icon.Height - 1), (0, i), (icon.Width - 1, i) }, p => Assert.Equal(0, Alpha(icon, p.Item1, p.Item2)));
            }
            // An eighth of the width: a 64 pixel icon has 8 by 8 pixels checked at two opposite
            // corners.
            int corner = icon.Width / 8;
            for (int y = 0; y < corner; y++)
            {
                for (int x = 0; x < corner; x++)
                {
                    Assert.Equal(0, Alpha(icon, x, y));
                    Assert.Equal(0, Alpha(icon, icon.Width - 1 - x, icon.Height - 1 - y));
                }
            }
        }
        for (int a = 0; a < icons.Length; a++)
        {
            for (int b = a + 1; b < icons.Length; b++)
            {
                // Told apart by their outlines, not by a few edge pixels.
                Assert.True(Disagreement(icons[a], icons[b]) > 0.04f, icons[a].Name + " looks like " + icons[b].Name);
            }
        }
    }

    [Fact]
    public void A_plane_without_a_silhouette_of_its_own_shows_the_common_plane_icon() =>
        Assert.Same(IconPictures.Plane, PlaneIcons.For(GameDataSet.Load().Planes.Count));

    private static int Alpha(Picture icon, int x, int y) => icon.Pixels[((y * icon.Width) + x) * 4 + 3];

    /// <summary>The share of the picture opaque in one icon and clear in the other.</summary>
    private static float Disagreement(Picture a, Picture b)
    {
        // Loops over the size of a, so b must be at least as large. At 64 by 64, 164 differing
        // pixels of 4096 give 0.04004, just over the limit of 0.04.
        int differ = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                differ += (Alpha(a, x, y) > Opaque) != (Alpha(b, x, y) > Opaque) ? 1 : 0;
            }
        }
        return differ / (float)(a.Width * a.Height);
    }
}
