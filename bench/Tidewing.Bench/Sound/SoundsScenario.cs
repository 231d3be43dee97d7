/*
 * Renders the sound bank's clips to disk and reports figures for each. Prepare settles the folder
 * and returns the work; Write then takes the clips one by one through WavWriter, WriteWaveform,
 * the optional Spectrogram and Summary. The spectrogram is drawn from the WAV, so that file is
 * written first. JSON goes to standard output and notes to standard error, which keeps the results
 * easy to parse.
 */
using System.Diagnostics;
using System.Globalization;
using Tidewing.Bench.Running;
using Tidewing.Content.Audio;
using Tidewing.Engine.Audio;

namespace Tidewing.Bench.Sound;

/// <summary>
/// "sounds DIR": makes every clip as the game does (timed), and writes into DIR a WAV file, a waveform picture
/// and, where sox is installed, a spectrogram picture of each. One JSON line per clip: length, peak and RMS in
/// dBFS, and the jump between its last and first sample (a seam shows as a large jump in a loop).
/// </summary>
internal static class SoundsScenario
{
    private const int WaveWidth = 1600;
    private const int WaveHeight = 240;

    /// <summary>
    /// Without a path the folder is "sounds" under the current directory. Disk and permission
    /// errors become exit code 1; other exceptions pass through.
    /// </summary>
    public static Func<int> Prepare(BenchArguments args)
    {
        string folder = args.OptionalPath() ?? Path.GetFullPath("sounds");
        return () =>
        {
            try
            {
                Write(folder, args.Pace);
                return 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"bench sounds: could not write into '{folder}': {e.Message}");
                return 1;
            }
        };
    }

    private static void Write(string folder, Pace pace)
    {
        Directory.CreateDirectory(folder);
        var clock = Stopwatch.StartNew();
        SoundBank bank = SoundBank.GetFinished();
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# clips made in {clock.Elapsed.TotalMilliseconds:0} ms"));
        bool sox = HasSox();
        int written = 0;
        foreach (AudioClip clip in bank.All)
        {
            // In a smoke check the limit is 3: the counter reads 0, 1 and 2 for the clips written,
            // and 3 == 3 stops the loop at the fourth.
            if (written++ == pace.Count(int.MaxValue))
            {
                break;
            }
            string wav = Path.Combine(folder, clip.Name + ".wav");
            WavWriter.Write(wav, clip);
            WriteWaveform(Path.Combine(folder, clip.Name + "-wave.png"), clip);
            if (sox)
            {
                Spectrogram(wav, Path.Combine(folder, clip.Name + "-spectrum.png"), clip.Name);
            }
            Console.WriteLine(Summary(clip));
        }
        if (!sox)
        {
            Console.Error.WriteLine("# sox is not installed: no spectrograms (apt-get install sox)");
        }
    }

    /// <summary>
    /// The clip must hold at least one sample, since taking the last of an empty array throws.
    /// </summary>
    private static string Summary(AudioClip clip)
    {
        float[] s = clip.CopySamples();
        double peak = 0, sum = 0;
        foreach (float v in s)
        {
            peak = Math.Max(peak, Math.Abs(v));
            sum += v * (double)v;
        }
        double rms = Math.Sqrt(sum / s.Length);
        double seam = Math.Abs(s[^1] - s[0]);
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"scenario\":\"sounds\",\"clip\":\"{clip.Name}\",\"seconds\":{clip.Length:0.000},\"peak_dbfs\":{Db(peak):0.0},\"rms_dbfs\":{Db(rms):0.0},\"seam\":{seam:0.0000}}}");
    }

    /// <summary>
    /// Full scale 1 gives 0 dB and 0.5 about -6. Silence gives -999, because the logarithm of zero
    /// is negative infinity, which JSON cannot hold.
    /// </summary>
    private static double Db(double level) => level > 0 ? 20 * Math.Log10(level) : -999;

    private static readonly (byte R, byte G, byte B) Background = (18, 24, 38);
    private static readonly (byte R, byte G, byte B) Trace = (90, 200, 255);
    private static readonly (byte R, byte G, byte B) Clipped = (255, 60, 60);
    private static readonly (byte R, byte G, byte B) Axis = (70, 80, 100);

    private static void WriteWaveform(string path, AudioClip clip)
    {
        var rgb = new byte[WaveWidth * WaveHeight * 3];
        Fill(rgb, 0, WaveHeight, Background);
        int middle = WaveHeight / 2;
        float[] s = clip.CopySamples();
        int frames = clip.FrameCount;
        for (int x = 0; x < WaveWidth; x++)
        {
            // The product is taken as long because 2,000,000 frames times 1,600 columns would
            // overflow an int. With 48,000 frames, column 0 covers frames 0 to 29 and column 1
            // starts at 30.
            int from = (int)((long)frames * x / WaveWidth);
            // At least one frame per column, so a clip shorter than the picture is wide repeats
            // frames: with 800, columns 0 and 1 both show frame 0.
            int to = Math.Max(from + 1, (int)((long)frames * (x + 1) / WaveWidth));
            float low = 0, high = 0;
            for (int f = from; f < to && f < frames; f++)
            {
                // Samples are interleaved by frame, so this step reads the first channel alone.
                float v = s[f * clip.Channels];
                low = Math.Min(low, v);
                high = Math.Max(high, v);
            }
            // Rows count downwards, so a positive level is subtracted from the middle: with middle
            // 120, a level of 1 lands on row 2 and -1 on row 238.
            int top = middle - (int)(high * (middle - 2));
            int bottom = middle - (int)(low * (middle - 2));
            bool clipped = high >= 0.999f || low <= -0.999f;
            // Clamping keeps levels beyond full scale inside the picture, where Set would
            // otherwise write to a wrong place or throw.
            for (int y = Math.Clamp(top, 0, WaveHeight - 1); y <= Math.Clamp(bottom, 0, WaveHeight - 1); y++)
            {
                Set(rgb, x, y, clipped ? Clipped : Trace);
            }
            // Drawn after the trace so that the zero line stays visible across it.
            Set(rgb, x, middle, Axis);
        }
        PngWriter.Write(path, WaveWidth, WaveHeight, rgb);
    }

    private static void Fill(byte[] rgb, int fromRow, int toRow, (byte R, byte G, byte B) colour)
    {
        for (int y = fromRow; y < toRow; y++)
        {
            for (int x = 0; x < WaveWidth; x++)
            {
                Set(rgb, x, y, colour);
            }
        }
    }

    private static void Set(byte[] rgb, int x, int y, (byte R, byte G, byte B) colour)
    {
        // Pixels lie row by row, three bytes each: x 1, y 1 starts at byte 4803. An x past the
        // width would spill into the next row.
        int at = (y * WaveWidth + x) * 3;
        rgb[at] = colour.R;
        rgb[at + 1] = colour.G;
        rgb[at + 2] = colour.B;
    }

    /// <summary>
    /// A program that cannot be started raises Win32Exception, which counts as not installed, as
    /// does a non-zero exit. Redirection keeps the version text out of the JSON output.
    /// </summary>
    private static bool HasSox()
    {
        try
        {
            using Process? process = Process.Start(new ProcessStartInfo("sox", "--version") { RedirectStandardOutput = true, RedirectStandardError = true });
            process?.WaitForExit();
            return process is { ExitCode: 0 };
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static void Spectrogram(string wav, string png, string title)
    {
        var start = new ProcessStartInfo("sox") { RedirectStandardError = true };
        // Passing arguments singly leaves the quoting to the runtime, so paths with spaces
        // survive. "-n" tells sox to write no audio, only the picture.
        foreach (string arg in new[] { wav, "-n", "spectrogram", "-x", "1200", "-y", "400", "-t", title, "-o", png })
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start)!;
        // Read to the end before waiting: a full error pipe would block sox, and the wait would
        // never finish.
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // A failed drawing is only noted; the remaining clips still run and the exit code is
        // unaffected.
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine($"# sox could not draw {title}: {error.Trim()}");
        }
    }
}
