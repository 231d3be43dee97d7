using Raylib_cs;
using Tidewing.Engine.Services;
using static Tidewing.Desktop.Rendering.GlConstants;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// The multisampled frame. The window is opened with one sample per pixel (how many a frame can afford
/// is only known once the GL renderer can be read); on a GPU the frame is drawn into this off-screen
/// target of the window's size and resolved into the window when it is finished. When the GL cannot
/// make one, the frame is drawn straight into the window.
/// </summary>
internal sealed class MultisampleTarget : IDisposable
{
    private const int WantedSamples = 4;

    private readonly GameLog log;
    private readonly int samples;
    private uint framebuffer, colorBuffer;
    private int width, height;
    private bool failed;
    private bool bound;

    public MultisampleTarget(GameLog log)
    {
        this.log = log;
        samples = GlNative.CanMultisample ? Math.Min(WantedSamples, GlNative.MaxSamples()) : 0;
        if (samples < 2)
        {
            log.Error("Renderer: this GL has no multisampled render buffers; edges are drawn with one sample per pixel.");
            failed = true;
        }
    }

    public string Description => failed ? "no anti-aliasing" : $"MSAA {samples}×";

    /// <summary>Directs drawing into the target (made or remade for this size); the caller clears it.</summary>
    public void Begin(int frameWidth, int frameHeight)
    {
        bound = !failed && frameWidth > 0 && frameHeight > 0 && Ensure(frameWidth, frameHeight);
        if (bound)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(framebuffer);
        }
    }

    /// <summary>Resolves the finished frame into the window.</summary>
    public void End()
    {
        if (!bound)
        {
            return;
        }
        bound = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        GlNative.BlitColor(width, height);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose() => Release();

    private bool Ensure(int frameWidth, int frameHeight)
    {
        if (framebuffer != 0 && frameWidth == width && frameHeight == height)
        {
            return true;
        }
        Release();
        width = frameWidth;
        height = frameHeight;
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        colorBuffer = GlNative.AttachMultisampledBuffer(ColorAttachment0, Rgba8, samples, width, height);
        // raylib deletes the depth attachment along with the framebuffer.
        GlNative.AttachMultisampledBuffer(DepthAttachment, DepthComponent24, samples, width, height);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (complete)
        {
            return true;
        }
        log.Error($"Renderer: a {width}×{height} frame with {samples} samples per pixel is incomplete on this GL; drawing straight into the window.");
        Release();
        failed = true;
        return false;
    }

    private void Release()
    {
        if (framebuffer == 0)
        {
            return;
        }
        GlNative.DeleteRenderbuffer(colorBuffer);
        Rlgl.UnloadFramebuffer(framebuffer);
        framebuffer = colorBuffer = 0;
    }
}
