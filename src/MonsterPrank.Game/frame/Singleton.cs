/// <summary>
/// Base of the app's one-copy services: the first copy per class registers itself, later copies destroy their
/// own object, and reading <see cref="Instance"/> when none is alive makes a fresh copy in the current scene.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static T? _instance;

    /// <summary>Set in the scene data: the object survives scene loads.</summary>
    public bool keepAlive;

    /// <summary>The registered copy; made on demand when none is alive.</summary>
    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                var holder = new ScreenObject(typeof(T).Name);
                _instance = holder.AddComponent<T>();
            }

            return _instance;
        }
    }

    /// <summary>The registered copy, or none when none is alive; unlike <see cref="Instance"/> it never makes one.</summary>
    public static T? Existing => _instance == null ? null : _instance;

    /// <summary>Registers the first copy and destroys the object of any later one.</summary>
    protected override void OnCreate()
    {
        if (_instance != null)
        {
            ScreenObject.Destroy(ScreenObject);
            return;
        }

        _instance = (T)this;
        if (keepAlive)
        {
            ScreenObject.KeepAcrossScenes();
        }
    }
}
