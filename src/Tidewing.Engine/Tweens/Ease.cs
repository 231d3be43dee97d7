namespace Tidewing.Engine.Tweens;

/// <summary>Easing curves: how a tween's progress in [0, 1] maps to the share of the change applied.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
}
