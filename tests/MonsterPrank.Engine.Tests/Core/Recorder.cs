/*
 * Turns each callback into an entry such as r.update, so a test can compare call order as plain
 * text; labels tell apart recorders that share a journal.
 */
using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.Tests.Core;

/// <summary>A component that writes each lifecycle call it gets into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a list of its own because creation and enabling can run inside AddComponent,
    /// before a caller can assign another.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    public Action<Recorder>? OnStartAction { get; set; }

    protected override void OnCreate() => Journal.Add(Label + ".create");

    protected override void OnEnable() => Journal.Add(Label + ".enable");

    protected override void OnStart()
    {
        Journal.Add(Label + ".start");
        // Invoked after the entry is written, so whatever the action journals comes later.
        OnStartAction?.Invoke(this);
    }

    protected override void OnUpdate() => Journal.Add(Label + ".update");

    protected override void OnLateUpdate() => Journal.Add(Label + ".late");

    protected override void OnDisable() => Journal.Add(Label + ".disable");

    protected override void OnDestroy() => Journal.Add(Label + ".destroy");

    protected override void OnPause(bool paused) => Journal.Add(Label + (paused ? ".pause" : ".resume"));
}
