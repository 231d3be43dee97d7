using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Pictures;

/// <summary>Pictures drawn in code on first use, one per key, and shared from then on (safe to ask from any thread).</summary>
public sealed class DrawnPictures<TKey>(Func<TKey, Picture> draw)
    where TKey : notnull
{
    private readonly Dictionary<TKey, Picture> drawn = [];

    public Picture For(TKey key)
    {
        lock (drawn)
        {
            if (!drawn.TryGetValue(key, out Picture? picture))
            {
                picture = draw(key);
                drawn[key] = picture;
            }
            return picture;
        }
    }
}
