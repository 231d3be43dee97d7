/*
 * Hands the player variables and the three sets of card data to the scene's upgrade manager by
 * plain assignment, so both the scene's managers and its data must exist before Wire runs.
 */
using Tidewing.Content.Game;
using Tidewing.Upgrades;

namespace Tidewing.Content.Upgrades;

/// <summary>The upgrade manager's player variables and level-up cards, from the data.</summary>
public static class UpgradesWiring
{
    public static void Wire(SceneParts scene)
    {
        UpgradeManager upgrades = scene.Managers.Upgrades;
        upgrades.playerVariables = scene.Data.PlayerVariables;
        upgrades.cardDataByLevelAssets = scene.Data.UpgradeCards.cardDataByLevelAssets;
        upgrades.cardPriorities = scene.Data.UpgradeCards.cardPriorities;
        upgrades.cardSqences = scene.Data.UpgradeCards.cardSqences;
    }
}
