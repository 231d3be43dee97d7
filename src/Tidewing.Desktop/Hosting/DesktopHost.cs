using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Raylib_cs;
using Tidewing.Content;
using Tidewing.Content.Audio;
using Tidewing.Content.Game;
using Tidewing.Content.Showcase;
using Tidewing.Content.Showcase.Gallery;
using Tidewing.Desktop.Assets;
using Tidewing.Desktop.Audio;
using Tidewing.Desktop.Diagnostics;
using Tidewing.Desktop.Input;
using Tidewing.Desktop.Interface;
using Tidewing.Desktop.Rendering;
using Tidewing.Engine;
using Tidewing.Engine.Input;
using Tidewing.Engine.Services;
using Tidewing.Game;
using Tidewing.Menu;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// The desktop window around one running game: opens the window, then every frame reads input, runs the
/// game's frame, feeds the audio device and draws the scene; closing the window saves and quits.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>The smallest window: half the default size, where the 9:16 canvas's smallest text is still readable.</summary>
    public const int MinimumWidth = 270;
    public const int MinimumHeight = 480;
    private const int DefaultFrameRate = 120;
    private const int MaxReportedErrors = 20;

    private readonly HostOptions options;
    private readonly SaveFolderLock folderLock;
    private readonly FileLogSink logFile;
    private readonly GameRuntime runtime;
    private readonly FrameStats stats;
    private readonly Stopwatch clock = new();
    private readonly FrameTimings timings = new();
    private readonly CloseSignals closeSignals = new();
    private readonly GlProbe? glProbe;
    private SceneRenderer? renderer;
    private MultisampleTarget? multisample;
    private InterfaceRenderer? interfaceRenderer;
    private AudioOutput? audio;
    private DesktopInput? input;
    private DiagnosticsOverlay? overlay;
    private Font font;
    private bool fontLoaded;
    private bool windowOpen;
    private int appliedFrameRate = -1;
    private int reportedErrors;
    private string? pendingScreenshot;
    private bool screenshotAsked;
    private bool logProblemTold;
    private bool closed;

    /// <param name="replay">A recorded run to play back; its seed and options stand for the given ones.</param>
    /// <param name="glProbe">The OpenGL check started for this window, answered before the window opens.</param>
    public DesktopHost(HostOptions options, InputRecording? replay = null, GlProbe? glProbe = null)
    {
        this.options = options;
        this.replay = replay;
        this.glProbe = glProbe;
        string folder = options.DataDirectory ?? DataFolder.DefaultRoot();
        // Taken before the log is opened, so that a second copy leaves the running copy's logs alone.
        folderLock = SaveFolderLock.Take(folder);
        logFile = new FileLogSink(folder, folderLock);
        RunStart start = replay != null ? RunStartOptions.Read(replay.Options) ?? new RunStart() : options.RunStart;
        // Each launch plays a new game unless a seed is asked for; the log names it, so a launch can be played again.
        int seed = replay?.Seed ?? options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
        if (replay != null || options.RecordPath != null)
        {
            // A recorded run starts from nothing saved, so that it plays the same anywhere; the player's own saves stay as they are.
            freshProfile = FreshProfiles.NewPath(Path.GetTempPath());
            recording = options.RecordPath != null ? new InputRecording { Seed = seed, Options = RunStartOptions.Write(start) } : null;
        }
        else if (options.TriesSomething)
        {
            // What a screen opened on the spot changes (the tutorial put away, a purse, a best wave) stays in a copy.
            freshProfile = SavesCopy.Make(folder, Path.GetTempPath());
        }
        runtime = new GameRuntime(new RuntimeOptions
        {
            Seed = seed,
            DataFolder = freshProfile ?? folder,
            LogSinks = [logFile],
            SettingsTable = GameSettings.Table,
            Scenes = options.BenchRender ? RenderBenchScene.Scenes : options.Gallery ? GalleryScene.Scenes : TidewingScenes.Starting(start),
        });
        stats = new FrameStats(options.Frames ?? 0);
    }

    private GameLog Log => runtime.Log;

    /// <summary>A haptic pulse becomes a short rumble of the first gamepad, when there is one.</summary>
    private static void Rumble(HapticPulse pulse)
    {
        if (Raylib.IsGamepadAvailable(0))
        {
            Raylib.SetGamepadVibration(0, pulse.Strength, pulse.Strength, pulse.Seconds);
        }
    }

    /// <summary>Plays until the window closes, then closes; 0, or 1 when the window could not open or the run could not be recorded.</summary>
    public int Run()
    {
        LogStartup();
        if (!options.BenchRender && !options.Gallery)
        {
            GameDataSet.ReadAhead();
            SoundBank.MakeAhead();
        }
        if (!OpenWindow())
        {
            return 1;
        }
        audio = AudioOutput.Open(Log);
        if (audio.IsPlaying && !options.BenchRender && !options.Gallery)
        {
            SoundBank.MakeMusicAhead();
        }
        renderer = new SceneRenderer(Log);
        interfaceRenderer = new InterfaceRenderer();
        Haptics.Of(runtime).Pulsed += Rumble;
        input = new DesktopInput(Log);
        if (options.BenchRender)
        {
            font = GameFont.Load(48, Log);
            fontLoaded = true;
            overlay = new DiagnosticsOverlay(GlNative.Describe(GlConstants.Renderer) ?? RaylibLogBridge.RendererName ?? "GL renderer unknown");
        }
        runtime.LoadSceneNow(0);
        RunFrames();
        return Close() ? 0 : 1;
    }

    public void Dispose() => Close();

    /// <summary>The close sequence, once: everything is let go and saved, the log ends with its close line; false when the run could not be recorded.</summary>
    private bool Close()
    {
        if (closed)
        {
            return true;
        }
        closed = true;
        closeSignals.Dispose();
        runtime.Dispose();
        renderer?.Dispose();
        multisample?.Dispose();
        interfaceRenderer?.Unload();
        if (fontLoaded)
        {
            GameFont.Unload(font);
        }
        audio?.Dispose();
        if (windowOpen)
        {
            Raylib.CloseWindow();
            windowOpen = false;
        }
        StrayScreenshots.Forget();
        if (options.Frames is int frames)
        {
            Console.Out.WriteLine(stats.SummaryJson(frames));
            Console.Out.Flush();
        }
        Log.Info("Frame timing: " + timings.Summary + ".");
        bool recorded = SaveRecording();
        Log.Info(CloseLine(runtime));
        logFile.Dispose();
        folderLock.Dispose();
        ForgetFreshProfile();
        return recorded;
    }

    /// <summary>The last line of the log, saying whether the settings and the unlocks really reached the disk.</summary>
    internal static string CloseLine(GameRuntime runtime)
    {
        DataFolder files = runtime.Files;
        string settings = !runtime.Settings.HasUnsavedChanges && files.Writable ? "settings saved"
            : $"settings NOT saved: {files.UnsavedReason(SettingsStore.FileName) ?? files.Problem ?? "the data folder cannot be written"}";
        string unlocks = files.UnsavedReason(SaveSystem.FileName) is string why ? $", unlocks NOT saved: {why}" : "";
        return $"Tidewing closed; {settings}{unlocks}.";
    }

    private void LogStartup()
    {
        Log.Info($"{GameVersion.Title} starting on {RuntimeInformation.OSDescription}, .NET {System.Environment.Version}.");
        Log.Info($"Data folder: {runtime.Files.Root}");
        string seed = runtime.Random.Seed.ToString(CultureInfo.InvariantCulture);
        Log.Info($"Seed {seed} (--seed {seed} plays it again).");
        RaylibLogBridge.Attach(Log);
        List<string> swept = FreshProfiles.SweepStale(Path.GetTempPath(), DateTime.UtcNow);
        if (swept.Count > 0)
        {
            Log.Info($"Removed {swept.Count} profile(s) of recorded runs that were ended without closing: {string.Join(", ", swept)}.");
        }
    }

    private bool OpenWindow()
    {
        // One sample per pixel: the frame is multisampled off screen once the renderer is known.
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (!options.Uncapped)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        string? unasked = null;
        if (glProbe?.FindProblem(out unasked) is string noOpenGl)
        {
            Log.Error($"Window: no OpenGL 3.3 found: {noOpenGl}.");
            Console.Error.WriteLine($"Tidewing: no OpenGL 3.3 found: {noOpenGl}; the game needs OpenGL 3.3 (see {logFile.Path}).");
            return false;
        }
        if (unasked != null)
        {
            Log.Info($"Window: the OpenGL check could not be started ({unasked}); the window is opened without it.");
        }
        Raylib.SetConfigFlags(flags);
        StrayScreenshots.OpenWindow(() => Raylib.InitWindow(DefaultWidth, DefaultHeight, GameVersion.Title));
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Window: no window with OpenGL 3.3 could be opened on this display (see the raylib lines above).");
            Console.Error.WriteLine("Tidewing: no OpenGL 3.3 window could be opened; see " + logFile.Path);
            return false;
        }
        windowOpen = true;
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        GameIcon.SetOnWindow();
        string rendererName = GlNative.Describe(GlConstants.Renderer) ?? RaylibLogBridge.RendererName ?? "unknown";
        string glVersion = GlNative.Describe(GlConstants.Version) ?? Rlgl.GetVersion().ToString();
        Log.Info($"GL renderer: {rendererName}; version {glVersion}.");
        if (AntiAliasingPolicy.For(rendererName) == AntiAliasing.Multisample)
        {
            multisample = new MultisampleTarget(Log);
        }
        string smoothing = multisample?.Description ?? "one sample per pixel (software GL)";
        Log.Info($"Window {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}, {smoothing}, {(options.Uncapped ? "uncapped" : "vsync")}.");
        return true;
    }

    private void ApplyFrameRate()
    {
        int asked = runtime.Clock.TargetFrameRate;
        int wanted = options.Uncapped || asked < 0 ? 0 : asked > 0 ? asked : DefaultFrameRate;
        if (wanted != appliedFrameRate)
        {
            Raylib.SetTargetFPS(wanted);
            appliedFrameRate = wanted;
        }
    }

    private void ReportHostError(Exception e, string where)
    {
        if (reportedErrors++ < MaxReportedErrors)
        {
            Log.Error($"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    private static Vector2 PixelScale(int framebufferWidth, int framebufferHeight)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        return new Vector2(w > 0 ? framebufferWidth / (float)w : 1f, h > 0 ? framebufferHeight / (float)h : 1f);
    }
}
