namespace Tidewing.Engine.Physics;

/// <summary>
/// Layer sets for queries: an int with bit n set for layer n (0..31). <c>~0</c> is every layer.
/// </summary>
public static class LayerMask
{
    public const int Everything = ~0;

    public const int Nothing = 0;

    public static int Of(int layer) => 1 << (layer & 31);

    /// <summary>The set of the given layers; a span argument, so a call allocates nothing.</summary>
    public static int Of(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            mask |= 1 << (layer & 31);
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;
}
