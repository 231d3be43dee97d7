/*
 * Wraps the wave list, whose field name is its JSON key.
 */
using VantelVariables;

namespace Tidewing.Content.Data;

/// <summary>Shape of data/waves.json.</summary>
public sealed class WavesFile
{
    /// <summary>
    /// Starts empty, so a new instance can be looped over.
    /// </summary>
    public List<WaveData> waveDatas = [];
}
