using System.Runtime;
using Tidewing.Engine.Audio;

namespace Tidewing.Content.Audio.Music;

/// <summary>
/// The four music tracks as pending clips, made one after another on a thread of their own (the home screen's
/// first) once anything asks: the window when it has a sound device to play them on, the mixer when it first
/// meets one of them, or a check that waits for them. A game that never plays them, such as a headless run, never
/// makes them and holds none of their samples.
/// </summary>
internal sealed class MusicTracks
{
    private readonly Lazy<Task> making;

    public MusicTracks()
    {
        making = new Lazy<Task>(() => Task.Run(Make));
        Clips =
        [
            AudioClip.Pending(MenuTheme.Name, MenuTheme.Frames, Start),
            AudioClip.Pending(RunTheme.Name, RunTheme.Frames, Start),
            AudioClip.Pending(BossTheme.Name, BossTheme.Frames, Start),
            AudioClip.Pending(BossTheme.SecondPhaseName, BossTheme.SecondPhaseFrames, Start),
        ];
    }

    /// <summary>0 home screen, 1 flight, 2 boss wave, 3 the boss's second phase.</summary>
    public IReadOnlyList<AudioClip> Clips { get; }

    /// <summary>Starts making the tracks, if that has not begun.</summary>
    public void Start() => _ = making.Value;

    /// <summary>Makes the tracks if that has not begun and waits until all four are made.</summary>
    public void WaitUntilMade() => making.Value.GetAwaiter().GetResult();

    private void Make()
    {
        Write();
        // The paper the tracks were written on is tens of megabytes the game never asks for again. The collector
        // keeps a freed large-object region as free space for the life of the game unless it compacts that heap,
        // so it is compacted once, here, while the home screen shows, and the paper's memory goes back to the system.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private void Write()
    {
        var paper = new ScorePaper(Math.Max(Math.Max(MenuTheme.Frames, RunTheme.Frames), Math.Max(BossTheme.Frames, BossTheme.SecondPhaseFrames)));
        Clips[0].Fill(MenuTheme.Make(paper));
        Clips[1].Fill(RunTheme.Make(paper));
        Clips[2].Fill(BossTheme.Make(paper));
        Clips[3].Fill(BossTheme.MakeSecondPhase(paper));
    }
}
