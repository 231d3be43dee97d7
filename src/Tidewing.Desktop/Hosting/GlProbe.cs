using System.Diagnostics;
using System.Text;
using Raylib_cs;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// Asks, before the window is opened, whether an OpenGL 3.3 context can be made. The windowing library crashes
/// the process when it cannot make one, so the question is put to a copy of the game started with a hidden flag:
/// that copy makes such a context (<see cref="GlxContextCheck"/>, or a hidden window away from X11) and says whether
/// it worked, and if it crashes only it is lost. The copy runs while the game prepares its own start-up, so little
/// of its time is added to the first frame.
/// </summary>
public sealed class GlProbe
{
    /// <summary>The hidden flag that makes the game a probe instead (not listed in the usage).</summary>
    public const string Flag = "--probe-opengl";

    private const string Worked = "opengl ok";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    private readonly Process? process;
    private readonly Task<string> output;
    private readonly string? startProblem;

    private GlProbe(Process? process, Task<string> output, string? startProblem)
    {
        this.process = process;
        this.output = output;
        this.startProblem = startProblem;
    }

    /// <summary>Starts the probe copy of the game; its answer is read with <see cref="FindProblem"/>.</summary>
    public static GlProbe Start()
    {
        try
        {
            var start = new ProcessStartInfo(System.Environment.ProcessPath ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            if (RunsThroughDotnetHost(start.FileName))
            {
                start.ArgumentList.Add(typeof(GlProbe).Assembly.Location);
            }
            start.ArgumentList.Add(Flag);
            Process process = Process.Start(start)!;
            Task<string> errors = process.StandardError.ReadToEndAsync();
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            return new GlProbe(process, Task.WhenAll(output, errors).ContinueWith(both => both.Result[0] + both.Result[1], TaskScheduler.Default), null);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return new GlProbe(null, Task.FromResult(""), e.Message);
        }
    }

    /// <summary>
    /// Why no OpenGL 3.3 window can be opened, or null when the probe opened one. A probe that could not be
    /// started at all is no answer, and the window is tried as before (the reason is returned in <paramref name="unasked"/>).
    /// </summary>
    public string? FindProblem(out string? unasked)
    {
        unasked = startProblem;
        if (process == null)
        {
            return null;
        }
        using (process)
        {
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                return $"the OpenGL check did not answer within {Limit.TotalSeconds:0} s";
            }
            process.WaitForExit();
            string said = output.Result;
            if (process.ExitCode == 0 && said.Contains(Worked, StringComparison.Ordinal))
            {
                return null;
            }
            return Reason(said, process.ExitCode);
        }
    }

    /// <summary>
    /// Runs in the probe copy: on an X display makes the context by GLX as the window library would, elsewhere opens
    /// a hidden window; says whether it got its OpenGL 3.3 context.
    /// </summary>
    public static int Answer()
    {
        string? problem;
        try
        {
            problem = string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")) ? OpenHiddenWindow() : GlxContextCheck.FindProblem();
        }
        catch (EntryPointNotFoundException e)
        {
            problem = "the OpenGL library lacks a function: " + e.Message;
        }
        Console.Out.WriteLine(problem ?? Worked);
        return problem == null ? 0 : 1;
    }

    private static string? OpenHiddenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(16, 16, "Tidewing OpenGL check");
        if (!Raylib.IsWindowReady())
        {
            return "no window with an OpenGL 3.3 context could be opened";
        }
        Raylib.CloseWindow();
        return null;
    }

    /// <summary>How the probe ended, with the last error the graphics libraries wrote (or their last word on OpenGL).</summary>
    private static string Reason(string said, int exitCode)
    {
        string? lastError = null, last = null;
        foreach (string line in said.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Contains("GL", StringComparison.Ordinal) || line.Contains("window", StringComparison.Ordinal))
            {
                last = line;
                lastError = line.Contains("rror", StringComparison.Ordinal) ? line : lastError;
            }
        }
        last = lastError ?? last;
        // A process ended by a signal reports 128 plus the signal's number.
        string ended = exitCode > 128 ? $"the check crashed (signal {exitCode - 128})" : $"the check exited with code {exitCode}";
        return last == null ? ended : $"{ended}: {Shorten(last)}";
    }

    private static string Shorten(string line)
    {
        const int Longest = 200;
        var text = new StringBuilder(line.Length);
        foreach (char c in line)
        {
            text.Append(char.IsControl(c) ? ' ' : c);
        }
        return text.Length <= Longest ? text.ToString() : text.ToString(0, Longest) + "…";
    }

    private static bool RunsThroughDotnetHost(string program) =>
        Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
}
