/*
 * Wraps the wave list; WaveList takes its last index.
 */
using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/waves.json.</summary>
public sealed class WavesFile
{
    public List<WaveData> waveDatas = [];
}
