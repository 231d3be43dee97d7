using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// Clips the children of its object to the object's rectangle, for drawing and for the pointer. A turned
/// mask clips to the upright box around it.
/// </summary>
public sealed class Mask : Component
{
}
