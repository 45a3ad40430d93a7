namespace MonsterPrank.Engine.Tweens;

/// <summary>Where a tween is in its life.</summary>
internal enum TweenState
{
    /// <summary>Waiting out its delay; the start value is not read yet.</summary>
    Delayed,

    /// <summary>Moving its value.</summary>
    Playing,

    /// <summary>Reached its end and ran its completion callbacks.</summary>
    Completed,

    /// <summary>Stopped where it was, without callbacks.</summary>
    Killed,
}
