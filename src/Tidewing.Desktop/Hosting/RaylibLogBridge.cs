using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tidewing.Engine.Services;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// Sends raylib's warnings and errors to the game log instead of the console, so that the console carries
/// only the host's output; its information lines are read only for the renderer's name. Messages are
/// formatted with the C library; without it the raw text is logged.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private const string RendererPrefix = "> Renderer:";

    private static readonly delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> Format = FindFormatter();
    private static GameLog? target;

    /// <summary>The GL renderer name raylib reported at start-up, if it did.</summary>
    public static string? RendererName { get; private set; }

    public static void Attach(GameLog log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = Render(text, args);
            string trimmed = message.TrimStart();
            if (trimmed.StartsWith(RendererPrefix, StringComparison.Ordinal))
            {
                RendererName = trimmed[RendererPrefix.Length..].Trim();
            }
            StrayScreenshots.RemoveIfReported(trimmed);
            // Its information lines are start-up chatter; only warnings and errors reach the log.
            if (level >= (int)TraceLogLevel.Error)
            {
                target?.Error("raylib: " + message);
            }
            else if (level >= (int)TraceLogLevel.Warning)
            {
                target?.Info("raylib warning: " + message);
            }
        }
        catch (Exception)
        {
            // Nothing may escape into native code; a lost raylib message is harmless.
        }
    }

    private static string Render(sbyte* text, sbyte* args)
    {
        if (text == null)
        {
            return "";
        }
        if (Format != null)
        {
            const int size = 1024;
            byte* buffer = stackalloc byte[size];
            int written = Format(buffer, size, text, args);
            if (written >= 0)
            {
                return Marshal.PtrToStringUTF8((nint)buffer) ?? "";
            }
        }
        return Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["ucrtbase.dll", "msvcrt.dll"]
            : OperatingSystem.IsMacOS() ? ["libSystem.dylib"]
            : ["libc.so.6", "libc.so"];
        foreach (string name in libraries)
        {
            if (NativeLibrary.TryLoad(name, out nint library) && NativeLibrary.TryGetExport(library, "vsnprintf", out nint export))
            {
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)export;
            }
        }
        return null;
    }
}
