using Tidewing.Content.Game;
using Tidewing.Content.Interface;
using Tidewing.Content.Menu;
using Tidewing.Content.Shop;
using Tidewing.Content.Upgrades;
using Tidewing.Engine.Scene;
using Tidewing.Menu;

namespace Tidewing.Content.UI;

/// <summary>
/// The full-screen panels over the heads-up display: the tutorial, the level-up cards, the shop, the results,
/// the world ranking after them, the opponent search before a run and the pause menu.
/// </summary>
public static class ScreensCanvas
{
    public const int SortOrder = 10;

    public static void Build(SceneManagers managers, GameDataSet data, out SceneObject canvas, out RandomOpponent search)
    {
        canvas = InterfaceKit.Canvas("Screens", SortOrder);
        ShopScreen.Build(canvas, managers.Inventory, managers.WeaponSlots, managers.ItemSlots, managers.LevelUp, data.PlayerVariables);
        LevelUpPanel.Build(canvas).AssignTo(managers.LevelUp);
        RankUIManager ladder = RankLadderScreen.Build(canvas, data.Meta);
        GameOverScreen.Build(canvas, managers.Interface, () =>
        {
            managers.Interface.gameOverPanel?.SetActive(false);
            LadderVisit.Show(managers.Interface, managers.Game, ladder);
        });
        search = OpponentSearchScreen.Build(canvas, MenuPictures.PlayerFace);
        TutorialPanel.Build(canvas, managers.Interface);
        PauseMenu.Build(canvas, managers.Interface, managers.Options, data.PlayerVariables);
        QuitDialog.Build(canvas, managers.Interface);
    }
}
