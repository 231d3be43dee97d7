using System.Runtime.InteropServices;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// The GL entry points raylib does not wrap: a depth-only clear, the driver's strings, a flush, draws with
/// 32-bit indices and multisampled render buffers. Each is looked up once; a missing one reads as
/// unavailable (see the Can… properties) rather than failing.
/// </summary>
internal static unsafe class GlNative
{
    private static readonly delegate* unmanaged<uint, void> Clear;
    private static readonly delegate* unmanaged<uint, byte*> GetString;
    private static readonly delegate* unmanaged<void> FlushCommands;
    private static readonly delegate* unmanaged<uint, int, uint, void*, int, void> DrawInstanced;
    private static readonly delegate* unmanaged<uint, int*, void> GetIntegers;
    private static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    private static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    private static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    private static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample;
    private static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> Blit;
    private static readonly delegate* unmanaged<byte*, nint> GetProcAddress;

    static GlNative()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (string name in names)
        {
            if (!NativeLibrary.TryLoad(name, out nint library))
            {
                continue;
            }
            // Windows exports only GL 1.1 from its library; later entry points come from the context.
            string loader = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
            if (NativeLibrary.TryGetExport(library, loader, out nint getProc))
            {
                GetProcAddress = (delegate* unmanaged<byte*, nint>)getProc;
            }
            Clear = (delegate* unmanaged<uint, void>)Find(library, "glClear");
            GetString = (delegate* unmanaged<uint, byte*>)Find(library, "glGetString");
            FlushCommands = (delegate* unmanaged<void>)Find(library, "glFlush");
            DrawInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)Find(library, "glDrawElementsInstanced");
            GetIntegers = (delegate* unmanaged<uint, int*, void>)Find(library, "glGetIntegerv");
            GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(library, "glGenRenderbuffers");
            DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(library, "glDeleteRenderbuffers");
            BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Find(library, "glBindRenderbuffer");
            RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Find(library, "glRenderbufferStorageMultisample");
            FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Find(library, "glFramebufferRenderbuffer");
            Blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(library, "glBlitFramebuffer");
            break;
        }
    }

    public static bool CanClearDepthOnly => Clear != null;

    public static bool CanDrawRanges => DrawInstanced != null;

    public static bool CanMultisample => GetIntegers != null && GenRenderbuffers != null && DeleteRenderbuffers != null &&
                                         BindRenderbuffer != null && RenderbufferStorageMultisample != null && FramebufferRenderbuffer != null &&
                                         Blit != null;

    public static void ClearDepth()
    {
        if (Clear != null)
        {
            Clear(GlConstants.DepthBufferBit);
        }
    }

    /// <summary>Hands the commands so far to the driver; a software rasteriser starts on them while more are recorded.</summary>
    public static void Flush()
    {
        if (FlushCommands != null)
        {
            FlushCommands();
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

    /// <summary>Instanced triangles from the bound vertex array's index buffer, from index <paramref name="firstIndex"/> on.</summary>
    public static void DrawElementsInstanced(int indexCount, int indexType, int firstIndex, int instances)
    {
        if (DrawInstanced != null)
        {
            nint offset = firstIndex * (indexType == GlConstants.UnsignedInt ? sizeof(uint) : sizeof(ushort));
            DrawInstanced(GlConstants.Triangles, indexCount, (uint)indexType, (void*)offset, instances);
        }
    }

    /// <summary>The largest sample count the driver allows for render buffers (0 when it cannot tell).</summary>
    public static int MaxSamples()
    {
        if (GetIntegers == null)
        {
            return 0;
        }
        int samples = 0;
        GetIntegers(GlConstants.MaxSamples, &samples);
        return samples;
    }

    /// <summary>A multisampled render buffer attached to the bound framebuffer; 0 when unavailable.</summary>
    public static uint AttachMultisampledBuffer(uint attachment, uint format, int samples, int width, int height)
    {
        if (!CanMultisample)
        {
            return 0;
        }
        uint buffer = 0;
        GenRenderbuffers(1, &buffer);
        BindRenderbuffer(GlConstants.RenderbufferTarget, buffer);
        RenderbufferStorageMultisample(GlConstants.RenderbufferTarget, samples, format, width, height);
        BindRenderbuffer(GlConstants.RenderbufferTarget, 0);
        FramebufferRenderbuffer(GlConstants.FramebufferTarget, attachment, GlConstants.RenderbufferTarget, buffer);
        return buffer;
    }

    /// <summary>Copies (and resolves) the colour of the read framebuffer into the draw framebuffer, pixel for pixel.</summary>
    public static void BlitColor(int width, int height)
    {
        if (Blit != null)
        {
            Blit(0, 0, width, height, 0, 0, width, height, GlConstants.ColorBufferBit, GlConstants.Nearest);
        }
    }

    public static void DeleteRenderbuffer(uint buffer)
    {
        if (buffer != 0 && DeleteRenderbuffers != null)
        {
            DeleteRenderbuffers(1, &buffer);
        }
    }

    private static nint Find(nint library, string name)
    {
        if (NativeLibrary.TryGetExport(library, name, out nint address))
        {
            return address;
        }
        if (GetProcAddress == null)
        {
            return 0;
        }
        byte* text = (byte*)Marshal.StringToHGlobalAnsi(name);
        try
        {
            nint found = GetProcAddress(text);
            // wglGetProcAddress signals failure with small integers as well as null.
            return found is 0 or 1 or 2 or 3 or -1 ? 0 : found;
        }
        finally
        {
            Marshal.FreeHGlobal((nint)text);
        }
    }
}
