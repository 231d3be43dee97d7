namespace Tidewing.Content.data;

/// <summary>The level's wave list as far as the quick-start options need it: its last index bounds <c>--wave</c> and <c>--shop</c>.</summary>
public static class WaveList
{
    private static readonly Lazy<int> LastWaveIndex = new(() => DataAssets.Waves.Load().waveDatas.Count - 1);

    /// <summary>The index of the level's last wave, the submarine's.</summary>
    /// <exception cref="InvalidDataException">data/waves.json cannot be read; the message says why.</exception>
    public static int LastIndex => LastWaveIndex.Value;
}
