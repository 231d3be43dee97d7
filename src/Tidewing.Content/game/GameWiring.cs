using Tidewing.Game;
using Tidewing.Menu;

namespace Tidewing.Content.Game;

/// <summary>The game manager: the run currencies it starts with, the managers it calls, and the confetti of a won level.</summary>
public static class GameWiring
{
    public static void Wire(SceneParts scene, RandomOpponent search)
    {
        GameManager game = scene.Managers.Game;
        game.currencyCounts = [.. scene.Data.Progression.currencyCounts];
        game.soundObjectManager = scene.Managers.SoundPool;
        game.mainMenuUIManager = scene.Managers.MainMenu;
        game.randomOpponent = search;
        game.confettiParticle = [scene.Effects.ConfettiLeft, scene.Effects.ConfettiRight];
    }
}
