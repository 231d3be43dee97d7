
namespace Tidewing.Game.Tests.game;

/// <summary>The game manager a bare scene needs when the components under test are wired to one, as in the game scene.</summary>
internal static class GameManagerFixture
{
    /// <summary>A game manager at the home screen that does not run: it is there to be found.</summary>
    public static GameManager AddGameManager(this SceneFixture game) =>
        game.Spawn("GameManager", o => o.AddComponent<GameManager>().Enabled = false).GetComponent<GameManager>()!;
}
