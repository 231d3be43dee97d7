using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Animation;

/// <summary>A component whose colour the colour and alpha tracks of an animation clip drive.</summary>
public interface IAnimatedColor
{
    Color AnimatedColor { get; set; }
}

/// <summary>A component with an opacity of its own (a fading group); alpha tracks prefer it to a colour.</summary>
public interface IAnimatedAlpha
{
    float AnimatedAlpha { get; set; }
}
