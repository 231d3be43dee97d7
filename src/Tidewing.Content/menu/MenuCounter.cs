using System.Numerics;
using Tidewing.Content.UI;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Menu;

/// <summary>The builder of a coin or rank counter for a <see cref="Interface.Layout.Piece{T}"/>: a pill with an icon and a number.</summary>
internal static class MenuCounter
{
    public static Func<SceneObject, string, Vector2, TextElement> Of(Picture icon, Color color, string text) =>
        (parent, name, size) => HudStyle.Counter(parent, name, icon, color, default, default, size, text);
}
