namespace MonsterPrank.Engine.Rendering;

/// <summary>What a draw command does.</summary>
public enum DrawKind
{
    /// <summary>A textured, tinted quad.</summary>
    Quad,

    /// <summary>One line of text.</summary>
    Text,

    /// <summary>Later commands are clipped to a rectangle (nested clips intersect).</summary>
    PushClip,

    /// <summary>Ends the last clip.</summary>
    PopClip,
}
