using Tidewing.Content.GameScene.Managers;
using Tidewing.Content.Interface;
using Tidewing.Content.LevelUp;
using Tidewing.Content.Shop;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.GameScene.Hud;

/// <summary>The full-screen panels over the heads-up display: the tutorial, the level-up cards, the shop, the results and the pause menu.</summary>
public static class ScreensCanvas
{
    public const int SortOrder = 10;

    public static SceneObject Build(SceneManagers managers, GameDataSet data, int tip)
    {
        SceneObject canvas = InterfaceKit.Canvas("Screens", SortOrder);
        ShopScreen.Build(canvas, managers.Inventory, managers.WeaponSlots, managers.ItemSlots, managers.LevelUp, data.PlayerVariables);
        LevelUpPanel.Build(canvas).AssignTo(managers.LevelUp);
        GameOverScreen.Build(canvas, managers.Interface, managers.Game, tip);
        TutorialPanel.Build(canvas, managers.Interface);
        PauseMenu.Build(canvas, managers.Interface, managers.Options, data.PlayerVariables);
        return canvas;
    }
}
