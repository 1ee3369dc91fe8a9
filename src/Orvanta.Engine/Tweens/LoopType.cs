namespace Orvanta.Engine;

/// <summary>How a looping tween goes on after it has reached its end.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Plays every second loop backwards.</summary>
    Yoyo,

    /// <summary>Repeats the same change from where the last loop ended.</summary>
    Incremental,
}
