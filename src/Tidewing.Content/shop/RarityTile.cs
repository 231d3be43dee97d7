using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Shop;

/// <summary>A weapon or item on its rarity's frame: the frame fills the block, the picture sits in its middle at <see cref="PictureShare"/> of it.</summary>
internal sealed class RarityTile() : Block<ImageElement>("Frame")
{
    public float PictureShare { get; init; } = 0.66f;

    /// <summary>Given the frame and the picture as soon as both are made, for the references the game fills.</summary>
    public Action<ImageElement, ImageElement>? Keep { get; init; }

    protected override ImageElement MakeComponent(SceneObject parent, Vector2 size)
    {
        ImageElement frame = InterfaceKit.Picture(parent, Name, RarityFrames.ByRarity[0], new Vector2(0.5f), Vector2.Zero, size, Color.White);
        frame.PreserveAspect = false;
        ImageElement picture = InterfaceKit.Picture(frame.SceneObject, "Picture", IconPictures.Gun, new Vector2(0.5f), Vector2.Zero, size * PictureShare,
            Color.White);
        Keep?.Invoke(frame, picture);
        return frame;
    }
}
