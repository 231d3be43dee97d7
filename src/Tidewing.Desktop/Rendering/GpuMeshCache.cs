using Tidewing.Engine.Rendering;

namespace Tidewing.Desktop.Rendering;

/// <summary>Uploads engine meshes on first use and again when they change; drops meshes unused for a while.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const long UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<Mesh, GpuMesh> meshes = new(64, ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new(16);
    private int nextId = 1;

    public int Count => meshes.Count;

    public GpuMesh Get(Mesh mesh, long frame)
    {
        if (!meshes.TryGetValue(mesh, out GpuMesh? gpu))
        {
            gpu = new GpuMesh(mesh, nextId++ & 0xFFFFF);
            meshes.Add(mesh, gpu);
        }
        gpu.RefreshIfChanged();
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Unloads meshes that no renderer has drawn for some seconds (after scene changes).</summary>
    public void ReleaseUnused(long frame)
    {
        foreach ((Mesh mesh, GpuMesh gpu) in meshes)
        {
            if (frame - gpu.LastUsedFrame > UnusedFramesBeforeRelease)
            {
                stale.Add(mesh);
            }
        }
        for (int i = 0; i < stale.Count; i++)
        {
            meshes.Remove(stale[i], out GpuMesh? gpu);
            gpu?.Dispose();
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (GpuMesh gpu in meshes.Values)
        {
            gpu.Dispose();
        }
        meshes.Clear();
    }
}
