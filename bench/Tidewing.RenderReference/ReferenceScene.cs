/*
 * Holds the graphics objects of a fixed stress load and draws it for any given time. The
 * constructor uploads meshes, shader and texture, so it needs an open window, and Dispose needs
 * that window still open. Draw works out each plane, bullet and spark from its index and the time
 * alone, so nothing accumulates between frames and a slow frame does not alter the paths. It
 * paints backdrop, planes, bullets and then sparks, the blended sparks last so that they add to
 * what is behind them.
 */
using System.Numerics;
using Raylib_cs;

namespace Tidewing.RenderReference;

/// <summary>
/// The render stress scene's load drawn the plainest raylib way: a full-screen backdrop, 300 planes one
/// <c>DrawMesh</c> each, 1,000 bullets in four instanced draws and 2,000 additive billboards.
/// </summary>
internal sealed unsafe class ReferenceScene : IDisposable
{
    public const int PlaneCount = 300, BulletCount = 1000, BulletDraws = 4, BillboardCount = 2000, Fountains = 12;

    /// <summary>
    /// Each instance's own matrix places the vertex first; mvp, shared by the whole draw, then
    /// projects it.
    /// </summary>
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string InstancedFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private static readonly Color[] Bodies = [new(86, 92, 104, 255), new(196, 64, 52, 255), new(94, 140, 70, 255), new(120, 80, 160, 255), new(226, 178, 60, 255), new(70, 70, 80, 255), new(200, 200, 190, 255)];

    private readonly Mesh[] planes;
    private readonly Material planeMaterial;
    private readonly Mesh bullet;
    private readonly Material bulletMaterial;
    private readonly Texture2D glow;
    /// <summary>
    /// Scratch space, refilled in each Draw before the instanced calls read it.
    /// </summary>
    private readonly Matrix4x4[] bulletTransforms = new Matrix4x4[BulletCount];
    private readonly Vector3[] bulletStarts = new Vector3[BulletCount];
    private readonly Vector3[] bulletDirections = new Vector3[BulletCount];
    private Camera3D camera;

    public ReferenceScene()
    {
        planes = new Mesh[Bodies.Length];
        for (int i = 0; i < planes.Length; i++)
        {
            // Wings take the body colour three places on, wrapping round: body 5 gets colour 1.
            planes[i] = FlatMesh.Plane(Bodies[i], Bodies[(i + 3) % Bodies.Length]).Upload();
        }
        planeMaterial = Raylib.LoadMaterialDefault();
        bullet = FlatMesh.Bullet(new Color(255, 140, 40, 255), new Color(255, 230, 90, 255)).Upload();
        bulletMaterial = Raylib.LoadMaterialDefault();
        Shader instanced = Raylib.LoadShaderFromMemory(InstancedVertex, InstancedFragment);
        // On a failed compile raylib can hand back its default shader, which passes as valid, so
        // the id is compared too.
        if (!Raylib.IsShaderValid(instanced) || instanced.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("the bullets' instancing shader did not compile on this GL (see raylib's lines above)");
        }
        instanced.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(instanced, "mvp");
        // DrawMeshInstanced looks up the per-instance matrix in the MatrixModel slot, so this
        // holds an attribute's location instead of a uniform's.
        instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instanced, "instanceTransform");
        bulletMaterial.Shader = instanced;
        Image spot = Raylib.GenImageGradientRadial(32, 32, 0f, Color.White, Color.Blank);
        glow = Raylib.LoadTextureFromImage(spot);
        Raylib.UnloadImage(spot);
        // The fixed seed gives the same bullets on each run, which keeps runs comparable.
        var random = new Random(99);
        for (int i = 0; i < BulletCount; i++)
        {
            float angle = random.NextSingle() * MathF.Tau;
            bulletDirections[i] = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            bulletStarts[i] = new Vector3(random.NextSingle() * 20f - 10f, random.NextSingle() * 26f - 2f, random.NextSingle() * 6f - 1f);
        }
        // The target lies 15 units ahead and about 1.05 lower, which tilts the view 4 degrees
        // down.
        camera = new Camera3D(new Vector3(0f, 10f, -15f), new Vector3(0f, 10f - 15f * MathF.Tan(4f * MathF.PI / 180f), 0f), Vector3.UnitY, 95f, CameraProjection.Perspective);
    }

    /// <summary>
    /// Builds the shape on the CPU without uploading it, so Main can read this after the window has
    /// closed.
    /// </summary>
    public static int PlaneTriangles => FlatMesh.Plane(Bodies[0], Bodies[1]).TriangleCount;

    public void Draw(float time, int width, int height)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(60, 134, 214, 255), new Color(40, 150, 190, 255));
        Raylib.BeginMode3D(camera);
        for (int i = 0; i < PlaneCount; i++)
        {
            Raylib.DrawMesh(planes[i % planes.Length], planeMaterial, PlaneTransform(i, time));
        }
        for (int i = 0; i < BulletCount; i++)
        {
            bulletTransforms[i] = BulletTransform(i, time);
        }
        fixed (Matrix4x4* transforms = bulletTransforms)
        {
            // BulletDraws has to divide BulletCount, or the remainder would go undrawn; here each
            // draw takes 250 matrices.
            const int perDraw = BulletCount / BulletDraws;
            for (int d = 0; d < BulletDraws; d++)
            {
                Raylib.DrawMeshInstanced(bullet, bulletMaterial, transforms + d * perDraw, perDraw);
            }
        }
        Raylib.BeginBlendMode(BlendMode.Additive);
        // Sparks are still hidden by nearer planes but write no depth, so they do not cut holes in
        // one another.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < BillboardCount; i++)
        {
            (Vector3 at, float size, Color tint) = Billboard(i, time);
            Raylib.DrawBillboard(camera, glow, at, size, tint);
        }
        // Billboards wait in raylib's batch, and the depth mask counts when the batch is sent; it
        // must be flushed before the mask comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        foreach (Mesh mesh in planes)
        {
            Raylib.UnloadMesh(mesh);
        }
        Raylib.UnloadMesh(bullet);
        // Also unloads the instancing shader, which the material holds.
        Raylib.UnloadMaterial(bulletMaterial);
        Raylib.UnloadTexture(glow);
    }

    /// <summary>Raylib's matrices take column vectors, System.Numerics' row vectors: hence the transpose.</summary>
    private static Matrix4x4 ColumnVectors(in Matrix4x4 rowVectors) => Matrix4x4.Transpose(rowVectors);

    /// <summary>The planes weave figures of eight through the view.</summary>
    private static Matrix4x4 PlaneTransform(int i, float time)
    {
        float phase = i * 2.39996f;
        float a = time * (0.35f + (i % 11) * 0.03f) + phase;
        var position = new Vector3(9f * MathF.Sin(a), 10f + 11f * MathF.Sin(a * 2f + phase * 0.5f), -1f + (i % 9) * 1.1f);
        // The path's direction is its derivative, where the doubled angle turns 11 into 22. The
        // nose points along +Y, so the turn is atan2(-dx, dy): flying toward +X gives -90 degrees.
        float turn = MathF.Atan2(-9f * MathF.Cos(a), 22f * MathF.Cos(a * 2f + phase * 0.5f));
        // Row vectors apply left to right: scale, roll about the nose by 20 to 44 degrees, turn,
        // then move. Translating earlier would swing the plane round the origin.
        return ColumnVectors(Matrix4x4.CreateScale(0.7f) * Matrix4x4.CreateRotationY((20f + (i % 5) * 6f) * MathF.PI / 180f) *
                      Matrix4x4.CreateRotationZ(turn) * Matrix4x4.CreateTranslation(position));
    }

    /// <summary>Bullets streak across the view, wrapping round at its edges.</summary>
    private Matrix4x4 BulletTransform(int i, float time)
    {
        Vector3 p = bulletStarts[i] + bulletDirections[i] * (16f * time);
        // Keeps X in -11 to 11, and the next line Y in -3 to 25.
        p.X = Wrap(p.X, -11f, 22f);
        p.Y = Wrap(p.Y, -3f, 28f);
        float turn = MathF.Atan2(-bulletDirections[i].X, bulletDirections[i].Y);
        return ColumnVectors(Matrix4x4.CreateRotationZ(turn) * Matrix4x4.CreateTranslation(p));
    }

    /// <summary>Sparks rising from a dozen fountains, each living a second.</summary>
    private static (Vector3 At, float Size, Color Tint) Billboard(int i, float time)
    {
        int fountain = i % Fountains;
        float seed = i * 0.618034f;
        // The seed staggers the births, so sparks of every age are in view together; age runs from
        // 0 up to 1 and restarts.
        float age = (time + seed) % 1f;
        (float sin, float cos) = MathF.SinCos(seed * 40f);
        // Two rows of six: fountain 7 is column 1, row 1, at X -4.8 and Y 12.
        var origin = new Vector3(-8f + (fountain % 6) * 3.2f, 3f + (fountain / 6) * 9f, 2f);
        var velocity = new Vector3(cos * 2.5f, 5f + (seed * 7f % 3f), sin * 2.5f);
        Vector3 at = origin + velocity * age + new Vector3(0f, -3f * age * age, 0f);
        // Alpha reaches 0 as age nears 1, so a spark has faded out before it jumps back to its
        // fountain.
        var tint = new Color((byte)255, (byte)(200 - 120 * age), (byte)(80 - 60 * age), (byte)(255 * (1f - age)));
        return (at, 0.3f + 0.3f * (1f - age), tint);
    }

    /// <summary>
    /// C#'s remainder keeps the sign of the dividend, hence the added span and second remainder:
    /// -12 with min -11 and span 22 gives -1, then 21, and ends at 10.
    /// </summary>
    private static float Wrap(float value, float min, float span) => min + (((value - min) % span) + span) % span;
}
