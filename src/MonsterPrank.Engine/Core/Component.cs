using System.Collections;
using MonsterPrank.Engine.Routines;

namespace MonsterPrank.Engine.Core;

/// <summary>
/// A piece of behaviour on a screen object. The engine calls, in this order: creation, enabled, first frame,
/// per frame, late per frame, disabled, destroyed; and pause/resume when the app goes to the background and back.
/// </summary>
public abstract class Component : EngineObject
{
    private ScreenObject? _screenObject;
    private bool _enabled = true;

    /// <summary>The object this component is on.</summary>
    public ScreenObject ScreenObject => _screenObject ?? throw new InvalidOperationException("The component is not on an object.");

    /// <summary>The name of its object.</summary>
    public string Name => ScreenObject.Name;

    /// <summary>Whether the component takes part in the frame; switching it calls the enabled or disabled step.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            var lifecycle = ScreenObject.Engine.Lifecycle;
            if (value)
            {
                lifecycle.EnableIfReady(this);
            }
            else
            {
                lifecycle.Disable(this);
            }
        }
    }

    /// <summary>Enabled, on an object that is active in its hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && ScreenObject.ActiveInHierarchy;

    internal bool WasCreated { get; set; }

    internal bool EnabledStepRan { get; set; }

    internal bool WasStarted { get; set; }

    internal bool FirstFrameQueued { get; set; }

    internal bool IsDestroyPending { get; set; }

    /// <summary>Starts a frame-driven routine owned by this component and runs it to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => ScreenObject.Engine.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component; a routine of another owner is left alone.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => ScreenObject.Engine.Routines.StopAll(this);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => ScreenObject.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on the same object or its active children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => ScreenObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc />
    public override string ToString() => _screenObject is null ? GetType().Name : $"{_screenObject.Name} ({GetType().Name})";

    /// <summary>Runs once, when the component is added to an active object or when its object is first activated.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Runs each time the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the component's first per-frame step.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Runs every frame.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Runs every frame after every per-frame step and the routines.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Runs each time the component stops taking part: disabled, object deactivated or destroyed.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once when the component is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs when the app goes to the background (true) and comes back (false).</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    internal void Attach(ScreenObject screenObject) => _screenObject = screenObject;
}
