/*
 * Gathers the quads of every camera in a frame, sends them to the GPU in one upload and draws each
 * camera's share. The order of calls is BeginFrame, Collect once per camera, Upload, then Draw
 * with the handles that Collect returned. Quads lie in four groups shared by all cameras, and a
 * CameraRanges records which stretch of each group belongs to which camera. If the shader fails to
 * load, no GL buffers are made and the pass draws nothing, yet the calls stay valid.
 */
using System.Numerics;
using Raylib_cs;
using Tidewing.Engine;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Services;
using static Tidewing.Desktop.Rendering.GlConstants;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// Particles, trails and lines as camera-facing quads, built on the CPU every frame into one buffer.
/// They test depth but do not write it; blended ones are drawn system by system from back to front.
/// </summary>
internal sealed unsafe partial class EffectPass : IDisposable
{
    /// <summary>
    /// The most that 16-bit indices can reach: 16384 quads have 65536 vertices, numbered 0 to
    /// 65535.
    /// </summary>
    private const int MaxQuadsPerDraw = 16384;
    /// <summary>
    /// The numbers index groups and CameraRanges and set the drawing order, so blended quads come
    /// before added ones.
    /// </summary>
    private const int AlphaRibbons = 0, AlphaParticles = 1, AddedRibbons = 2, AddedParticles = 3, GroupCount = 4;

    private readonly GpuShader? shader;
    private readonly int additive, ribbon;
    private readonly QuadList[] groups = [new(), new(), new(), new()];
    private readonly List<CameraRanges> cameraRanges = new(4);
    private readonly RenderTransforms transforms;
    private readonly uint vao;
    private readonly uint indexBuffer;
    private uint vertexBuffer;
    private int vertexCapacity;
    /// <summary>
    /// Sorting scratch for CollectParticles; only the entries filled in the current call mean
    /// anything.
    /// </summary>
    private (float Depth, int Index)[] order = new (float, int)[256];
    /// <summary>
    /// The pose of the camera being collected, overwritten by each Collect.
    /// </summary>
    private Vector3 eye, right, up;
    private float interpolation;

    public EffectPass(GameLog log, RenderTransforms transforms)
    {
        this.transforms = transforms;
        shader = GpuShader.Load("effect", ShaderSources.EffectVertex, ShaderSources.EffectFragment, log);
        if (shader == null)
        {
            return;
        }
        additive = shader.Location("additive");
        ribbon = shader.Location("ribbon");
        var indices = new ushort[MaxQuadsPerDraw * 6];
        for (int q = 0; q < MaxQuadsPerDraw; q++)
        {
            // Two triangles per quad over corners 0-1-2 and 0-2-3; quad 1 gets 4, 5, 6, 4, 6, 7.
            int v = q * 4;
            indices[q * 6] = (ushort)v;
            indices[q * 6 + 1] = (ushort)(v + 1);
            indices[q * 6 + 2] = (ushort)(v + 2);
            indices[q * 6 + 3] = (ushort)v;
            indices[q * 6 + 4] = (ushort)(v + 2);
            indices[q * 6 + 5] = (ushort)(v + 3);
        }
        vao = Rlgl.LoadVertexArray();
        // The vertex array must be bound while the index buffer is loaded, because it remembers
        // that binding. For the same reason it is unbound first below: releasing the index buffer
        // earlier would detach it.
        Rlgl.EnableVertexArray(vao);
        fixed (ushort* p = indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        }
        // Only switched on here; Draw sets where they read from, as the vertex buffer can be
        // replaced and the offsets change per draw.
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.EnableVertexAttribute(TexCoordLocation);
        Rlgl.EnableVertexAttribute(ColorLocation);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBufferElement();
    }

    public int QuadsDrawn { get; private set; }

    public int ParticlesDrawn { get; private set; }

    /// <summary>
    /// Empties the groups, so handles from the previous frame no longer hold.
    /// </summary>
    public void BeginFrame()
    {
        for (int g = 0; g < GroupCount; g++)
        {
            groups[g].Clear();
        }
        cameraRanges.Clear();
        QuadsDrawn = 0;
        ParticlesDrawn = 0;
    }

    /// <summary>Builds the quads one camera sees; returns the handle for <see cref="Draw"/>.</summary>
    public int Collect(GameRuntime runtime, Camera camera)
    {
        var ranges = new CameraRanges();
        for (int g = 0; g < GroupCount; g++)
        {
            // Notes where each group stands before this camera adds to it; the loop at the end
            // turns that into a length. A group going from 30 to 50 quads gives (30, 20).
            ranges[g] = (groups[g].QuadCount, 0);
        }
        if (shader != null)
        {
            (eye, Quaternion rotation) = transforms.CameraPose(camera);
            right = Vector3.Transform(Vector3.UnitX, rotation);
            up = Vector3.Transform(Vector3.UnitY, rotation);
            interpolation = runtime.Clock.PhysicsInterpolation;
            int mask = camera.CullingMask;
            CollectLines(runtime.Render.Lines, mask);
            CollectTrails(runtime.Render.Trails, mask);
            CollectParticles(runtime.Render.ParticleSystems, mask, Vector3.Transform(Vector3.UnitZ, rotation));
        }
        for (int g = 0; g < GroupCount; g++)
        {
            ranges[g] = (ranges[g].First, groups[g].QuadCount - ranges[g].First);
        }
        // Stored even when nothing was collected, so the returned handle is a valid index either
        // way.
        cameraRanges.Add(ranges);
        return cameraRanges.Count - 1;
    }

    /// <summary>
    /// Must follow the last Collect, since a group that grew afterwards would shift the start of
    /// those behind it.
    /// </summary>
    public void Upload()
    {
        if (shader == null)
        {
            return;
        }
        int total = 0;
        for (int g = 0; g < GroupCount; g++)
        {
            total += groups[g].QuadCount * 4;
        }
        if (total == 0)
        {
            return;
        }
        if (total > vertexCapacity || vertexBuffer == 0)
        {
            if (vertexBuffer != 0)
            {
                Rlgl.UnloadVertexBuffer(vertexBuffer);
            }
            // At least doubles, so the buffer is rarely rebuilt: with room for 16384 vertices, a
            // need of 20000 makes 32768.
            vertexCapacity = Math.Max(total, Math.Max(vertexCapacity * 2, 16384));
            vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity * EffectVertex.Size, true);
        }
        int offset = 0;
        for (int g = 0; g < GroupCount; g++)
        {
            Span<EffectVertex> vertices = groups[g].Vertices;
            if (vertices.Length > 0)
            {
                fixed (EffectVertex* p = vertices)
                {
                    Rlgl.UpdateVertexBuffer(vertexBuffer, p, vertices.Length * EffectVertex.Size, offset * EffectVertex.Size);
                }
            }
            // Groups lie back to back in the buffer; Draw walks the same layout with groupBase.
            offset += vertices.Length;
        }
    }

    public void Draw(int handle, in SceneUniforms scene)
    {
        // A buffer of 0 means no frame has had any quads yet. In a later empty frame the old
        // buffer remains, but the counts are zero and nothing is drawn.
        if (shader == null || vertexBuffer == 0)
        {
            return;
        }
        CameraRanges ranges = cameraRanges[handle];
        shader.Use();
        shader.SetScene(scene);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(vao);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        int groupBase = 0;
        for (int g = 0; g < GroupCount; g++)
        {
            bool added = g is AddedRibbons or AddedParticles;
            Rlgl.SetBlendMode(added ? BlendMode.Additive : BlendMode.Alpha);
            GpuShader.Set(additive, added ? 1f : 0f);
            GpuShader.Set(ribbon, g is AlphaRibbons or AddedRibbons ? 1f : 0f);
            (int first, int count) = ranges[g];
            for (int done = 0; done < count; done += MaxQuadsPerDraw)
            {
                int quads = Math.Min(MaxQuadsPerDraw, count - done);
                // The shared indices always start at 0, so the attributes are moved instead. With
                // a group base of 400, first 100 and 16384 quads done, reading starts at vertex
                // 66336.
                int byteOffset = (groupBase + (first + done) * 4) * EffectVertex.Size;
                Rlgl.SetVertexAttribute(PositionLocation, 3, Float, false, EffectVertex.Size, byteOffset);
                // A vertex is a 12-byte position, 8 bytes of UV, then four colour bytes scaled to
                // 0 to 1.
                Rlgl.SetVertexAttribute(TexCoordLocation, 2, Float, false, EffectVertex.Size, byteOffset + 12);
                Rlgl.SetVertexAttribute(ColorLocation, 4, UnsignedByte, true, EffectVertex.Size, byteOffset + 20);
                Rlgl.DrawVertexArrayElements(0, quads * 6, null);
                QuadsDrawn += quads;
            }
            // Steps over the whole group, the other cameras' quads included, not just this
            // camera's count.
            groupBase += groups[g].QuadCount * 4;
        }
        // Puts back alpha blending, depth writes and culling, so the changes made above do not
        // leak into what is drawn next.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        shader?.Dispose();
        if (vertexBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(vertexBuffer);
        }
        if (vao != 0)
        {
            // The index buffer was made along with the vertex array, so the one test covers both.
            Rlgl.UnloadVertexBuffer(indexBuffer);
            Rlgl.UnloadVertexArray(vao);
        }
    }

    private static bool Sees(int mask, Tidewing.Engine.Scene.SceneObject target) => LayerMask.Contains(mask, target.Layer);

    /// <summary>Start and length (in quads) of one camera's share of each group.</summary>
    private struct CameraRanges
    {
        /// <summary>
        /// Plain fields instead of an array keep the whole record a value, so storing one per
        /// camera allocates no array.
        /// </summary>
        private (int First, int Count) a, b, c, d;

        public (int First, int Count) this[int group]
        {
            readonly get => group switch { 0 => a, 1 => b, 2 => c, _ => d };
            set
            {
                switch (group)
                {
                    case 0: a = value; break;
                    case 1: b = value; break;
                    case 2: c = value; break;
                    default: d = value; break;
                }
            }
        }
    }
}
