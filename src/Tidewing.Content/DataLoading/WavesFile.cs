using VantelVariables;

namespace Tidewing.Content.DataLoading;

/// <summary>Shape of data/waves.json.</summary>
public sealed class WavesFile
{
    public List<WaveData> waveDatas = [];
}
