namespace MonsterPrank.Engine.Tweens;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop goes from the start value to the end value again.</summary>
    Restart,

    /// <summary>Loops go there and back in turn; each way counts as one loop.</summary>
    Yoyo,
}
