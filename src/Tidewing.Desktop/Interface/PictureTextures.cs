/*
 * Keeps one GPU texture per Picture object, found by reference rather than by equality. TextureOf
 * creates the texture, refreshes it or simply returns it, and stamps its entry with the current
 * frame. EndFrame moves that frame count on and now and then drops entries whose stamp has grown
 * old, while Unload drops them all.
 */
using Raylib_cs;
using Tidewing.Engine.Rendering;

namespace Tidewing.Desktop.Interface;

/// <summary>
/// GPU textures of the interface's pictures, uploaded on first use and again when a picture's pixels
/// change. Textures not drawn for a while (their scene is gone) are released.
/// </summary>
internal sealed class PictureTextures
{
    /// <summary>
    /// Serves as both the sweep interval and the age limit: a texture last used at frame 10
    /// survives the sweep at 600 (age 590) and goes at 1200 (age 1190).
    /// </summary>
    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<Picture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Picture> stale = [];
    private int frame;

    private struct Entry
    {
        public Texture2D Texture;
        public int Version;
        public int LastUsed;
    }

    public Texture2D TextureOf(Picture picture)
    {
        if (entries.TryGetValue(picture, out Entry entry))
        {
            if (entry.Version != picture.Version)
            {
                // Writes into the existing texture, so its id stays the same; the picture must
                // have kept the size it was created with.
                Upload(picture, entry.Texture);
                entry.Version = picture.Version;
            }
            entry.LastUsed = frame;
            // Entry is a struct, so the changes above were made to a copy and must be stored back.
            entries[picture] = entry;
            return entry.Texture;
        }
        Texture2D texture = Create(picture);
        entries[picture] = new Entry { Texture = texture, Version = picture.Version, LastUsed = frame };
        return texture;
    }

    /// <summary>Counts a frame and releases textures unused for long.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0)
        {
            return;
        }
        stale.Clear();
        foreach (KeyValuePair<Picture, Entry> pair in entries)
        {
            if (frame - pair.Value.LastUsed > ForgetAfterFrames)
            {
                stale.Add(pair.Key);
            }
        }
        foreach (Picture picture in stale)
        {
            Raylib.UnloadTexture(entries[picture].Texture);
            entries.Remove(picture);
        }
        stale.Clear();
    }

    public void Unload()
    {
        foreach (Entry entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }
        entries.Clear();
    }

    private static unsafe Texture2D Create(Picture picture)
    {
        Texture2D texture;
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Must come before the filter is set: raylib picks the mipmapped form of trilinear only
        // when the texture already counts more than one level.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static unsafe void Upload(Picture picture, Texture2D texture)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            Raylib.UpdateTexture(texture, pixels);
        }
        // The update replaces only the full-size level, so the smaller ones are rebuilt from it.
        Raylib.GenTextureMipmaps(ref texture);
    }
}
