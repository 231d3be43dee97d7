/*
 * Turns a frame's mesh renderers into instanced GL draws. BeginFrame empties the frame's lists,
 * Collect runs per camera and appends its culled, sorted items with their instance data and
 * batches, and Upload then sends the instance data of all cameras to the GPU together. Draw comes
 * last, taking a range that Collect returned and one layer at a time. The cameras of a frame share
 * the item, key, order, batch and instance storage, so a range holds only until the next
 * BeginFrame, and instances collected after Upload would not be on the GPU.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tidewing.Engine;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Services;
using Material = Tidewing.Engine.Rendering.Material;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// Draws mesh renderers: culls them against each camera (large meshes run by run of triangles, so that
/// a sea piece draws only its rows in view), sorts them into batches of one mesh and one material (opaque
/// first, transparent from back to front) and draws each batch instanced.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    /// <summary>
    /// Lies above the highest bit OpaqueKey sets (58), so transparent items sort after opaque ones,
    /// and below the sign bit, so keys stay positive.
    /// </summary>
    private const long TransparentFlag = 1L << 62;

    /// <summary>How far the sea's waves may lift or sink its surface.</summary>
    private const float SeaSwell = 1f;

    private readonly GameLog log;
    private readonly GpuMeshCache meshes = new();
    private readonly InstanceBuffer instances = new();
    private readonly Dictionary<Material, int> materialIds = new(64, ReferenceEqualityComparer.Instance);
    private readonly GpuShader? meshShader;
    private readonly GpuShader? seaShader;
    /// <summary>
    /// These stay 0 when their shader failed to load. 0 can be a real location, so use them only
    /// while that shader is bound.
    /// </summary>
    private readonly int materialColor, materialEmission, unlit;
    private readonly int seaColorA, seaColorB, fresnelColor, seaTime;
    private readonly RenderTransforms transforms;
    private DrawItem[] items = new DrawItem[1024];
    private long[] keys = new long[1024];
    /// <summary>
    /// Holds indices into items. Sorting moves keys and order together while items stay put, so the
    /// k-th drawn item is items[order[k]].
    /// </summary>
    private int[] order = new int[1024];
    private Batch[] batches = new Batch[256];
    private int itemCount;
    private int batchCount;
    private bool warnedFallback;

    public MeshPass(GameLog log, RenderTransforms transforms)
    {
        this.log = log;
        this.transforms = transforms;
        meshShader = GpuShader.Load("mesh", ShaderSources.MeshVertex, ShaderSources.MeshFragment, log);
        seaShader = GpuShader.Load("sea", ShaderSources.SeaVertex, ShaderSources.SeaFragment, log);
        if (meshShader != null)
        {
            materialColor = meshShader.Location("materialColor");
            materialEmission = meshShader.Location("materialEmission");
            unlit = meshShader.Location("unlit");
        }
        if (seaShader != null)
        {
            seaColorA = seaShader.Location("seaColorA");
            seaColorB = seaShader.Location("seaColorB");
            fresnelColor = seaShader.Location("fresnelColor");
            seaTime = seaShader.Location("time");
        }
    }

    /// <summary>
    /// Goes up by one per batch drawn, even where a clustered or fallback batch issues several GL
    /// draws.
    /// </summary>
    public int DrawCalls { get; private set; }

    public int InstancesDrawn { get; private set; }

    public int TrianglesDrawn { get; private set; }

    public void BeginFrame(long frame, bool sceneChanged)
    {
        itemCount = 0;
        batchCount = 0;
        instances.Clear();
        DrawCalls = 0;
        InstancesDrawn = 0;
        TrianglesDrawn = 0;
        if (sceneChanged)
        {
            // Ids only have to agree within one sort, so they can be dealt out anew; clearing also
            // lets go of the old scene's materials.
            materialIds.Clear();
        }
        // Runs after the batches are emptied, so none still refers to a released mesh. One last
        // used at frame 10 survives the check at 600 (590 frames) and goes at 900.
        if (frame % 300 == 0)
        {
            meshes.ReleaseUnused(frame);
        }
    }

    /// <summary>Culls and batches the renderers one camera sees; returns the range of its batches.</summary>
    public (int First, int End) Collect(GameRuntime runtime, Camera camera, in Matrix4x4 viewProjection, long frame)
    {
        int firstItem = itemCount;
        var frustum = Frustum.From(viewProjection);
        (Vector3 eye, Quaternion turn) = transforms.CameraPose(camera);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, turn);
        RenderList<MeshRenderer> renderers = runtime.Render.MeshRenderers;
        float interpolation = runtime.Clock.PhysicsInterpolation;
        // Pixels spanned by one unit seen from one unit away.
        float pixelsPerUnitAtOne = camera.Display.Height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || renderer.Material is not { } material || mesh.TriangleCount == 0 ||
                !LayerMask.Contains(camera.CullingMask, renderer.SceneObject.Layer))
            {
                continue;
            }
            Matrix4x4 world = transforms.DrawnMatrix(renderer.SceneObject, interpolation);
            Vector3 center = Vector3.Transform(mesh.Bounds.Center, world);
            // The lengths of the first three rows are the axis scales. The largest one is taken so
            // that the sphere still covers an unevenly scaled mesh: scale (1, 3, 2) with radius 2
            // gives 6.
            float scale = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
                MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
            float radius = mesh.BoundingRadius * scale;
            // Tested before meshes.Get, so a mesh outside the view is neither uploaded nor marked
            // as used.
            if (!frustum.IntersectsSphere(center, radius))
            {
                continue;
            }
            float depth = Vector3.Dot(center - eye, forward);
            // Picks the detail level by the sphere's diameter in pixels: a radius of 2 at depth 50
            // with 935 pixels per unit gives about 75. The floor of 0.01 covers centres beside or
            // behind the eye, where depth is zero or negative.
            mesh = DetailLevels.For(mesh, 2f * radius * pixelsPerUnitAtOne / MathF.Max(depth, 0.01f));
            GpuMesh gpu = meshes.Get(mesh, frame);
            ulong clusters = VisibleClusters(gpu, frustum, world, material.Shading == Shading.Sea ? SeaSwell : 0f);
            if (clusters == 0)
            {
                continue;
            }
            if (itemCount == items.Length)
            {
                Grow();
            }
            // A renderer's tint alone can make it transparent, so one material may occur in both
            // opaque and transparent batches.
            bool transparent = material.Transparent || renderer.Tint.A < 0.999f || material.Color.A < 0.999f;
            items[itemCount] = new DrawItem(gpu, material, world, renderer.Tint.ToVector4(), renderer.Glow.ToVector4(), clusters);
            // Transparent keys shrink with depth, so far items come first: depth 500 gives 500000
            // and depth 10 gives 990000. Opaque keys put depth in the low 16 bits, so it orders
            // near to far only among items whose upper bits are equal.
            keys[itemCount] = transparent
                ? TransparentFlag | (long)Math.Clamp(1e6f - depth * 1000f, 0f, 4e9f)
                : OpaqueKey(gpu, material) | (long)Math.Clamp(depth / camera.FarClip * 65535f, 0f, 65535f);
            order[itemCount] = itemCount;
            itemCount++;
        }
        // Only this camera's part is sorted; moving earlier entries would break the SortedFirst of
        // batches already made.
        Array.Sort(keys, order, firstItem, itemCount - firstItem);
        int firstBatch = batchCount;
        for (int k = firstItem; k < itemCount; k++)
        {
            ref DrawItem item = ref items[order[k]];
            WriteInstance(item);
            bool transparent = (keys[k] & TransparentFlag) != 0;
            // Keeps a camera's first item from joining the previous camera's last batch, whose
            // range has already been returned.
            if (batchCount > firstBatch)
            {
                ref Batch last = ref batches[batchCount - 1];
                if (last.Mesh == item.Mesh && last.Material == item.Material && last.Transparent == transparent)
                {
                    last.Count++;
                    continue;
                }
            }
            if (batchCount == batches.Length)
            {
                Array.Resize(ref batches, batchCount * 2);
            }
            // WriteInstance has already appended this item, hence Count - 1. Three items alike and
            // then a different one, at the start of a frame, give batches with First 0, Count 3
            // and First 3, Count 1.
            batches[batchCount++] = new Batch(item.Mesh, item.Material, instances.Count - 1, 1, transparent, k);
        }
        return (firstBatch, batchCount);
    }

    public void Upload() => instances.Upload();

    /// <summary>Draws one layer of a camera's batches: solid meshes (near first), the sea, or transparent meshes (far first).</summary>
    public void Draw((int First, int End) range, in SceneUniforms scene, float seaTimeSeconds, MeshLayer layer)
    {
        bool transparent = layer == MeshLayer.Transparent;
        if (range.End == range.First)
        {
            return;
        }
        if (transparent)
        {
            Rlgl.EnableColorBlend();
            // Without depth writes, a transparent surface can't hide another one drawn after it.
            Rlgl.DisableDepthMask();
        }
        else
        {
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthMask();
        }
        // Starts empty on each call, so the first batch drawn enables its program and sends the
        // scene values again, whatever was bound in between.
        GpuShader? bound = null;
        for (int b = range.First; b < range.End; b++)
        {
            ref Batch batch = ref batches[b];
            Material material = batch.Material;
            // Transparency decides before shading: a see-through sea material is drawn in the
            // Transparent layer, not in Sea.
            if (batch.Transparent != transparent || (!transparent && (material.Shading == Shading.Sea) != (layer == MeshLayer.Sea)))
            {
                continue;
            }
            // Sea without its own shader is drawn as a plain mesh and then takes the material
            // colours in the else branch below.
            GpuShader? shader = material.Shading == Shading.Sea ? seaShader ?? meshShader : meshShader;
            if (shader == null)
            {
                DrawWithoutShader(batch, scene);
                continue;
            }
            if (shader != bound)
            {
                shader.Use();
                shader.SetScene(scene);
                if (shader == seaShader)
                {
                    GpuShader.Set(seaTime, seaTimeSeconds);
                }
                bound = shader;
            }
            if (shader == seaShader)
            {
                GpuShader.Set(seaColorA, material.GetColor(MaterialProperties.SeaColorA).ToVector4());
                GpuShader.Set(seaColorB, material.GetColor(MaterialProperties.SeaColorB).ToVector4());
                GpuShader.Set(fresnelColor, material.GetColor(MaterialProperties.FresnelColor).ToVector4());
            }
            else
            {
                Tidewing.Engine.Rendering.Color tint = material.GetColor(MaterialProperties.Color) * material.GetColor(MaterialProperties.TextureColor);
                Tidewing.Engine.Rendering.Color emission = material.GetColor(MaterialProperties.EmissionColor);
                GpuShader.Set(materialColor, tint.ToVector4());
                GpuShader.Set(materialEmission, new Vector3(emission.R, emission.G, emission.B));
                GpuShader.Set(unlit, material.Shading == Shading.Unlit ? 1f : 0f);
            }
            SetCulling(material.DoubleSided);
            // Must precede Bind, since GL records attribute pointers in the vertex array that is
            // bound.
            Rlgl.EnableVertexArray(batch.Mesh.VertexArray);
            instances.Bind(batch.First);
            if (batch.Mesh.Clusters.Length == 0)
            {
                DrawInstanced(batch.Mesh, batch.Count);
                Count(batch);
            }
            else
            {
                DrawClusters(batch);
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        SetCulling(doubleSided: false);
    }

    public void Dispose()
    {
        meshes.Dispose();
        instances.Dispose();
        meshShader?.Dispose();
        seaShader?.Dispose();
    }

    /// <summary>Faces are clockwise from the front, which GL's default winding calls back faces.</summary>
    private static void SetCulling(bool doubleSided)
    {
        if (doubleSided)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlConstants.CullFront);
    }

    /// <summary>Last resort when no shader of ours compiled: raylib's own shader, one draw per instance, unlit.</summary>
    private void DrawWithoutShader(in Batch batch, in SceneUniforms scene)
    {
        if (!warnedFallback)
        {
            warnedFallback = true;
            log.Error("Renderer: drawing meshes with the basic shader (no lighting, fog or waves).");
        }
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.ActiveTextureSlot(0);
        // The default texture is plain white, so raylib's shader, which multiplies by a texel,
        // leaves the colour as it is.
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        Tidewing.Engine.Rendering.Color color = batch.Material.GetColor(MaterialProperties.Color);
        GpuShader.Set(locs[(int)ShaderLocationIndex.ColorDiffuse], color.ToVector4());
        SetCulling(batch.Material.DoubleSided);
        Rlgl.EnableVertexArray(batch.Mesh.VertexArray);
        instances.Bind(batch.First);
        for (int i = 0; i < batch.Count; i++)
        {
            ref DrawItem item = ref items[order[batch.SortedFirst + i]];
            // System.Numerics composes for row vectors, so world comes first; the transpose gives
            // the column-vector form raylib's shader expects. The matrix is a uniform, which is
            // why each instance needs its own draw.
            GpuShader.SetMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(item.World * scene.ViewProjection));
            DrawInstanced(batch.Mesh, 1);
        }
        Count(batch);
    }

    /// <summary>Each instance of a clustered mesh draws only its clusters in view, neighbouring ones in one go.</summary>
    private void DrawClusters(in Batch batch)
    {
        MeshCluster[] clusters = batch.Mesh.Clusters;
        DrawCalls++;
        InstancesDrawn += batch.Count;
        for (int i = 0; i < batch.Count; i++)
        {
            ulong mask = items[order[batch.SortedFirst + i]].Clusters;
            // Masks differ between instances, so each is drawn alone, with the attributes starting
            // at its own slot.
            instances.Bind(batch.First + i);
            while (mask != 0)
            {
                // Finds the lowest run of set bits, with end exclusive. Mask 0b110111 gives
                // clusters 0 to 2 (first 0, end 3), then 4 and 5 (first 4, end 6).
                int first = System.Numerics.BitOperations.TrailingZeroCount(mask);
                int end = first + System.Numerics.BitOperations.TrailingZeroCount(~(mask >> first));
                // C# takes a 64-bit shift count modulo 64, so shifting by 64 would clear nothing
                // and the loop would not end.
                mask = end >= 64 ? 0 : mask & (ulong.MaxValue << end);
                int firstIndex = clusters[first].FirstIndex;
                // Relies on neighbouring clusters lying back to back in the index buffer. A run
                // starting at index 300 whose last cluster has 300 indices from 900 covers 900
                // indices.
                int indexCount = clusters[end - 1].FirstIndex + clusters[end - 1].IndexCount - firstIndex;
                GlNative.DrawElementsInstanced(indexCount, batch.Mesh.IndexType, firstIndex, 1);
                TrianglesDrawn += indexCount / 3;
            }
        }
    }

    /// <summary>A bit per cluster that may be in view (bit 0 alone for meshes without clusters); 0 when none is.</summary>
    private static ulong VisibleClusters(GpuMesh mesh, in Frustum frustum, in Matrix4x4 world, float margin)
    {
        MeshCluster[] clusters = mesh.Clusters;
        if (clusters.Length == 0)
        {
            // Any value but 0 makes Collect keep the mesh; Draw sees the empty cluster list and
            // doesn't read the bit.
            return 1;
        }
        ulong mask = 0;
        var grow = new Vector3(margin);
        for (int k = 0; k < clusters.Length; k++)
        {
            if (frustum.IntersectsBox(clusters[k].Center, clusters[k].Extents + grow, world))
            {
                // One bit per cluster limits a mesh to 64 clusters, as bit 64 would wrap round to
                // bit 0.
                mask |= 1UL << k;
            }
        }
        return mask;
    }

    private static void DrawInstanced(GpuMesh mesh, int count)
    {
        // raylib's call draws with 16-bit indices only, so other index types go through GlNative.
        if (mesh.IndexType == GlConstants.UnsignedShort)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.IndexCount, null, count);
        }
        else
        {
            GlNative.DrawElementsInstanced(mesh.IndexCount, mesh.IndexType, 0, count);
        }
    }

    private void Count(in Batch batch)
    {
        DrawCalls++;
        InstancesDrawn += batch.Count;
        TrianglesDrawn += batch.Count * batch.Mesh.IndexCount / 3;
    }

    /// <summary>
    /// Packs shading into bits 57-58, sidedness into 56, the material id into 36-55 and the mesh id
    /// into 16-35, leaving 0-15 for depth. Items alike in all of these end up side by side, which
    /// lets Collect merge them. Should ids wrap and collide, batches only split, as Collect
    /// compares the objects themselves.
    /// </summary>
    private long OpaqueKey(GpuMesh mesh, Material material)
    {
        if (!materialIds.TryGetValue(material, out int id))
        {
            id = (materialIds.Count + 1) & 0xFFFFF;
            materialIds.Add(material, id);
        }
        long shading = (long)material.Shading & 3;
        long sided = material.DoubleSided ? 1 : 0;
        return (shading << 57) | (sided << 56) | ((long)id << 36) | ((long)(mesh.Id & 0xFFFFF) << 16);
    }

    private void WriteInstance(in DrawItem item)
    {
        // Fills the six rows of four floats that InstanceBuffer.Bind points at: four of matrix,
        // then tint, then glow. Append doesn't clear the slot, so each float must be written.
        Span<float> slot = instances.Append();
        Matrix4x4 world = item.World;
        MemoryMarshal.Cast<float, Matrix4x4>(slot[..16])[0] = world;
        MemoryMarshal.Cast<float, Vector4>(slot.Slice(16, 4))[0] = item.Tint;
        MemoryMarshal.Cast<float, Vector4>(slot.Slice(20, 4))[0] = item.Glow;
    }

    /// <summary>
    /// The three arrays grow together because Collect checks only the length of items; resizing
    /// keeps what earlier cameras added.
    /// </summary>
    private void Grow()
    {
        int size = items.Length * 2;
        Array.Resize(ref items, size);
        Array.Resize(ref keys, size);
        Array.Resize(ref order, size);
    }

    /// <summary>
    /// World is kept beside the copy in the instance buffer because the fallback path builds its
    /// matrix from it on the CPU.
    /// </summary>
    private readonly record struct DrawItem(GpuMesh Mesh, Material Material, Matrix4x4 World, Vector4 Tint, Vector4 Glow, ulong Clusters);

    /// <summary>Instances <see cref="First"/>… of the instance buffer; items from <see cref="SortedFirst"/> in sorted order.</summary>
    private record struct Batch(GpuMesh Mesh, Material Material, int First, int Count, bool Transparent, int SortedFirst);
}

/// <summary>The mesh layers a camera draws in turn.</summary>
internal enum MeshLayer
{
    Solid,
    Sea,
    Transparent,
}
