using System.Runtime.InteropServices;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// Asks, before the window is opened, whether there is a display to open it on. The windowing library
/// crashes the process when it finds none, so on Linux the X server (or Wayland compositor) is tried
/// first by the same means the window would use.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Why no window can be opened, or null when a display answered (or cannot be asked).</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        string? x11 = System.Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(x11))
        {
            return Answers("libX11.so.6", "XOpenDisplay", "XCloseDisplay") == false
                ? $"the X display '{x11}' does not answer"
                : null;
        }
        if (!string.IsNullOrEmpty(wayland))
        {
            return Answers("libwayland-client.so.0", "wl_display_connect", "wl_display_disconnect") == false
                ? $"the Wayland display '{wayland}' does not answer"
                : null;
        }
        return "neither DISPLAY nor WAYLAND_DISPLAY is set";
    }

    /// <summary>Connects to the default display and lets go again; null when the library is not there.</summary>
    private static unsafe bool? Answers(string library, string connect, string disconnect)
    {
        if (!NativeLibrary.TryLoad(library, out nint handle))
        {
            return null;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(handle, connect, out nint open) || !NativeLibrary.TryGetExport(handle, disconnect, out nint close))
            {
                return null;
            }
            nint display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (display == 0)
            {
                return false;
            }
            ((delegate* unmanaged[Cdecl]<nint, void>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(handle);
        }
    }
}
