using System.Numerics;
using Raylib_cs;
using Tidewing.Desktop.Hosting;
using Tidewing.Engine;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Desktop.Interface;

/// <summary>
/// Draws every active canvas of the running scene over the 3D view: canvases by sort order, each tree
/// parent first, children in order, fading groups and masks applied, nothing outside the view. Each frame,
/// ask <see cref="CoversView"/> before the 3D pass (which a covered view can skip), call <see cref="Draw"/>
/// after it, inside the frame's drawing, and <see cref="Unload"/> before the window closes. Drawing an
/// unchanged interface allocates nothing.
/// </summary>
public sealed class InterfaceRenderer
{
    /// <summary>Groups this faint or fainter are not drawn, nor anything inside them.</summary>
    internal const float InvisibleAlpha = 0.002f;

    private readonly PictureTextures textures = new();
    private readonly List<Rectangle> clips = new(4);
    private readonly OpaqueCover opaqueCover = new();
    private ImageElement? cover;
    private ImageElement? drawFrom;
    private bool beneathCover;
    private bool laidOut;
    private FontAtlases? fonts;
    private ImageDrawer? images;
    private TextDrawer? texts;
    private Matrix3x2 canvasToWindow;

    /// <summary>
    /// Whether this frame's interface hides the whole view behind an opaque page; the next <see cref="Draw"/>
    /// then starts at that page.
    /// </summary>
    public bool CoversView(GameRuntime runtime, ViewRect view)
    {
        cover = null;
        if (view.IsEmpty)
        {
            return false;
        }
        IReadOnlyList<Canvas> canvases = InterfaceSystem.Of(runtime).Canvases;
        LayOut(canvases);
        laidOut = true;
        cover = opaqueCover.Find(canvases, CanvasToWindow(view), Viewport(view));
        return cover != null;
    }

    /// <summary>Draws the interface into the game's view (window pixels, origin top-left).</summary>
    public void Draw(GameRuntime runtime, ViewRect view)
    {
        drawFrom = cover;
        cover = null;
        beneathCover = drawFrom != null;
        bool needsLayout = !laidOut;
        laidOut = false;
        if (view.IsEmpty)
        {
            return;
        }
        Rectangle viewport = Viewport(view);
        EnsureDrawers(runtime);
        InterfaceSystem system = InterfaceSystem.Of(runtime);
        IReadOnlyList<Canvas> canvases = system.Canvases;
        if (canvases.Count == 0)
        {
            return;
        }
        canvasToWindow = CanvasToWindow(view);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        clips.Clear();
        PushClip(viewport);
        if (needsLayout)
        {
            LayOut(canvases);
        }
        for (int i = 0; i < canvases.Count; i++)
        {
            DrawNode(canvases[i].SceneObject, canvasToWindow, 1f);
        }
        PopClip();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        textures.EndFrame();
        fonts!.EndFrame();
    }

    /// <summary>Lays every canvas out for this frame, once: after <see cref="CoversView"/>, the draw uses its layout.</summary>
    private static void LayOut(IReadOnlyList<Canvas> canvases)
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].Refresh();
        }
    }

    private static Rectangle Viewport(ViewRect view) => new(view.X, view.Y, view.Width, view.Height);

    private static Matrix3x2 CanvasToWindow(ViewRect view)
    {
        var viewPixels = new Vector2(view.Width, view.Height);
        float scale = CanvasView.ScaleFor(viewPixels);
        Vector2 canvasSize = CanvasView.CanvasSizeFor(viewPixels);
        return new Matrix3x2(scale, 0f, 0f, -scale, view.X, view.Y + canvasSize.Y * scale);
    }

    /// <summary>Releases the font atlases and picture textures; the renderer can draw again afterwards.</summary>
    public void Unload()
    {
        fonts?.Unload();
        fonts = null;
        images = null;
        texts = null;
        textures.Unload();
    }

    private void EnsureDrawers(GameRuntime runtime)
    {
        if (fonts != null)
        {
            return;
        }
        fonts = new FontAtlases(runtime.Log);
        FontMetrics.Current = fonts.Metrics;
        images = new ImageDrawer(textures);
        texts = new TextDrawer(fonts);
    }

    /// <summary>Rectangles carry their own local-to-canvas matrices; objects without one draw in their parent's.</summary>
    private void DrawNode(SceneObject node, Matrix3x2 parentToWindow, float alpha)
    {
        if (!node.ActiveSelf)
        {
            return;
        }
        if (node.GetComponent<InterfaceGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
        }
        if (alpha <= InvisibleAlpha)
        {
            return;
        }
        InterfaceRect? rect = node.GetComponent<InterfaceRect>();
        Matrix3x2 toWindow = rect != null ? rect.LocalToCanvas * canvasToWindow : parentToWindow;
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ImageElement { Enabled: true } image:
                    beneathCover &= image != drawFrom;
                    if (!beneathCover)
                    {
                        images!.Draw(image, toWindow, alpha);
                    }
                    break;
                case TextElement { Enabled: true } text when !beneathCover:
                    texts!.Draw(text, toWindow, alpha);
                    break;
            }
        }
        bool clipping = rect != null && node.GetComponent<Mask>() is { Enabled: true };
        if (clipping)
        {
            PushClip(WindowBounds(rect!, toWindow));
        }
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], toWindow, alpha);
        }
        if (clipping)
        {
            PopClip();
        }
    }

    private static Rectangle WindowBounds(InterfaceRect rect, Matrix3x2 toWindow)
    {
        InterfaceBox box = rect.Rect;
        Vector2 a = Vector2.Transform(box.Min, toWindow);
        Vector2 b = Vector2.Transform(box.Max, toWindow);
        Vector2 c = Vector2.Transform(new Vector2(box.Min.X, box.Max.Y), toWindow);
        Vector2 d = Vector2.Transform(new Vector2(box.Max.X, box.Min.Y), toWindow);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void PushClip(Rectangle area)
    {
        if (clips.Count > 0)
        {
            area = Intersect(area, clips[^1]);
        }
        clips.Add(area);
        Scissor(area);
    }

    private void PopClip()
    {
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0)
        {
            Scissor(clips[^1]);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private static void Scissor(Rectangle area)
    {
        int x = (int)MathF.Floor(area.X);
        int y = (int)MathF.Floor(area.Y);
        int right = (int)MathF.Ceiling(area.X + area.Width);
        int bottom = (int)MathF.Ceiling(area.Y + area.Height);
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float left = MathF.Max(a.X, b.X);
        float top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width);
        float bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
