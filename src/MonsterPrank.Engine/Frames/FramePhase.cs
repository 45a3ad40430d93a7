namespace MonsterPrank.Engine.Frames;

/// <summary>The steps of one frame, in the order the engine runs them.</summary>
public enum FramePhase
{
    /// <summary>The host's input is sampled.</summary>
    Input,

    /// <summary>Work posted from other threads runs.</summary>
    MainThreadQueue,

    /// <summary>Components that have not had their first frame get it.</summary>
    FirstFrame,

    /// <summary>Per-frame steps of the components.</summary>
    Update,

    /// <summary>Frame-driven routines and awaitable waits that are due resume.</summary>
    Routines,

    /// <summary>Tweens advance.</summary>
    Tweens,

    /// <summary>Late per-frame steps of the components.</summary>
    LateUpdate,

    /// <summary>UI layout.</summary>
    Layout,

    /// <summary>Drawing.</summary>
    Draw,

    /// <summary>Routines and waits for the end of the frame resume.</summary>
    EndOfFrame,

    /// <summary>Objects and components marked for destruction are destroyed.</summary>
    Destroy,

    /// <summary>A requested scene replaces the active one.</summary>
    SceneActivation,

    /// <summary>Changed settings reach the disk.</summary>
    SettingsFlush,
}
