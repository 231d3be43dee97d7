using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Content.Menu;

/// <summary>What the menu's builder is given from the rest of the scene, and what it hands back.</summary>
public sealed class MenuBuild
{
    public required List<PlaneData> Planes { get; init; }

    public required List<WeaponData> Weapons { get; init; }

    /// <summary>Weapon kinds the plane can mount; only these are offered.</summary>
    public required int OfferedWeapons { get; init; }

    public required SceneObject Camera { get; init; }

    public required Material PlaneMaterial { get; init; }

    public required OptionsManager Options { get; init; }

    public required int Coins { get; init; }

    public required int Rank { get; init; }

    public required bool UnlocksLeft { get; init; }

    public required float UnlockFraction { get; init; }

    public required string UnlockText { get; init; }

    public Picture? NextUnlockPicture { get; init; }

    /// <summary>The hangar workshop's upgrades.</summary>
    public required IReadOnlyList<VantelVariables.WorkshopUpgrade> Workshop { get; init; }

    /// <summary>What the play button does: leave the menu for the opponent search.</summary>
    public required Action Play { get; init; }

    public Button? PlayButton { get; set; }

    public TextElement? MenuCoins { get; set; }
}
