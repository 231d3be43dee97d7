using Tidewing.Engine.Interface;
using Tidewing.Shop;
using Tidewing.Storms;
using Tidewing.UI;

namespace Tidewing.Game.Tests.storms;

/// <summary>A won run flown on past the submarine: the shop before wave 16, the wave itself, and the run's end when the plane goes down.</summary>
public sealed class EndlessFlightTests
{
    [Fact]
    public void Flying_on_after_the_submarine_opens_the_shop_then_plays_the_first_endless_wave()
    {
        using HeadlessGame game = HeadlessGame.BootRunning(3, start: new RunStart { Wave = 14 });
        GameManager manager = game.Find<GameManager>()!;
        UIManager ui = game.Find<UIManager>()!;
        game.Seconds(12f);
        manager.LevelComplete();
        game.Seconds(8f);
        Assert.True(ui.gameOverPanel!.ActiveSelf);
        StormManager.instance!.FlyOn();
        game.Seconds(4f);
        InventoryManager shop = game.Find<InventoryManager>()!;
        var scopes = new List<FocusScope>();
        game.Runtime.FindComponents(scopes);
        foreach (FocusScope scope in scopes)
        {
            Console.WriteLine($"SCOPE {scope.SceneObject.Name} {scope.SceneObject.ActiveInHierarchy} state {manager.gameState} ts {game.Runtime.Clock.TimeScale}");
        }
        Assert.True(shop.inventoryShop!.ActiveInHierarchy);
    }
}
