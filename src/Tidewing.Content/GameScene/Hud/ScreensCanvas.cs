using System.Globalization;
using Tidewing.Content.GameScene.Managers;
using Tidewing.Content.GameScene.Menu;
using Tidewing.Content.Interface;
using Tidewing.Content.LevelUp;
using Tidewing.Content.Shop;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Menu;

namespace Tidewing.Content.GameScene.Hud;

/// <summary>
/// The full-screen panels over the heads-up display: the tutorial, the level-up cards, the shop, the results,
/// the world ranking after them, the opponent search before a run and the pause menu.
/// </summary>
public static class ScreensCanvas
{
    public const int SortOrder = 10;

    public static void Build(SceneManagers managers, GameDataSet data, int tip, out SceneObject canvas, out RandomOpponent search)
    {
        canvas = InterfaceKit.Canvas("Screens", SortOrder);
        ShopScreen.Build(canvas, managers.Inventory, managers.WeaponSlots, managers.ItemSlots, managers.LevelUp, data.PlayerVariables);
        LevelUpPanel.Build(canvas).AssignTo(managers.LevelUp);
        RankUIManager ladder = RankLadderScreen.Build(canvas, data.Meta, managers.Game, out TextElement ladderCoins);
        GameOverScreen.Build(canvas, managers.Interface, tip, () =>
        {
            managers.Interface.gameOverPanel?.SetActive(false);
            // Built with the scene, before the coins were read from the store: it shows them from now on.
            ladderCoins.Text = managers.Game.coinCount.ToString(CultureInfo.InvariantCulture);
            managers.Interface.coinText = ladderCoins;
            // The ranking is no part of the run: the run's display goes, so its timer, bars and second coin counter
            // no longer show through behind the ranking.
            if (managers.Interface.inRunHud is { } hud)
            {
                hud.Alpha = 0f;
                hud.Interactable = false;
            }
            ladder.SceneObject.SetActive(true);
        });
        search = OpponentSearchScreen.Build(canvas, MenuPictures.PlayerFace);
        TutorialPanel.Build(canvas, managers.Interface);
        PauseMenu.Build(canvas, managers.Interface, managers.Options, data.PlayerVariables);
    }
}
