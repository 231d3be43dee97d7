using System.Diagnostics;

namespace Tidewing.Desktop.Rendering;

/// <summary>Where the scene's last draw spent its time: culling and batching meshes, building effect quads, uploading, and the draw calls.</summary>
internal struct ScenePhases
{
    private long mark;

    public long MeshTicks { get; private set; }

    public long EffectTicks { get; private set; }

    public long UploadTicks { get; private set; }

    public long SubmitTicks { get; private set; }

    public void Start()
    {
        MeshTicks = EffectTicks = UploadTicks = SubmitTicks = 0;
        mark = Stopwatch.GetTimestamp();
    }

    public void EndMeshes() => MeshTicks += Lap();

    public void EndEffects() => EffectTicks += Lap();

    public void EndUpload() => UploadTicks += Lap();

    public void EndSubmit() => SubmitTicks += Lap();

    private long Lap()
    {
        long now = Stopwatch.GetTimestamp();
        long lap = now - mark;
        mark = now;
        return lap;
    }
}
