using System.Runtime.InteropServices;

namespace Tidewing.Desktop.Hosting;

/// <summary>
/// Makes the OpenGL 3.3 core context the window library would make on X11, by the same GLX steps, without a window
/// and without the rest of the library's start-up: a much quicker answer than opening a hidden window. It runs only
/// inside the probe copy of the game, where a driver that crashes or an X error that ends the process loses nothing.
/// </summary>
internal static unsafe class GlxContextCheck
{
    private const int GlxXRenderable = 0x8012;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxDoubleBuffer = 5;
    private const int GlxWindowBit = 1;
    private const int GlxRgbaBit = 1;
    private const int ContextMajorVersion = 0x2091;
    private const int ContextMinorVersion = 0x2092;
    private const int ContextProfileMask = 0x9126;
    private const int ContextCoreProfileBit = 1;

    /// <summary>Null when a 3.3 core context was made on the X display; otherwise why not.</summary>
    public static string? FindProblem()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11))
        {
            return "libX11.so.6 is not installed";
        }
        if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl))
        {
            return "libGL.so.1 (the OpenGL library) is not installed";
        }
        var openDisplay = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var defaultScreen = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var sync = (delegate* unmanaged[Cdecl]<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var free = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XFree");
        var queryExtension = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryExtension");
        var queryVersion = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryVersion");
        var chooseConfig = (delegate* unmanaged[Cdecl]<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(gl, "glXChooseFBConfig");
        var procAddress = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");

        nint display = openDisplay(0);
        if (display == 0)
        {
            return "the X display does not answer";
        }
        int errorBase, eventBase, major, minor;
        if (queryExtension(display, &errorBase, &eventBase) == 0)
        {
            return "GLX: the X server has no GLX extension";
        }
        if (queryVersion(display, &major, &minor) == 0 || major < 1 || (major == 1 && minor < 3))
        {
            return $"GLX: version {major}.{minor}, below the 1.3 that is needed";
        }
        nint createContext;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
        {
            createContext = procAddress(name);
        }
        if (createContext == 0)
        {
            return "GLX: glXCreateContextAttribsARB is missing, so no OpenGL 3.3 context can be asked for";
        }
        int* configAttributes = stackalloc int[]
        {
            GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0,
        };
        int count;
        nint* configs = chooseConfig(display, defaultScreen(display), configAttributes, &count);
        if (configs == null || count == 0)
        {
            return "GLX: no double-buffered RGBA frame buffer configuration for a window";
        }
        int* contextAttributes = stackalloc int[]
        {
            ContextMajorVersion, 3, ContextMinorVersion, 3, ContextProfileMask, ContextCoreProfileBit, 0,
        };
        nint context = ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)createContext)(display, configs[0], 0, 1, contextAttributes);
        // Errors of the request arrive by now; without a handler of ours they end this probe copy with their text.
        sync(display, 0);
        free((nint)configs);
        return context == 0 ? "GLX: the driver made no OpenGL 3.3 core context" : null;
    }
}
