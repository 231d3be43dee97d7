/*
 * Opens the weapon details for a Common rocket and checks that the text of each higher, locked
 * rarity can be read. The positions come from CanvasSpan, which turns a text's corners into a box
 * that can be compared with another.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Game.Tests.shop;

/// <summary>The weapon details opened from a shop card: every rarity reads, the locked ones too.</summary>
public sealed class WeaponDetailsTests
{
    [Fact]
    public void A_locked_rarity_shows_its_lock_line_clear_of_its_description()
    {
        using var run = ShopRun.Open(3);
        MagnifyWeaponStats details = run.Game.Find<MagnifyWeaponStats>()!;
        details.SetMagnifyWeaponStatPanel(new WeaponWithLevel { weaponType = WeaponTypes.Rocket, rarityTypes = RarityTypes.Common });
        run.Game.Seconds(1f);

        // Starts at 1 because index 0 is the Common rarity that was opened.
        for (int i = 1; i < details.lockedImages.Count; i++)
        {
            Assert.True(details.lockedImages[i].ActiveInHierarchy);
            TextElement lockLine = details.lockedImages[i].FindChild("Text")!.GetComponent<TextElement>()!;
            TextElement description = details.descriptionByLevel[i];
            Assert.NotEqual("", description.Text);
            (Vector2 lockMin, _) = CanvasSpan(lockLine);
            (_, Vector2 descriptionMax) = CanvasSpan(description);
            // The spans may touch but not overlap in Y: with a description reaching 40, a lock
            // line starting at 40 passes and one starting at 39 fails.
            Assert.True(lockMin.Y >= descriptionMax.Y, $"the lock line of rarity {i} sits over its description");
        }
    }

    private static (Vector2 Min, Vector2 Max) CanvasSpan(TextElement text)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        text.Rect.GetCanvasCorners(corners);
        // Taking the extremes of all four corners gives the right box whatever order the corners
        // come in.
        Vector2 min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        Vector2 max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max);
    }
}
