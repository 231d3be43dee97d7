using System.Runtime.InteropServices;

namespace Tidewing.Desktop.Rendering;

/// <summary>The two GL entry points raylib does not wrap: a depth-only clear and the driver's strings.</summary>
internal static unsafe class GlNative
{
    private static readonly delegate* unmanaged<uint, void> Clear;
    private static readonly delegate* unmanaged<uint, byte*> GetString;

    static GlNative()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (string name in names)
        {
            if (NativeLibrary.TryLoad(name, out nint library))
            {
                if (NativeLibrary.TryGetExport(library, "glClear", out nint clear))
                {
                    Clear = (delegate* unmanaged<uint, void>)clear;
                }
                if (NativeLibrary.TryGetExport(library, "glGetString", out nint getString))
                {
                    GetString = (delegate* unmanaged<uint, byte*>)getString;
                }
                break;
            }
        }
    }

    public static bool CanClearDepthOnly => Clear != null;

    public static void ClearDepth()
    {
        if (Clear != null)
        {
            Clear(GlConstants.DepthBufferBit);
        }
    }

    /// <summary>GL_RENDERER or GL_VERSION of the current context; null when unavailable.</summary>
    public static string? Describe(uint name)
    {
        if (GetString == null)
        {
            return null;
        }
        byte* text = GetString(name);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }
}
