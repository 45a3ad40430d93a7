/*
 * Moves each component through its life by flags kept on the component itself, so a repeated
 * request finds its flag set and does nothing. ScreenObject.AddComponent registers a component
 * and, on an active object, creates and enables it at once; SetActive and SetParent reach the same
 * steps through RefreshActive. GameEngine.Step then runs first frames, updates, late updates and,
 * after drawing, the pending destroys. Destruction has two stages: queueing only marks the
 * targets, and the end of the frame runs their last callbacks and compacts the lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace MonsterPrank.Engine.Core;

/// <summary>
/// Runs the lifecycle steps of components (creation, enabled, first frame, per frame, disabled, destroyed, pause)
/// and keeps the lists the frame loop walks. Every callback is guarded: an exception is logged as an unhandled
/// error with the component's name and the engine goes on with the next one.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Keyed by component type and method name, so reflection is not repeated for every component
    /// of a type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), bool> _overrideCache = new();
    private static readonly Predicate<Component> _isGone = static c => c.IsDestroyed;

    private readonly GameEngine _engine;
    private readonly List<Component> _all = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<EngineObject> _pendingDestroy = [];
    /// <summary>
    /// This list and the spare swap roles in RunFirstFrames, so a walk never sees its own list
    /// grow.
    /// </summary>
    private List<Component> _unstarted = [];
    private List<Component> _unstartedSpare = [];
    /// <summary>
    /// Set by FinishComponent so that Compact costs nothing in frames without a destroyed
    /// component.
    /// </summary>
    private bool _anyDestroyed;

    public Lifecycle(GameEngine engine)
    {
        _engine = engine;
    }

    public int ComponentCount => _all.Count;

    public void Register(Component component)
    {
        _all.Add(component);
        // Queued even under an inactive object; RunFirstFrames drops it if it is still not
        // created, and EnableIfReady queues it again.
        QueueFirstFrame(component);
        var type = component.GetType();
        if (Overrides(type, nameof(Component.OnUpdate)))
        {
            _updaters.Add(component);
        }

        if (Overrides(type, nameof(Component.OnLateUpdate)))
        {
            _lateUpdaters.Add(component);
        }
    }

    public void Create(Component component)
    {
        if (component.WasCreated || component.IsDestroyed)
        {
            return;
        }

        // Set before the callback, so a creation step that throws or re-enters is not run a second
        // time.
        component.WasCreated = true;
        Guarded(component, static c => c.OnCreate(), "creation");
    }

    public void EnableIfReady(Component component)
    {
        // A component whose object was never active is not created yet, so its enabled step waits
        // until RefreshActive creates it.
        if (!component.WasCreated || component.EnabledStepRan || !component.IsActiveAndEnabled)
        {
            return;
        }

        component.EnabledStepRan = true;
        QueueFirstFrame(component);
        Guarded(component, static c => c.OnEnable(), "enabled step");
    }

    public void Disable(Component component)
    {
        // Pairs the steps: OnDisable runs only after an enabled step that has not been undone yet.
        if (!component.EnabledStepRan)
        {
            return;
        }

        component.EnabledStepRan = false;
        Guarded(component, static c => c.OnDisable(), "disabled step");
    }

    public void RefreshActive(ScreenObject screenObject, bool parentActive)
    {
        // An unchanged result ends the descent, because children depend only on this value and
        // their own flags. A child with ActiveSelf false under a parent switched on gives false,
        // as before, so its subtree is left alone.
        var active = screenObject.ActiveSelf && parentActive;
        if (active == screenObject.ActiveInHierarchyField)
        {
            return;
        }

        // Written before the callbacks, so a component they add to this object already sees the
        // new state.
        screenObject.ActiveInHierarchyField = active;
        var components = screenObject.MutableComponents;
        // Walks by index with a fresh count because a callback may add components; one already
        // created and enabled passes through both calls unchanged.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (active)
            {
                Create(component);
                EnableIfReady(component);
            }
            else
            {
                Disable(component);
                _engine.Routines.StopAll(component);
            }
        }

        var children = screenObject.MutableChildren;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshActive(children[i], active);
        }
    }

    public void RunFirstFrames()
    {
        var batch = _unstarted;
        // Components queued by an OnStart land in the other list and get their first frame in the
        // next Step.
        _unstarted = _unstartedSpare;
        for (var i = 0; i < batch.Count; i++)
        {
            var component = batch[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            // A component under an inactive object, or switched off, leaves the list until it is enabled again.
            if (!component.WasCreated || component.IsDestroyPending || !component.IsActiveAndEnabled)
            {
                component.FirstFrameQueued = false;
                continue;
            }

            // Set before OnStart, so a component whose first frame throws still receives its
            // per-frame steps.
            component.WasStarted = true;
            Guarded(component, static c => c.OnStart(), "first frame");
        }

        // The list must be empty before it becomes the spare, or the next swap would start these
        // components again.
        batch.Clear();
        _unstartedSpare = batch;
    }

    public void RunUpdates() => RunFrameStep(_updaters, static c => c.OnUpdate(), "per-frame step");

    public void RunLateUpdates() => RunFrameStep(_lateUpdaters, static c => c.OnLateUpdate(), "late per-frame step");

    public void RunPause(bool paused)
    {
        // Components added by a pause callback are left out. Inactive or switched-off components
        // are still told, provided they were created.
        var count = _all.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _all[i];
            if (!component.WasCreated || component.IsDestroyed)
            {
                continue;
            }

            Guarded(component, paused ? static c => c.OnPause(true) : static c => c.OnPause(false), paused ? "pause step" : "resume step");
        }
    }

    public void QueueDestroy(ScreenObject screenObject)
    {
        if (screenObject.IsDestroyPending)
        {
            return;
        }

        // Marks the whole subtree at once, so its per-frame steps stop immediately and a later
        // request for one of its children adds no second entry.
        MarkPending(screenObject);
        _pendingDestroy.Add(screenObject);
    }

    public void QueueDestroy(Component component)
    {
        if (component.IsDestroyPending)
        {
            return;
        }

        component.IsDestroyPending = true;
        _pendingDestroy.Add(component);
    }

    public void RunPendingDestroys()
    {
        // The count is read again on each pass, so objects queued by an OnDestroy are destroyed in
        // this same walk.
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            switch (_pendingDestroy[i])
            {
                case ScreenObject screenObject:
                    DestroyNow(screenObject);
                    break;
                case Component component:
                    DestroyNow(component);
                    break;
            }
        }

        _pendingDestroy.Clear();
        Compact();
    }

    public void DestroyNow(ScreenObject screenObject)
    {
        if (screenObject.IsDestroyed)
        {
            return;
        }

        // Repeated for queued objects to cover children and components added since, and needed
        // when the call did not come through the queue.
        MarkPending(screenObject);
        // The whole tree is disabled before any OnDestroy runs, and detaching comes last so those
        // callbacks still find the parent.
        DisableTree(screenObject);
        DestroyTree(screenObject);
        screenObject.Detach();
        _engine.InvalidateLayout();
    }

    /// <summary>
    /// Must not run during a walk over these lists: removal shifts the entries, and RunFrameStep
    /// keeps a count taken beforehand.
    /// </summary>
    public void Compact()
    {
        if (!_anyDestroyed)
        {
            return;
        }

        _anyDestroyed = false;
        _all.RemoveAll(_isGone);
        _updaters.RemoveAll(_isGone);
        _lateUpdaters.RemoveAll(_isGone);
        _unstarted.RemoveAll(_isGone);
    }

    public void ReportUnhandled(Component component, string step, Exception ex)
    {
        _engine.Log.Error($"Unhandled error in {component} during its {step}: {ex}");
    }

    // Components added during the step wait for the next frame: the count is taken before the walk.
    private void RunFrameStep(List<Component> components, Action<Component> step, string stepName)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            // A component added by an OnStart is already in the update list but not started, so
            // its first OnUpdate comes in the next frame, after its own OnStart.
            if (!component.WasStarted || component.IsDestroyPending || !component.IsActiveAndEnabled)
            {
                continue;
            }

            Guarded(component, step, stepName);
        }
    }

    // Every call into a component goes through here: an exception is logged with the component and the step, and the
    // caller goes on with the next one.
    private void Guarded(Component component, Action<Component> step, string stepName)
    {
        try
        {
            step(component);
        }
        catch (Exception ex)
        {
            ReportUnhandled(component, stepName, ex);
        }
    }

    private static bool Overrides(Type type, string method) =>
        _overrideCache.GetOrAdd((type, method), static key =>
        {
            var info = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            // The lookup returns the most derived version, so an override inherited from an
            // intermediate class also counts; only the one declared on Component itself gives
            // false.
            return info is not null && info.DeclaringType != typeof(Component);
        });

    private static void MarkPending(ScreenObject screenObject)
    {
        screenObject.IsDestroyPending = true;
        foreach (var component in screenObject.MutableComponents)
        {
            component.IsDestroyPending = true;
        }

        foreach (var child in screenObject.MutableChildren)
        {
            MarkPending(child);
        }
    }

    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        Disable(component);
        FinishComponent(component);
        // Remove compares through Equals, which goes by reference, so the component is found
        // although == now counts it as none.
        component.ScreenObject.MutableComponents.Remove(component);
    }

    private void DisableTree(ScreenObject screenObject)
    {
        foreach (var component in screenObject.MutableComponents)
        {
            Disable(component);
        }

        foreach (var child in screenObject.MutableChildren)
        {
            DisableTree(child);
        }
    }

    private void DestroyTree(ScreenObject screenObject)
    {
        foreach (var component in screenObject.MutableComponents)
        {
            FinishComponent(component);
        }

        foreach (var child in screenObject.MutableChildren)
        {
            DestroyTree(child);
        }

        // Set after the children are finished, so their OnDestroy callbacks still see this object
        // as live.
        screenObject.IsDestroyed = true;
    }

    private void FinishComponent(Component component)
    {
        _engine.Routines.StopAll(component);
        // A component that never became active had no OnCreate and so gets no OnDestroy.
        if (component.WasCreated)
        {
            Guarded(component, static c => c.OnDestroy(), "destruction step");
        }

        // Follows the callback, since from here on the component compares equal to none.
        component.IsDestroyed = true;
        _anyDestroyed = true;
    }

    private void QueueFirstFrame(Component component)
    {
        // AddComponent on an active object asks twice, from Register and from EnableIfReady; the
        // flag keeps it to one entry and one OnStart.
        if (component.WasStarted || component.FirstFrameQueued)
        {
            return;
        }

        component.FirstFrameQueued = true;
        _unstarted.Add(component);
    }
}
