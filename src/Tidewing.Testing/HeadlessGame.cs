using System.Numerics;
using Tidewing.Bot;
using Tidewing.Content;
using Tidewing.Content.Shop;
using Tidewing.Engine;
using Tidewing.Engine.Input;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Services;
using Tidewing.Game;
using Tidewing.Menu;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Testing;

/// <summary>
/// The game without a window: the real scenes at a fixed frame time of 1/120 s, a seeded random source,
/// a captured log and a temporary data folder. Same seed and same inputs give the same game.
/// </summary>
public sealed class HeadlessGame : IBotControls, IDisposable
{
    public const float FrameSeconds = 1f / 120f;
    private const int BootFrameLimit = 600;

    private readonly MemoryLogSink log = new();
    private readonly bool ownsFolder;
    private Vector2 pointer;
    private bool held;

    // Nothing is drawn without a window: a picture is painted only if something reads its pixels.
    static HeadlessGame() => Picture.PaintsAhead = false;

    private HeadlessGame(int seed, string? dataFolder, RunStart? start)
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tidewing-" + Guid.NewGuid().ToString("N"));
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Seed = seed,
            DataFolder = DataFolder,
            LogSinks = [log],
            SettingsTable = GameSettings.Table,
            Scenes = start != null ? TidewingScenes.Starting(start) : TidewingScenes.All,
        });
    }

    public string DataFolder { get; }

    public IReadOnlyList<string> Log => log.Lines;

    /// <summary>The runtime underneath, for the benchmark and engine-level checks.</summary>
    internal GameRuntime Runtime { get; }

    /// <summary>
    /// Fresh temporary data folder unless one is given; loads scene 0, which forwards to the game
    /// scene; returns after the game scene's first frame has run. With a <paramref name="start"/> that names
    /// weapons or a wave, that first frame has already started the run with them.
    /// </summary>
    public static HeadlessGame Boot(int seed = 0, string? dataFolder = null, RunStart? start = null)
    {
        var game = new HeadlessGame(seed, dataFolder, start);
        game.BootFrames();
        return game;
    }

    /// <summary>
    /// A game whose run is in a running wave, the one path the tests and the benchmarks start a run by: at once
    /// when <paramref name="start"/> asks for that, otherwise as a player starts the first wave (the tutorial
    /// dismissed, the menu's play button, the tap). Throws, naming where it stopped, when no wave runs then.
    /// </summary>
    public static HeadlessGame BootRunning(int seed = 0, string? dataFolder = null, RunStart? start = null)
    {
        HeadlessGame game = Boot(seed, dataFolder, start);
        if (start is not { StartsAtOnce: true })
        {
            game.Find<UIManager>()?.DisableTutorial();
            game.StartRun();
        }
        if (game.Find<GameManager>() is not { gameState: GameManager.GameState.Running } ||
            game.Find<WaveAndLevelController>() is not { waveStat: WaveStat.WaveStarted })
        {
            string state = game.Find<GameManager>()?.gameState.ToString() ?? "no game manager";
            string wave = game.Find<WaveAndLevelController>()?.waveStat.ToString() ?? "no wave controller";
            game.Dispose();
            throw new InvalidOperationException($"The run did not reach a running wave: the game is {state}, the wave {wave}.");
        }
        return game;
    }

    private void BootFrames()
    {
        Runtime.LoadSceneNow(0);
        int loads = Runtime.Scenes.LoadCount;
        for (int i = 0; i < BootFrameLimit && Runtime.Scenes.CurrentIndex == 0; i++)
        {
            Frames(1);
        }
        if (Runtime.Scenes.LoadCount > loads)
        {
            Frames(1);
        }
    }

    /// <summary>Frames of 1/120 s of unscaled time each.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Input.SetPointer(pointer, held);
            Recording?.Add(Runtime.Input.Capture());
            Runtime.Frame(FrameSeconds);
        }
    }

    /// <summary>When set, the input of every frame from then on is added to it (see <see cref="BootRecording"/>).</summary>
    public List<InputFrame>? Recording { get; set; }

    /// <summary>Log lines the game wrote during its frames.</summary>
    public int FrameLogLines => Runtime.FrameLogLines;

    /// <summary>As <see cref="Boot"/> in a fresh data folder, adding the input of every frame, the booting ones too, to <paramref name="recording"/>.</summary>
    public static HeadlessGame BootRecording(int seed, RunStart? start, List<InputFrame> recording)
    {
        var game = new HeadlessGame(seed, null, start) { Recording = recording };
        game.BootFrames();
        return game;
    }

    /// <summary>
    /// Plays <paramref name="recording"/> from its first frame in a fresh game of its seed and start, calling
    /// <paramref name="afterFrame"/> with the game and the frame's number (from 1) after each.
    /// </summary>
    public static void Replay(InputRecording recording, RunStart? start, Action<HeadlessGame, int> afterFrame)
    {
        using var game = new HeadlessGame(recording.Seed, null, start);
        game.Runtime.LoadSceneNow(0);
        for (int i = 0; i < recording.Frames.Count; i++)
        {
            game.Runtime.Input.Apply(recording.Frames[i]);
            game.Runtime.Frame(FrameSeconds);
            afterFrame(game, i + 1);
        }
    }

    /// <summary>Whole frames covering that much unscaled time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Press and release at canvas coordinates (one frame held, one frame released).</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Frames(1);
        Release();
        Frames(1);
    }

    /// <summary>Press and hold at canvas coordinates; <see cref="Release"/> lets go.</summary>
    public void Press(float x, float y)
    {
        pointer = new Vector2(x, y);
        held = true;
    }

    public void Release() => held = false;

    /// <summary>
    /// What a player does to begin a run: taps the main menu's play button once its pages are in, waits
    /// out the opponent search, then (unless told not to) taps to start the first wave. The tutorial must
    /// already be dismissed.
    /// </summary>
    public void StartRun(bool tapToStart = true)
    {
        // The menu's pages settle in for half a second after the scene loads.
        Seconds(0.6f);
        for (int i = 0; i < 600 && Find<MainMenuUIManager>() is { IsShown: true } menu; i++)
        {
            if (PlayButton(menu) is { IsActiveAndEnabled: true } play && play.GetComponent<InterfaceRect>() is { } rect)
            {
                Tap(rect.CanvasCenter.X, rect.CanvasCenter.Y);
            }
            else
            {
                Frames(1);
            }
        }
        for (int i = 0; i < 1200 && Find<GameManager>() is { gameState: GameManager.GameState.HomeScreen }; i++)
        {
            Frames(1);
        }
        if (tapToStart)
        {
            Tap(540f, 900f);
        }
    }

    /// <summary>The main menu's play button, active or not.</summary>
    public static Button? PlayButton(MainMenuUIManager menu) => MainMenuButtons.Play(menu);

    /// <summary>Hold the joystick at (h, v); (0, 0) lets go.</summary>
    public void Stick(float h, float v) => Runtime.Input.SetStick(new Vector2(h, v));

    /// <summary>Presses <paramref name="key"/> for one frame and lets it go for one frame.</summary>
    public void PressKey(Key key)
    {
        HoldKey(key, true);
        Frames(1);
        HoldKey(key, false);
        Frames(1);
    }

    /// <summary>Holds <paramref name="key"/> down (true) or lets it go (false) from the next frame on.</summary>
    public void HoldKey(Key key, bool held) => Runtime.Input.SetKey(key, held);

    /// <summary>Presses a gamepad button for one frame and lets it go for one frame.</summary>
    public void PressButton(PadButton button)
    {
        HoldButton(button, true);
        Frames(1);
        HoldButton(button, false);
        Frames(1);
    }

    /// <summary>Holds a gamepad button down (true) or lets it go (false) from the next frame on.</summary>
    public void HoldButton(PadButton button, bool held)
    {
        Runtime.Input.GamepadConnected = true;
        Runtime.Input.SetButton(button, held);
    }

    /// <summary>The window loses focus before the next frame, as the host reports it.</summary>
    public void LoseFocus() => Runtime.Input.ReportFocusLost();

    /// <summary>Moves the pointer without pressing, from the next frame on.</summary>
    public void MovePointer(float x, float y) => pointer = new Vector2(x, y);

    /// <summary>
    /// Opens the shop at once in this run, as it opens before <paramref name="wave"/>, with the shop currency
    /// and gems given, and lets the row's reveal finish.
    /// </summary>
    public void OpenShop(int wave, int shopCurrency = ShopVisit.Purse, int gems = ShopVisit.Gems)
    {
        if (!ShopVisit.Open(wave, shopCurrency, gems))
        {
            throw new InvalidOperationException("The game scene is not running, so there is no shop to open.");
        }
        Seconds(1f);
    }

    /// <summary>First component of type <typeparamref name="T"/>, active or not.</summary>
    public T? Find<T>() where T : class => Runtime.FindComponent<T>();

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open by the OS is left for the temp cleaner.
            }
        }
    }
}
