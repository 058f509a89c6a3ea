namespace Pinfall.Platform;

/// <summary>
/// The shape of a tween's progress over its duration. In eases start slowly, Out eases end
/// slowly, InOut do both; Back overshoots, Elastic wobbles and Bounce rebounds near the end.
/// </summary>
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
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>How a repeated tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Plays backward to the start, then forward again, and so on.</summary>
    Yoyo,
}
