namespace Wordloom.Engine.Animation;

/// <summary>The shape of a tween's progress over time. A tween that names none uses <see cref="OutSine"/>.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slowly along a quarter sine wave.</summary>
    InSine,

    /// <summary>Slows down along a quarter sine wave; the default of every tween.</summary>
    OutSine,

    /// <summary>Slow at both ends along half a cosine wave.</summary>
    InOutSine,

    /// <summary>Accelerates with the square of time.</summary>
    InQuad,

    /// <summary>Decelerates with the square of the remaining time.</summary>
    OutQuad,

    /// <summary>Quadratic acceleration, then quadratic deceleration.</summary>
    InOutQuad,

    /// <summary>Accelerates with the cube of time.</summary>
    InCubic,

    /// <summary>Decelerates with the cube of the remaining time.</summary>
    OutCubic,

    /// <summary>Cubic acceleration, then cubic deceleration.</summary>
    InOutCubic,

    /// <summary>Pulls back a little before it starts.</summary>
    InBack,

    /// <summary>Overshoots the target a little and settles back.</summary>
    OutBack,

    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,

    /// <summary>Overshoots and springs around the target before it settles.</summary>
    OutElastic,

    /// <summary>Bounces on the start value before it leaves.</summary>
    InBounce,

    /// <summary>Bounces on the target like a dropped ball.</summary>
    OutBounce,
}
