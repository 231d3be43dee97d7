using System.Globalization;
using Tidewing.Game;
using Tidewing.Menu;
using Tidewing.Testing;

// Plays the game headless in the data folder given and changes the saved progress every frame, forever:
// a coin more, an unlock flag set or cleared, a rank and a setting written. After each frame (whose end
// writes the settings) it prints the coin count now on disk. A test kills it at random instants.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tidewing.SaveWriter DATA_FOLDER");
    return 2;
}
using HeadlessGame game = HeadlessGame.Boot(seed: 1, dataFolder: args[0]);
GameManager manager = game.Find<GameManager>()!;
MainMenuUIManager menu = game.Find<MainMenuUIManager>()!;
for (int frame = 0; ; frame++)
{
    manager.AddCoin(1);
    int plane = 1 + frame % (menu.planeUnlockData.Count - 1);
    if (frame % 2 == 0)
    {
        menu.OnUnlockPlane(plane);
    }
    else
    {
        menu.ResetNewUnlockIndex();
    }
    game.Frames(1);
    Console.Out.WriteLine(manager.coinCount.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
