namespace Orvanta.Engine;

/// <summary>How a motion gathers and loses speed. Each family comes as in, out and in-out, in that order.</summary>
public enum Ease
{
    /// <summary>No choice was made: <see cref="Easing.Default"/> applies.</summary>
    Unset,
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
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Holds the start value until the very end.</summary>
    Step,

    /// <summary>An authored <see cref="Curve"/>, kept beside this value, shapes the motion.</summary>
    Custom,
}
