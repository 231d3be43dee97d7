using System.Numerics;
using Raylib_cs;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Desktop.Interface;

/// <summary>
/// Finds the last image in drawing order that hides the whole view: plain, fully opaque, upright, unmasked
/// and reaching past every edge. Nothing drawn before it can show, so a full-screen page (the shop, the
/// results) spares the software rasteriser the 3D view and every screen left standing beneath it. Follows
/// the renderer's own rules for what is drawn: inactive objects and all but invisible groups are skipped.
/// </summary>
internal sealed class OpaqueCover
{
    private Rectangle view;
    private Matrix3x2 canvasToWindow;
    private ImageElement? found;

    /// <summary>The covering image of this frame's canvases, already laid out; null when the view shows through.</summary>
    public ImageElement? Find(IReadOnlyList<Canvas> canvases, Matrix3x2 toWindow, Rectangle viewport)
    {
        view = viewport;
        canvasToWindow = toWindow;
        found = null;
        for (int i = 0; i < canvases.Count; i++)
        {
            Visit(canvases[i].SceneObject, canvasToWindow, 1f, masked: false);
        }
        return found;
    }

    private void Visit(SceneObject node, Matrix3x2 parentToWindow, float alpha, bool masked)
    {
        if (!node.ActiveSelf)
        {
            return;
        }
        if (node.GetComponent<InterfaceGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
        }
        if (alpha <= InterfaceRenderer.InvisibleAlpha)
        {
            return;
        }
        InterfaceRect? rect = node.GetComponent<InterfaceRect>();
        Matrix3x2 toWindow = rect != null ? rect.LocalToCanvas * canvasToWindow : parentToWindow;
        if (rect != null && !masked)
        {
            IReadOnlyList<Component> components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is ImageElement { Enabled: true } image && Hides(image, rect.Rect, toWindow, alpha))
                {
                    found = image;
                }
            }
        }
        masked |= rect != null && node.GetComponent<Mask>() is { Enabled: true };
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], toWindow, alpha, masked);
        }
    }

    private bool Hides(ImageElement image, InterfaceBox box, Matrix3x2 toWindow, float alpha)
    {
        if (image.Picture != null || (image.FillMethod != FillMethod.None && image.FillAmount < 1f) ||
            toWindow.M12 != 0f || toWindow.M21 != 0f)
        {
            return false;
        }
        Engine.Rendering.Color color = image.Color * image.Tint;
        if (color.WithAlpha(color.A * alpha).ToBytes().A < 255)
        {
            return false;
        }
        Vector2 a = Vector2.Transform(box.Min, toWindow);
        Vector2 b = Vector2.Transform(box.Max, toWindow);
        // The rounded corners stay inside the box by at most their radius.
        float corner = MathF.Max(image.CornerRadius, 0f) * MathF.Max(MathF.Abs(toWindow.M11), MathF.Abs(toWindow.M22));
        return MathF.Min(a.X, b.X) <= view.X - corner && MathF.Max(a.X, b.X) >= view.X + view.Width + corner &&
               MathF.Min(a.Y, b.Y) <= view.Y - corner && MathF.Max(a.Y, b.Y) >= view.Y + view.Height + corner;
    }
}
