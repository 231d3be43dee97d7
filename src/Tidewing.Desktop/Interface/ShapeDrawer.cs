using System.Numerics;
using Raylib_cs;
using Tidewing.Engine.Interface;
using EngineColor = Tidewing.Engine.Rendering.Color;

namespace Tidewing.Desktop.Interface;

/// <summary>
/// Shapes in window pixels through raylib's batch, all as quads so shapes and text share draws: filled convex polygons (optionally textured),
/// rings between two outlines with a colour per edge (borders, soft shadows) and textured quads.
/// Points come in a shape's own units with the matrix that takes them to the window.
/// </summary>
internal static class ShapeDrawer
{
    private const int Quads = 0x0007;

    /// <summary>
    /// A convex polygon as a fan from its first point; UVs span <paramref name="uvBox"/>. Plain shapes pass
    /// raylib's default (white) texture: a texture id of 0 would keep the batch's previous texture. The fan goes
    /// out two triangles to a quad, so it costs two vertices a triangle rather than three, and shares its
    /// draw with the text around it.
    /// </summary>
    public static void Polygon(List<Vector2> points, Matrix3x2 toWindow, EngineColor color, uint texture, InterfaceBox uvBox)
    {
        int count = points.Count;
        if (count < 3)
        {
            return;
        }
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        int quads = (count - 1) / 2;
        Rlgl.CheckRenderBatchLimit(quads * 4);
        Begin(Quads, texture);
        Rlgl.Color4ub(r, g, b, a);
        Vector2 first = points[0];
        for (int i = 1; i < count - 1; i += 2)
        {
            Vertex(first, toWindow, uvBox);
            Vertex(points[i], toWindow, uvBox);
            Vertex(points[i + 1], toWindow, uvBox);
            Vertex(points[Math.Min(i + 2, count - 1)], toWindow, uvBox);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The band between two outlines of equal point count, coloured from the inner to the outer edge.</summary>
    public static void Ring(List<Vector2> inner, List<Vector2> outer, Matrix3x2 toWindow, EngineColor innerColor, EngineColor outerColor)
    {
        int count = Math.Min(inner.Count, outer.Count);
        if (count < 3)
        {
            return;
        }
        (byte ir, byte ig, byte ib, byte ia) = innerColor.ToBytes();
        (byte or, byte og, byte ob, byte oa) = outerColor.ToBytes();
        Rlgl.CheckRenderBatchLimit(count * 4);
        Begin(Quads, Rlgl.GetTextureIdDefault());
        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            Vector2 i0 = Vector2.Transform(inner[i], toWindow);
            Vector2 i1 = Vector2.Transform(inner[next], toWindow);
            Vector2 o0 = Vector2.Transform(outer[i], toWindow);
            Vector2 o1 = Vector2.Transform(outer[next], toWindow);
            Rlgl.Color4ub(ir, ig, ib, ia);
            Rlgl.Vertex2f(i0.X, i0.Y);
            Rlgl.Color4ub(or, og, ob, oa);
            Rlgl.Vertex2f(o0.X, o0.Y);
            Rlgl.Vertex2f(o1.X, o1.Y);
            Rlgl.Color4ub(ir, ig, ib, ia);
            Rlgl.Vertex2f(i1.X, i1.Y);
        }
        Rlgl.End();
    }

    /// <summary>A textured quad from window-space corners (top-left, bottom-left, bottom-right, top-right) and a UV box (v down).</summary>
    public static void Quad(Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector4 uv, uint texture, byte r, byte g, byte b, byte a)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Begin(Quads, texture);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Starts a batch of <paramref name="mode"/> with <paramref name="texture"/>. The texture is set before and
    /// again after raylib's begin: a change of mode starts a draw with the default texture.
    /// </summary>
    private static void Begin(int mode, uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
    }

    private static void Vertex(Vector2 local, Matrix3x2 toWindow, InterfaceBox uvBox)
    {
        float u = uvBox.Width > 0f ? (local.X - uvBox.Min.X) / uvBox.Width : 0f;
        float v = uvBox.Height > 0f ? 1f - (local.Y - uvBox.Min.Y) / uvBox.Height : 0f;
        Vector2 p = Vector2.Transform(local, toWindow);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
