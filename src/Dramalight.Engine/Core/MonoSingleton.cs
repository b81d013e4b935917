namespace Dramalight.Engine;

/// <summary>
/// A find-or-create component singleton that persists across scene loads. A second copy that
/// wakes up while one is live destroys itself and leaves the live one reachable.
/// </summary>
public abstract class MonoSingleton<T> : MonoBehaviour where T : MonoSingleton<T>
{
    static readonly object Gate = new();
    static T? _instance;

    public static T Instance
    {
        get
        {
            lock (Gate)
            {
                if (_instance.IsAlive()) return _instance;
                _instance = FindObjectOfType<T>(includeInactive: true);
                if (!_instance.IsAlive())
                {
                    var go = new GameObject(typeof(T).Name);
                    _instance = go.AddComponent<T>();
                }
                DontDestroyOnLoad(_instance.gameObject);
                return _instance;
            }
        }
    }

    public static bool HasInstance => _instance.IsAlive();

    protected override void Awake()
    {
        lock (Gate)
        {
            if (_instance.IsAlive() && _instance != this)
            {
                Destroy(gameObject);
                return;
            }
            _instance = (T)this;
        }
        DontDestroyOnLoad(gameObject);
        OnSingletonAwake();
    }

    /// <summary>Awake of the live copy only.</summary>
    protected virtual void OnSingletonAwake() { }

    protected override void OnDestroy()
    {
        lock (Gate)
            if (_instance == this) _instance = null;
    }
}
