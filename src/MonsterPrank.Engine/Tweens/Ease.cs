namespace MonsterPrank.Engine.Tweens;

/// <summary>The curve a tween follows from its start value to its end value.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slowly along a quarter sine wave.</summary>
    InSine,

    /// <summary>Ends slowly along a quarter sine wave.</summary>
    OutSine,

    /// <summary>Starts and ends slowly along a half sine wave.</summary>
    InOutSine,

    /// <summary>Accelerates with the square of time.</summary>
    InQuad,

    /// <summary>Decelerates with the square of time; the default of a new tween.</summary>
    OutQuad,

    /// <summary>Accelerates, then decelerates, with the square of time.</summary>
    InOutQuad,

    /// <summary>Accelerates with the cube of time.</summary>
    InCubic,

    /// <summary>Decelerates with the cube of time.</summary>
    OutCubic,

    /// <summary>Accelerates, then decelerates, with the cube of time.</summary>
    InOutCubic,

    /// <summary>Pulls back below the start before moving to the end.</summary>
    InBack,

    /// <summary>Overshoots the end before settling on it.</summary>
    OutBack,

    /// <summary>Pulls back below the start and overshoots the end.</summary>
    InOutBack,
}
